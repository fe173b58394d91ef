/*
 * Decides once at start between reparenting the object and recording its position in the target's
 * local space. When tracking, each update turns that local point back into a world position. With
 * no target it disables itself.
 */
using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Components;

/// <summary>At start, puts its object under another transform, or, when tracking, follows that transform's moves and turns without becoming its child.</summary>
public sealed class ParentChanger : Actor
{
    public Transform? OnStartTransformParent;
    public bool TrackParentPosition;
    public Vector3 startLocalPos;

    public bool TrackParentPositionValue
    {
        get => TrackParentPosition;
        set => TrackParentPosition = value;
    }

    protected override void OnStart()
    {
        if (OnStartTransformParent is null)
        {
            Enabled = false;
            return;
        }
        if (!TrackParentPosition)
            Transform.SetParent(OnStartTransformParent, keepWorld: true);
        else
            startLocalPos = OnStartTransformParent.InverseTransformPoint(Transform.Position);
    }

    protected override void OnUpdate()
    {
        // Only the position is written, so a turning target swings the object around it without
        // rotating the object itself.
        if (TrackParentPosition && OnStartTransformParent is not null && !OnStartTransformParent.IsDestroyed)
            Transform.Position = OnStartTransformParent.TransformPoint(startLocalPos);
    }
}
