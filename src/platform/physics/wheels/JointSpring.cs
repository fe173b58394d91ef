namespace Ropeburn.Platform.Physics;

/// <summary>
/// A spring and damper: <see cref="Spring"/> in newtons per metre, <see cref="Damper"/> in newtons per metre
/// per second, and <see cref="TargetPosition"/> 0..1, where along its travel the spring is relaxed
/// (0 fully extended, 1 fully compressed). A plain value, no threading.
/// </summary>
public struct JointSpring
{
    public JointSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }

    public float Spring { get; set; }
    public float Damper { get; set; }
    public float TargetPosition { get; set; }
}
