using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// What a grounded wheel touches: the point and surface normal, the rolling and sideways directions on
/// the ground, the load in newtons and the slips in metres per second (forward: tread faster than the
/// ground, positive when spinning; sideways: positive sliding to the wheel's right).
/// </summary>
public struct WheelHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public Vector3 ForwardDir { get; internal set; }
    public Vector3 SidewaysDir { get; internal set; }
    public float Force { get; internal set; }
    public float ForwardSlip { get; internal set; }
    public float SidewaysSlip { get; internal set; }
    public Collider Collider { get; internal set; }
}
