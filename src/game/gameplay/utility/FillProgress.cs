using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Fills a bar by how close a target has come from a start to an end: empty at the start, full at the end.</summary>
public sealed class FillProgress : Actor
{
    public Image? img;
    public Transform? start;
    public Transform? end;
    public Transform? target;

    /// <summary>The share of the way covered; below 0 beyond the start, which the bar clamps.</summary>
    public float Progress => start is null || end is null || target is null
        ? 0f
        : 1f - (Vector3.Distance(target.Position, end.Position) / Vector3.Distance(start.Position, end.Position));

    protected override void OnUpdate()
    {
        if (img is not null)
            img.FillAmount = Progress;
    }
}
