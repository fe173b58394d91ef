using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Vehicles;

/// <summary>A vehicle's wheel colliders by group, as the part-built vehicles list them.</summary>
public class Wheels : Actor
{
    public WheelCollider[] allWheels = [];
    public WheelCollider[] frontWheels = [];
    public WheelCollider[] rearWheels = [];
}
