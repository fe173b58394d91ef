using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Vehicles;

/// <summary>One wheel of a part-built car: its visible mesh and its collider.</summary>
public class VehicleWheel : Actor
{
    public Transform? meshTransform;
    public WheelCollider? collider;
}
