using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Components;

/// <summary>Keeps its object at an offset: from its parent, or from another object, in the one per-object call that <see cref="MyUpdate"/> names.</summary>
public sealed class Offset : Actor
{
    /// <summary>When an offset is kept.</summary>
    public enum UpdateType
    {
        Update = 0,
        FixedStep = 1,
        LateFrame = 2,
    }

    public bool IhaveParent;
    public Transform? offsetFromThis;
    public Vector3 offset;
    public UpdateType MyUpdate;

    public void OffsetMe()
    {
        if (IhaveParent)
            Transform.LocalPosition = offset;
        else if (offsetFromThis is not null)
            Transform.Position = offsetFromThis.Position + offset;
    }

    protected override void OnUpdate()
    {
        if (MyUpdate == UpdateType.Update)
            OffsetMe();
    }

    protected override void OnPhysicsStep()
    {
        if (MyUpdate == UpdateType.FixedStep)
            OffsetMe();
    }

    protected override void OnLateUpdate()
    {
        if (MyUpdate == UpdateType.LateFrame)
            OffsetMe();
    }
}
