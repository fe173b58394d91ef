namespace Ropeburn.Platform.Physics;

/// <summary>One car of a <see cref="RopePullRig"/>: its body, its four wheels (front pair first) and its throttle.</summary>
public sealed class RigCar
{
    internal RigCar(SceneObject root, Rigidbody body, WheelCollider[] wheels, RigThrottle throttle)
    {
        Root = root;
        Body = body;
        Wheels = wheels;
        Throttle = throttle;
    }

    public SceneObject Root { get; }

    public Rigidbody Body { get; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public RigThrottle Throttle { get; }
}
