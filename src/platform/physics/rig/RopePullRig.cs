using System.Numerics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Two cars on wheel colliders tied back to back by a rope on a long ground box: the left one faces −z, the
/// right one +z, and each pulls away from the other with its rear wheels. A proving ground for the wheels
/// and the rope, and the start of a sample scene. Metres, kilograms, newton-metres. Main thread only.
/// </summary>
public sealed class RopePullRig
{
    // The cars of the duel as measured: one mass for all, rear drive, 0.4 m wheels, grip that beats the pull.
    public const float CarMass = 1200f;
    public const float WheelRadius = 0.4f;
    public const float Grip = 3f;
    private const float HalfLength = 2f;
    private const float Track = 0.85f;
    private const float Axle = 1.4f;
    // Where the body rests on its springs, so that the cars start on the ground.
    private const float RideHeight = 0.48f;
    private const float Gap = 1.2f;

    /// <summary>
    /// Tread grip for a car in a pull: μ 3 at the peak, and a tyre that has broken away keeps 80 % of it, so a
    /// wheel that spun up in a jolt finds its grip again instead of burning rubber for the rest of the duel.
    /// </summary>
    public static WheelFrictionCurve DuelForwardGrip => new(0.4f, 1f, 0.8f, 0.8f, Grip);

    public static WheelFrictionCurve DuelSidewaysGrip => new(0.2f, 1f, 0.5f, 0.75f, Grip);

    private RopePullRig(SceneObject root, SceneObject ground, RigCar left, RigCar right, Rope rope)
    {
        Root = root;
        Ground = ground;
        Left = left;
        Right = right;
        Rope = rope;
        StartMiddle = Middle;
    }

    public SceneObject Root { get; }

    public SceneObject Ground { get; }

    /// <summary>The car on the −z side, facing −z.</summary>
    public RigCar Left { get; }

    /// <summary>The car on the +z side, facing +z.</summary>
    public RigCar Right { get; }

    /// <summary>The rope between the cars' tails, with its drawn chain and a tube mesh to show.</summary>
    public Rope Rope { get; }

    /// <summary>The z of the point halfway between the cars when the rig was built.</summary>
    public float StartMiddle { get; }

    public float Middle => (Left.Body.Position.Z + Right.Body.Position.Z) * 0.5f;

    /// <summary>How far the pair has been dragged, metres: positive toward the right car.</summary>
    public float Pull => Middle - StartMiddle;

    /// <summary>Builds the rig with the given torque on each rear wheel of the left and right cars.</summary>
    public static RopePullRig Build(float leftTorque, float rightTorque, Vector3? origin = null)
    {
        var at = origin ?? Vector3.Zero;
        var root = new SceneObject("Rope Pull Rig");
        root.Transform.Position = at;

        var ground = new SceneObject("Ground");
        ground.Transform.SetParent(root.Transform, keepWorld: false);
        ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 200f) });

        var z = HalfLength + (Gap * 0.5f);
        var left = BuildCar("Left Car", root, new Vector3(0f, RideHeight, -z), 180f, leftTorque);
        var right = BuildCar("Right Car", root, new Vector3(0f, RideHeight, z), 0f, rightTorque);

        var ropeObject = new SceneObject("Rope");
        ropeObject.Transform.SetParent(root.Transform, keepWorld: false);
        ropeObject.AddComponent<RopeFixedUpdater>();
        ropeObject.AddComponent<RopeSolver>();
        var rope = ropeObject.AddComponent(new Rope { Thickness = 0.09f, Mesh = new Mesh("Rope") });
        var tail = new Vector3(0f, 0f, -HalfLength);
        rope.Start.Target = left.Root.Transform;
        rope.Start.Offset = tail;
        rope.End.Target = right.Root.Transform;
        rope.End.Offset = tail;
        // Tied now rather than at the first step, so that the rig is whole when it is handed over.
        rope.Tie();
        return new RopePullRig(root, ground, left, right, rope);
    }

    private static RigCar BuildCar(string name, SceneObject root, Vector3 localPosition, float yaw, float torque)
    {
        var car = new SceneObject(name);
        car.Transform.SetParent(root.Transform, keepWorld: false);
        car.Transform.LocalPosition = localPosition;
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var body = car.AddComponent(new Rigidbody { Mass = CarMass, AngularDrag = 0.05f });
        car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.7f, 2f * HalfLength), Center = new Vector3(0f, 0.3f, 0f) });

        var wheels = new WheelCollider[4];
        var spots = new[] { new Vector3(-Track, 0f, Axle), new Vector3(Track, 0f, Axle), new Vector3(-Track, 0f, -Axle), new Vector3(Track, 0f, -Axle) };
        for (var i = 0; i < 4; i++)
        {
            var w = new SceneObject(i < 2 ? "Front Wheel" : "Rear Wheel");
            w.Transform.SetParent(car.Transform, keepWorld: false);
            w.Transform.LocalPosition = spots[i];
            wheels[i] = w.AddComponent(new WheelCollider
            {
                Radius = WheelRadius,
                Mass = 20f,
                SuspensionDistance = 0.3f,
                SuspensionSpring = new JointSpring(35000f, 4500f, 0.5f),
                ForwardFriction = DuelForwardGrip,
                SidewaysFriction = DuelSidewaysGrip,
            });
        }
        var throttle = car.AddComponent(new RigThrottle { Torque = torque, DrivenWheels = [wheels[2], wheels[3]] });
        return new RigCar(car, body, wheels, throttle);
    }

    public void Destroy() => SceneObject.Destroy(Root);
}
