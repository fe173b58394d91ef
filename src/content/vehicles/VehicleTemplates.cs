using System.Numerics;
using Ropeburn.Content.Kits.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Vehicles;

/// <summary>
/// Builds a duel car from a vehicle design: a body on four ray-cast wheels, rear drive, its engine, the rope's
/// tow point, tyre smoke, skid-mark holders and an explosion waiting to go off. The root carries the rigid
/// body and the tag that the finish zones look for; the car's own components sit on its child.
/// </summary>
public static class VehicleTemplates
{
    public static Template Build(string name, VehicleDesign design, EngineDesign engine, VehicleLooks.Kit looks) => new(name, root =>
    {
        root.Tag = FinishCollider.CarTag;
        root.AddComponent(new Rigidbody { Mass = VehicleTuning.Mass, Drag = VehicleTuning.BodyDrag, AngularDrag = VehicleTuning.AngularDrag });
        // Held kinematic on its mark until the duel runs; every restart makes it kinematic again.
        root.AddComponent(new GameStateCarEnable());
        var size = design.BodySize();
        root.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, design.Tire.Radius + (size.Y * 0.5f), 0f) });

        var carObject = Child(root, "Car", Vector3.Zero);
        var wheels = carObject.AddComponent(new VehicleWheelsAnchors());
        var front = new List<WheelCollider>();
        var rear = new List<WheelCollider>();
        for (var i = 0; i < design.WheelCenters.Length; i++)
        {
            var isFront = i < 2;
            var c = design.WheelCenters[i];
            var wheel = BuildWheel(carObject, design, c, isFront, i, looks);
            (isFront ? front : rear).Add(wheel);
        }
        looks.DressRims(carObject);
        wheels.frontWheels = [.. front];
        wheels.rearWheels = [.. rear];
        wheels.allWheels = [.. front, .. rear];

        var engineObject = EngineTemplates.Of(engine).Instantiate(carObject.Transform);
        engineObject.Transform.LocalPosition = design.EngineMount;

        var body = Child(carObject, "Body", design.RopeAnchor);
        body.AddComponent(new Body());
        looks.DressBody(root, body);
        // The hood's hinge, the engine's modules, the slots' indicators and the roof's add-on socket.
        Garage.GarageFittings.Fit(root, carObject, looks.Entry);

        var explosion = Child(carObject, "Explosion", new Vector3(0f, 1f, 0f));
        CarEffects.AddExplosion(explosion);
        CarSounds.AddCarAudio(Child(carObject, "Car Audio", Vector3.Zero));

        carObject.AddComponent(new Car { myDriveMode = driveMode.RWD, maxSteerAngle = VehicleTuning.MaxSteerAngle });
        carObject.AddComponent(new FrontWheelsTurn());
        var visuals = carObject.AddComponent(new CarVisuals { HowMuchSmoke = VehicleTuning.Smoke, ParticleVisuals = explosion, poppedWheelMaterial = CarEffects.WheelRubber });
        visuals.exploded = CarEffects.Kick;
        visuals.wheelPopped = CarEffects.KickWheel;
        carObject.AddComponent(new CarManager());
        carObject.AddComponent(new BrakeWhenNotPlaying());
    });

    private static WheelCollider BuildWheel(SceneObject car, VehicleDesign design, Vector3 centre, bool front, int index, VehicleLooks.Kit looks)
    {
        var side = centre.X < 0 ? "L" : "R";
        var obj = Child(car, (front ? "Wheel F" : "Wheel R") + side, centre + new Vector3(0f, VehicleTuning.MountAboveCentre, 0f));
        var collider = obj.AddComponent(new WheelCollider
        {
            Radius = design.Tire.Radius,
            Mass = VehicleTuning.WheelMass,
            SuspensionDistance = VehicleTuning.SuspensionDistance,
            SuspensionSpring = new JointSpring(VehicleTuning.Spring, VehicleTuning.Damper, VehicleTuning.SpringTarget),
            ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.8f, VehicleTuning.Grip),
            SidewaysFriction = new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.75f, VehicleTuning.Grip),
            WheelDampingRate = VehicleTuning.WheelDamping,
        });
        if (!front)
        {
            // The first child of a rear wheel is where its skid mark is laid from.
            Child(obj, "Skid Holder", new Vector3(0f, -design.Tire.Radius, 0f));
            obj.AddComponent(new CarWheelSkidMarkController { wheelCollider = collider });
        }
        var smoke = Child(obj, "Smoke", new Vector3(0f, -design.Tire.Radius * 0.6f, 0f));
        obj.AddComponent(new WheelParticle { smokeParticle = CarEffects.AddTyreSmoke(smoke) });
        var mesh = Child(obj, "Wheel Mesh", Vector3.Zero);
        looks.DressWheel(mesh, index);
        obj.AddComponent(new WheelMeshPose { wc = collider, mesh = mesh.Transform });
        return collider;
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>The box that the body's collider takes: the wheelbase's length, the track's width.</summary>
    private static Vector3 BodySize(this VehicleDesign design)
    {
        var w = design.WheelCenters;
        var length = MathF.Abs(w[0].Z - w[2].Z) + (design.Tire.Radius * 3.2f);
        var width = (MathF.Abs(w[0].X) * 2f) + (design.Tire.Width * 0.5f);
        return new Vector3(width, 0.8f, length);
    }
}
