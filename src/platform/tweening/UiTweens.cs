using System.Numerics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Platform.Tweening;

/// <summary>
/// Tween shortcuts for the canvas and for materials: anchored positions of rectangles, the opacity of groups,
/// and the colour or alpha of graphics and materials. Each is tied to its target for <c>Tween.Kill(target)</c>.
/// </summary>
public static class UiTweens
{
    public static Tween MoveAnchoredTo(this RectTransform rect, Vector2 anchored, float duration) =>
        Tween.Make<Vector2Core, Vector2>(rect, static s => ((RectTransform)s).AnchoredPosition, static (s, v) => ((RectTransform)s).AnchoredPosition = v, anchored, duration);

    public static Tween MoveAnchoredTo(this RectTransform rect, Vector3 anchored, float duration) =>
        Tween.Make<Vector3Core, Vector3>(rect, static s => ((RectTransform)s).AnchoredPosition3D, static (s, v) => ((RectTransform)s).AnchoredPosition3D = v, anchored, duration);

    /// <summary>Fades a group's opacity, which multiplies everything below it.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.Make<FloatCore, float>(group, static s => ((CanvasGroup)s).Alpha, static (s, v) => ((CanvasGroup)s).Alpha = v, alpha, duration);

    public static Tween ColorTo(this Graphic graphic, Color color, float duration) =>
        Tween.Make<ColorCore, Color>(graphic, static s => ((Graphic)s).Color, static (s, v) => ((Graphic)s).Color = v, color, duration);

    /// <summary>Fades the alpha of the graphic's colour; its colour channels stay as they are.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.Make<FloatCore, float>(graphic, static s => ((Graphic)s).Color.A, static (s, v) =>
        {
            var g = (Graphic)s;
            g.Color = g.Color with { A = v };
        }, alpha, duration);

    public static Tween ColorTo(this Material material, Color color, float duration) =>
        Tween.Make<ColorCore, Color>(material, static s => ((Material)s).Color, static (s, v) => ((Material)s).Color = v, color, duration);

    /// <summary>Fades the alpha of the material's colour, which every renderer sharing it shows.</summary>
    public static Tween FadeTo(this Material material, float alpha, float duration) =>
        Tween.Make<FloatCore, float>(material, static s => ((Material)s).Color.A, static (s, v) =>
        {
            var m = (Material)s;
            m.Color = m.Color with { A = v };
        }, alpha, duration);
}
