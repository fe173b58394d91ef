using Ropeburn.Platform.Text;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// The base of layouts that place their children: padding, where the block of children sits when there
/// is room to spare, and the children that take part (active, and not ignoring layout). Each layout pass
/// first sums the children's sizes bottom-up, then places them top-down, widths before heights.
/// </summary>
public abstract class LayoutGroup : Actor
{
    readonly float[] totals = new float[6];
    protected readonly List<RectTransform> Children = new();

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");

    internal float Total(int axis, LayoutSize kind) => totals[axis * 3 + (int)kind];

    protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        totals[axis * 3] = min;
        totals[axis * 3 + 1] = MathF.Max(min, preferred);
        totals[axis * 3 + 2] = flexible;
    }

    internal void CollectChildren()
    {
        Children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform rt && LayoutUtility.TakesPart(rt)) Children.Add(rt);
        }
    }

    /// <summary>Sums the children's sizes on one axis into this group's own sizes.</summary>
    internal abstract void Calculate(int axis);

    /// <summary>Places and sizes the children on one axis.</summary>
    internal abstract void SetChildren(int axis);

    protected float AlignmentOn(int axis) => axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>Where the block of children starts on an axis (from the left or top) when it needs <paramref name="required"/> units.</summary>
    protected float StartOffset(int axis, float required)
    {
        var size = RectTransform.Axis(RectTransform.Rect.Size, axis);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var surplus = size - required - padding;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOn(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the left (axis 0) or top (axis 1) edge, with or without setting its size.</summary>
    protected static void Place(RectTransform child, int axis, float pos, float? size)
    {
        var s = size ?? RectTransform.Axis(child.Rect.Size, axis);
        child.SetInsetAndSizeFromParentEdge(axis, axis == 0 ? 0 : 1, pos, s);
    }
}
