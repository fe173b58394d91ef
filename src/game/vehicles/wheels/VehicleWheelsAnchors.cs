using Ropeburn.Platform.Physics;

namespace Ropeburn.Vehicles;

/// <summary>
/// A duel car's wheel colliders in their three groups: the car steers the front, drives one group and reads the first
/// rear wheel. On a part-built body it is also the socket that a set of wheels plugs into.
/// </summary>
public class VehicleWheelsAnchors : VehicleAnchor
{
    public WheelCollider[] frontWheels = [];
    public WheelCollider[] rearWheels = [];

    /// <summary>Front and rear together.</summary>
    public WheelCollider[] allWheels = [];
}
