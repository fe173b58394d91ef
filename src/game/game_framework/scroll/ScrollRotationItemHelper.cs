using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>Turns a list item by how far it has travelled from one marker towards another: <see cref="startValue"/> at the first, <see cref="endValue"/> at the second (Euler degrees).</summary>
public sealed class ScrollRotationItemHelper : ScrollItemEffect
{
    public Transform? starPosition;
    public Transform? endPosition;
    public Vector3 startValue;
    public Vector3 endValue;

    // The rotation always takes the scroll view it lies in, whatever was assigned.
    protected override bool KeepsAssignedScrollRect => false;

    protected override void OnUpdate()
    {
        if (trans is null || starPosition is null || endPosition is null)
            return;
        var from = Flat(starPosition.Position);
        var span = Vector2.Distance(from, Flat(endPosition.Position));
        var t = span > 0f ? Math.Clamp(Vector2.Distance(from, Flat(trans.Position)) / span, 0f, 1f) : 0f;
        trans.LocalEulerAngles = Vector3.Lerp(startValue, endValue, t);
    }
}
