using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Binds one end of a <see cref="Rope"/> to a transform: the end follows <see cref="Target"/> at
/// <see cref="Offset"/> (in the target's space, metres), and when the target belongs to a rigid body the
/// rope pulls that body. Changing the target re-ties the rope at the next step. Main thread only.
/// </summary>
public sealed class RopeAttachment
{
    private Transform? target;
    private Vector3 offset;

    /// <summary>Raised when the binding changes; the rope listens.</summary>
    internal event Action? Changed;

    public Transform? Target
    {
        get => target;
        set
        {
            if (target == value)
                return;
            target = value;
            Changed?.Invoke();
        }
    }

    public Vector3 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Changed?.Invoke();
        }
    }

    public bool IsBound => target is not null && !target.IsDestroyed;

    public Vector3 WorldPoint => IsBound ? target!.TransformPoint(offset) : offset;
}
