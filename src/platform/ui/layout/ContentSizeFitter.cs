namespace Ropeburn.Platform.Ui;

/// <summary>How a <see cref="ContentSizeFitter"/> sizes one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>
/// Sizes its own rectangle to its content: a label to its text, a scroll view's content to the layout of
/// its items. It keeps the anchors, so set them to one point on a fitted axis.
/// </summary>
public sealed class ContentSizeFitter : Actor
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Fit(int axis)
    {
        if (Transform is not RectTransform rt) return;
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        if (MathF.Abs(RectTransform.Axis(rt.Rect.Size, axis) - size) > 0.001f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
