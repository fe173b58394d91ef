/*
 * Builds the workbench scene in code and registers it under its name. Build sets the global render
 * settings, then hangs the light, the ground, three cars at x = -5, 0 and 5 and the camera under
 * one "Workbench" object. The first two cars are left to their vehicle components, while
 * DrivableModel puts the third together from separate objects and passes it to AutoCarSet. That
 * third car depends on the order of its steps: it is built inactive, set up by the tool and only
 * then switched on.
 */
using System.Numerics;
using Lumo.Customization;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Parts;

/// <summary>
/// The part builder's workbench, a developer scene: on the left a ready-made set, in the middle the player's fitted
/// parts, and on the right a model that the set-up tool has made drivable (hold Space or the mouse to drive it).
/// </summary>
public static class BuilderScene
{
    public const string Name = "Builder";

    public static void Register() => Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 40f;
        RenderSettings.FogEndDistance = 140f;
        RenderSettings.SkyTop = new Color(0.30f, 0.58f, 0.93f);
        RenderSettings.SkyHorizon = new Color(0.86f, 0.91f, 0.95f);
        // Copies the horizon colour, so it must follow the line that sets it. With fog and horizon
        // alike, the far ground fades into the sky instead of ending in a visible edge.
        RenderSettings.FogColor = RenderSettings.SkyHorizon;
        RenderSettings.AmbientLight = new Color(0.48f, 0.54f, 0.64f);

        var world = new SceneObject("Workbench");
        var sun = PartTemplates.Child(world, "Sun", Vector3.Zero);
        sun.Transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.95f, 0.84f), Intensity = 1.1f, Shadows = true });

        // The box is 0.5 thick and centred at y = -0.25, so its top lies at y = 0, the height the
        // cars are placed at. The collider below repeats the mesh's size, and the two must change
        // together.
        var ground = PartTemplates.Child(world, "Ground", new Vector3(0f, -0.25f, 0f));
        var floor = new MeshBuilder();
        Primitives.Box(floor, new Vector3(80f, 0.5f, 80f), Surface.Matte, new Vector4(0.55f, 0.72f, 0.42f, 1f), 0.05f);
        PartTemplates.Show(ground, floor.Build("Ground"));
        ground.AddComponent(new BoxCollider { Size = new Vector3(80f, 0.5f, 80f) });

        var ready = PartTemplates.Child(world, "Ready-made Set", new Vector3(-5f, 0f, 0f));
        ready.Transform.LocalEulerAngles = new Vector3(0f, 150f, 0f);
        ready.AddComponent(new VehicleFacade { vehicleSet = PartDesigns.ShowCar });

        var fitted = PartTemplates.Child(world, "Fitted Parts", new Vector3(0f, 0f, 0f));
        fitted.Transform.LocalEulerAngles = new Vector3(0f, 150f, 0f);
        fitted.AddComponent(new VehicleFacade());
        fitted.AddComponent(new VehicleBuilder());

        DrivableModel(world, new Vector3(5f, 0f, 0f));

        var eye = PartTemplates.Child(world, "Main Camera", new Vector3(0f, 4.2f, -12.5f));
        eye.Transform.LocalEulerAngles = new Vector3(14f, 0f, 0f);
        eye.Tag = Camera.MainCameraTag;
        eye.AddComponent(new Camera { FieldOfView = 45f, NearClipPlane = 0.3f, FarClipPlane = 300f });

        // The drivable model answers the pedal only while the game is in play.
        world.AddComponent(new WorkbenchStart { state = GameState.GAMEPLAY });
    }

    /// <summary>A hatchback made of plain objects (shell, engine, four wheels and a spare) and then set up by the tool.</summary>
    private static void DrivableModel(SceneObject world, Vector3 at)
    {
        var design = PartDesigns.Design;
        var root = PartTemplates.Child(world, "Drivable Model", at);
        root.Transform.LocalEulerAngles = new Vector3(0f, 150f, 0f);
        // Keeps the whole model inactive while its parts are added, so that it starts up with its
        // wheels, engine and car settings in place rather than half built.
        root.SetActive(false);
        root.AddComponent(new Rigidbody { Mass = VehicleTuning.Mass, Drag = VehicleTuning.BodyDrag, AngularDrag = VehicleTuning.AngularDrag });

        var car = PartTemplates.Child(root, "Car", Vector3.Zero);
        var shell = PartTemplates.Child(car, "Shell", Vector3.Zero);
        var shellData = PartDesigns.BodyMesh(0);
        PartTemplates.Show(shell, shellData);
        shell.AddComponent(new ColorizeMaterial { rColor = Color.FromHex("#7BE08A") });
        // Reads the MeshFilter that Show has just put on the shell, so the combiner has to be
        // added after that call.
        car.AddComponent(new PartsCombiner { meshFilters = [shell.GetComponent<MeshFilter>()!] });

        var engine = EngineTemplates.Of(EngineTables.Hatchback).Instantiate(car.Transform);
        engine.Transform.LocalPosition = design.EngineMount;

        var wheels = PartTemplates.Child(car, "Wheels", Vector3.Zero);
        // Rim 1 is used by none of the three wheel parts. The spare below shares the same mesh
        // data.
        var wheelData = design.Wheel(1);
        for (var i = 0; i < design.WheelCenters.Length; i++)
        {
            var c = design.WheelCenters[i];
            // The first two wheel centres are the front pair. The wheel object sits
            // MountAboveCentre higher than the design's centre, and both its mesh and its collider
            // start from that raised point.
            var wheel = PartTemplates.Child(wheels, i < 2 ? "Front Wheel" : "Rear Wheel", c + new Vector3(0f, VehicleTuning.MountAboveCentre, 0f));
            var mesh = PartTemplates.Child(wheel, "Mesh", Vector3.Zero);
            PartTemplates.Show(mesh, wheelData);
            var collider = PartTemplates.Child(wheel, "Collider", Vector3.Zero);
            collider.AddComponent(new WheelCollider
            {
                Radius = design.Tire.Radius,
                Mass = VehicleTuning.WheelMass,
                SuspensionDistance = VehicleTuning.SuspensionDistance,
                SuspensionSpring = new JointSpring(VehicleTuning.Spring, VehicleTuning.Damper, VehicleTuning.SpringTarget),
                ForwardFriction = new WheelFrictionCurve(0.4f, 1f, 0.8f, 0.8f, VehicleTuning.Grip),
                SidewaysFriction = new WheelFrictionCurve(0.2f, 1f, 0.5f, 0.75f, VehicleTuning.Grip),
                WheelDampingRate = VehicleTuning.WheelDamping,
            });
            // The offset is measured from the raised wheel object, so the smoke starts
            // MountAboveCentre minus 0.6 of the radius from the wheel's centre in height.
            var smoke = PartTemplates.Child(wheel, "Smoke", new Vector3(0f, -design.Tire.Radius * 0.6f, 0f));
            CarEffects.AddTyreSmoke(smoke);
        }
        // The spare on the tailgate is the wheel parent's last child, which the tool leaves alone.
        var spare = PartTemplates.Child(wheels, "Spare Wheel", new Vector3(0f, 0.75f, -2.02f));
        // A quarter turn about the vertical points the axle along the car instead of across it, so
        // the wheel lies flat against the tail.
        spare.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        PartTemplates.Show(spare, wheelData);

        var tool = car.AddComponent(new AutoCarSet { Wheels = wheels, HowManyWheels = 4 });
        // Runs once the shell, engine and wheels are all in place. HowManyWheels is 4 while the
        // parent has five children, which works because the design's four wheels were added before
        // the spare.
        tool.Set();
        // No Car is added in this method, so the lookup counts on Set having put one on this
        // object. The flag is set before the model is switched on.
        car.GetComponent<Car>()!.isPlayer = true;
        root.SetActive(true);
    }
}
