using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>How a <see cref="CanvasScaler"/> turns the window size into a scale.</summary>
public enum ScaleMode
{
    /// <summary>A fixed number of window pixels per unit.</summary>
    ConstantPixelSize,

    /// <summary>Units are pixels of a reference window; the scale follows the real one.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Sets its canvas's scale from the window size, so that one layout made at a reference resolution
/// holds at any size. With <see cref="MatchWidthOrHeight"/> 0 the width decides, with 1 the height,
/// and between them the scale blends in log space: (w / refW)^(1 - m) × (h / refH)^m.
/// </summary>
public sealed class CanvasScaler : Actor
{
    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>The scale in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>The scale for a window of the given size.</summary>
    public float ScaleFor(float width, float height)
    {
        if (Mode == ScaleMode.ConstantPixelSize) return ScaleFactor;
        var rw = MathF.Max(1, ReferenceResolution.X);
        var rh = MathF.Max(1, ReferenceResolution.Y);
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logW = MathF.Log2(MathF.Max(1, width) / rw);
        var logH = MathF.Log2(MathF.Max(1, height) / rh);
        return MathF.Pow(2, logW + (logH - logW) * m);
    }

    /// <summary>Puts the scale for the canvas's area on the canvas and fits the canvas to that area.</summary>
    public void Apply()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null || !canvas.IsRoot) return;
        var area = canvas.Area;
        var s = ScaleFor(area.Width, area.Height);
        if (s > 0 && float.IsFinite(s)) canvas.ScaleFactor = s;
        canvas.FitToScreen();
    }
}
