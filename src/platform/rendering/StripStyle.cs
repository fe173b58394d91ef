namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Width and colour along a line or trail, from 0 at its start (a trail's newest point) to 1 at its end.
/// A curve or gradient, when set, replaces the plain start and end values.
/// </summary>
public sealed class StripStyle
{
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Width along the strip; multiplied by <see cref="WidthMultiplier"/>.</summary>
    public Curve? WidthCurve { get; set; }

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public Gradient? ColorGradient { get; set; }

    public float WidthAt(float t) =>
        WidthCurve != null ? WidthCurve.Evaluate(t) * WidthMultiplier : (StartWidth + ((EndWidth - StartWidth) * t)) * WidthMultiplier;

    public Color ColorAt(float t) => ColorGradient != null ? ColorGradient.Evaluate(t) : Color.LerpUnclamped(StartColor, EndColor, t);
}
