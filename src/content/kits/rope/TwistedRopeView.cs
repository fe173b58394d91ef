using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Content.Kits.Rope;

/// <summary>
/// Draws a duel rope as a <see cref="TwistedRope"/>: after the physics of each frame it rebuilds the twisted mesh
/// along the rope's points, in the rope object's own space. Allocates only when the point count changes.
/// </summary>
public sealed class TwistedRopeView : Actor
{
    public Ropeburn.Platform.Physics.Rope? rope;
    public TwistedRope? look;

    private Vector3[] local = [];

    protected override void OnLateUpdate()
    {
        if (rope is null || look is null)
            return;
        var points = rope.Points;
        if (points.Length < 2)
            return;
        if (local.Length != points.Length)
            local = new Vector3[points.Length];
        var t = Transform;
        for (var i = 0; i < points.Length; i++)
            local[i] = t.InverseTransformPoint(points[i]);
        look.Update(local);
    }
}
