using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.StandIns.CrossPromo;

/// <summary>
/// Keeps a creative at its own shape, as large as fits inside its parent's rectangle, centred, and never larger
/// on the screen than its own pixels: a small picture blown up over the window only blurs.
/// </summary>
public sealed class AspectFit : Actor
{
    private Vector2 lastParent;
    private float lastScale;

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1f;

    /// <summary>The creative's own width in pixels; 0 lets it grow without bound.</summary>
    public float PixelWidth { get; set; }

    protected override void OnLateUpdate()
    {
        if (Transform is not RectTransform rt || rt.Parent is not RectTransform parent)
            return;
        var size = parent.Rect.Size;
        var scale = GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        if ((size == lastParent && scale == lastScale) || size.X <= 0 || size.Y <= 0)
            return;
        lastParent = size;
        lastScale = scale;
        var width = MathF.Min(size.X, size.Y * Aspect);
        // Canvas units are window pixels over the scale factor.
        if (PixelWidth > 0)
            width = MathF.Min(width, PixelWidth / scale);
        var height = width / Aspect;
        rt.AnchorMin = new Vector2(0.5f);
        rt.AnchorMax = new Vector2(0.5f);
        rt.Pivot = new Vector2(0.5f);
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = Vector2.Zero;
    }
}
