using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.CrossPromo;

/// <summary>Keeps a creative at its own shape, as large as fits inside its parent's rectangle, centred.</summary>
public sealed class AspectFit : Actor
{
    private Vector2 lastParent;

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1f;

    protected override void OnLateUpdate()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent)
            return;
        var size = parent.Rect.Size;
        if (size == lastParent || size.X <= 0 || size.Y <= 0)
            return;
        lastParent = size;
        var width = MathF.Min(size.X, size.Y * Aspect);
        var height = width / Aspect;
        rt.AnchorMin = new Vector2(0.5f);
        rt.AnchorMax = new Vector2(0.5f);
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = Vector2.Zero;
    }
}
