namespace Ropeburn.Platform.Tweening;

/// <summary>Colour and fade shortcuts. Each tween is tied to its target, so <c>Tween.Kill(target)</c> stops it.</summary>
public static class ColorTweens
{
    public static Tween ColorTo(this IColorTarget target, Color end, float duration) =>
        Tween.Make<ColorCore, Color>(Checked(target), static s => ((IColorTarget)s).Color, static (s, v) => ((IColorTarget)s).Color = v, end, duration);

    /// <summary>Tweens only the alpha of the colour; the colour channels stay as they are, even if changed meanwhile.</summary>
    public static Tween ColorAlphaTo(this IColorTarget target, float alpha, float duration) =>
        Tween.Make<FloatCore, float>(Checked(target), static s => ((IColorTarget)s).Color.A, static (s, v) =>
        {
            var t = (IColorTarget)s;
            t.Color = t.Color with { A = v };
        }, alpha, duration);

    public static Tween FadeTo(this IFadeTarget target, float alpha, float duration) =>
        Tween.Make<FloatCore, float>(Checked(target), static s => ((IFadeTarget)s).Alpha, static (s, v) => ((IFadeTarget)s).Alpha = v, alpha, duration);

    static object Checked(object? target) => target ?? throw new ArgumentNullException(nameof(target));
}
