using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Content.Samples;

/// <summary>Keeps the sample's camera level with the middle of the rope as the pair is dragged.</summary>
public sealed class FollowPull : Actor
{
    public required RopePullRig Rig { get; init; }

    protected override void OnLateUpdate()
    {
        var p = Transform.Position;
        var target = new Vector3(p.X, p.Y, Rig.Middle);
        Transform.Position = Vector3.Lerp(p, target, MathX.Clamp01(Time.Delta * 3f));
    }
}
