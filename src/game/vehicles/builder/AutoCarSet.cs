/*
 * Fits a car model with its driving components in one call to Set. The call adds the car-level
 * components to this object, puts a hull and a body on the first combined mesh, then walks the
 * children of Wheels to add the per-wheel components. A second pass collects the wheel colliders
 * and sorts them into front and rear by position. The public arrays are filled by child index, so
 * the same index in them means the same wheel.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Vehicles;

/// <summary>
/// A set-up tool that makes a part-built model drivable: it adds the duel car's components to its object, a body
/// collider on the merged mesh, and the wheel components on every child of <see cref="Wheels"/> but the last.
/// </summary>
public class AutoCarSet : Actor
{
    public SceneObject? Wheels;
    /// <summary>
    /// Sizes the arrays and caps both wheel passes; it must not be negative.
    /// </summary>
    public int HowManyWheels = 4;
    public Template? wheelColliderTemplate;
    public Template? wheelSmokeTemplate;

    public VehicleWheel[] VehicleWheels = [];
    public WheelParticle[] WheelParticles = [];
    public CarWheelSkidMarkController[] PlayerSkidMarkController = [];
    public WheelMeshPose[] WheelMeshPosees = [];

    /// <summary>
    /// Throws before changing anything when Wheels is null. It does not look for components left by
    /// an earlier call, so run it once per model.
    /// </summary>
    public void Set()
    {
        if (Wheels is null)
            throw new InvalidOperationException($"The car set-up on '{Name}' has no wheel parent");
        VehicleWheels = new VehicleWheel[HowManyWheels];
        WheelParticles = new WheelParticle[HowManyWheels];
        PlayerSkidMarkController = new CarWheelSkidMarkController[HowManyWheels];
        WheelMeshPosees = new WheelMeshPose[HowManyWheels];

        var anchors = SceneObject.AddComponent(new VehicleWheelsAnchors());
        var turn = SceneObject.AddComponent(new FrontWheelsTurn());
        var visuals = SceneObject.AddComponent(new CarVisuals());
        var car = SceneObject.AddComponent(new Car());
        SceneObject.AddComponent(new BrakeWhenNotPlaying());
        SceneObject.AddComponent(new CarManager());

        // Without a combiner, or when its first filter is missing, no hull or body is added and
        // the rest of the set-up goes on.
        if (GetComponent<PartsCombiner>() is { meshFilters.Length: > 0 } combiner && combiner.meshFilters[0] is { } filter)
        {
            var hull = filter.SceneObject.AddComponent(new MeshCollider());
            if (filter.Mesh is { } mesh)
                hull.Points = mesh.Vertices;
            filter.SceneObject.AddComponent(new Body());
        }

        // Integer division: 4 wheels give 2 front and 2 rear slots, while 5 give 2 and 2 with 5
        // slots in allWheels.
        var half = HowManyWheels / 2;
        anchors.frontWheels = new WheelCollider[half];
        anchors.rearWheels = new WheelCollider[half];
        anchors.allWheels = new WheelCollider[HowManyWheels];

        var parent = Wheels.Transform;
        // With five children and HowManyWheels at 4, children 0 to 3 are fitted. With four
        // children the loop stops after three, and slot 3 of the arrays stays null.
        for (var i = 0; i < parent.ChildCount - 1 && i < HowManyWheels; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            var collider = child.GetComponentInChildren<WheelCollider>(includeInactive: true);
            // The first child is taken as the wheel's mesh, so the order of children matters. A
            // missing mesh or collider is passed on as null.
            var mesh = child.Transform.ChildCount > 0 ? child.Transform.GetChild(0) : null;
            VehicleWheels[i] = child.AddComponent(new VehicleWheel { meshTransform = mesh, collider = collider });
            WheelParticles[i] = child.AddComponent(new WheelParticle { smokeParticle = child.GetComponentInChildren<ParticleSystem>(includeInactive: true) });
            PlayerSkidMarkController[i] = child.AddComponent(new CarWheelSkidMarkController { wheelCollider = collider });
            WheelMeshPosees[i] = child.AddComponent(new WheelMeshPose { wc = collider, mesh = mesh });
        }

        car.myDriveMode = driveMode.RWD;
        visuals.tireSmoke = true;
        visuals.thisCar = car;
        turn.Enabled = false;
        car.wheels = anchors;

        var colliders = new List<WheelCollider>();
        // Searches the whole tree under Wheels, including the last child, which the loop above
        // leaves out.
        Wheels.GetComponentsInChildren(colliders, includeInactive: true);
        int front = 0, rear = 0;
        for (var i = 0; i < colliders.Count && i < HowManyWheels; i++)
        {
            // The sign of the parent's local Z decides the axle: positive is front, negative is
            // rear. A collider at exactly 0, or one whose half is already full, goes into
            // allWheels alone.
            var z = colliders[i].Transform.Parent?.LocalPosition.Z ?? 0f;
            if (z > 0f && front < half)
                anchors.frontWheels[front++] = colliders[i];
            else if (z < 0f && rear < half)
                anchors.rearWheels[rear++] = colliders[i];
            anchors.allWheels[i] = colliders[i];
        }
    }
}
