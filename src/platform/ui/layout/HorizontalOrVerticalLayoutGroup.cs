/*
 * Lays children out along one axis and fits each separately across the other; the two sealed
 * classes differ only in which axis is which. Calculate turns the children's sizes into this
 * group's totals, and SetChildren later reads those totals back to share out the real size, so it
 * must run after Calculate for the same axis. Both go through ChildSizes, which keeps the sizes
 * that were summed and the sizes handed out on the same rules.
 */
namespace Ropeburn.Platform.Ui;

/// <summary>
/// Puts children in a row or a column with <see cref="Spacing"/> between them. When it controls a
/// child's size, the child gets between its minimum and preferred size as room allows, plus a share of
/// any room left over by its flexible size (at least 1 each with force-expand).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ControlChildWidth { get; set; } = true;
    public bool ControlChildHeight { get; set; } = true;
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Places the children from the last to the first.</summary>
    public bool ReverseArrangement { get; set; }

    protected abstract bool IsVertical { get; }

    bool Controls(int axis) => axis == 0 ? ControlChildWidth : ControlChildHeight;
    bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// A child whose size is not controlled counts as rigid at its current size, with minimum and
    /// preferred equal. Force-expand still applies to it, which widens its slot but not the child
    /// itself.
    /// </summary>
    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (!Controls(axis))
        {
            min = RectTransform.Axis(child.Rect.Size, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (Expands(axis)) flexible = MathF.Max(flexible, 1);
    }

    internal override void Calculate(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when the axis runs across the line of children: widths in a column, heights in a
        // row.
        var across = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        foreach (var child in Children)
        {
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (across)
            {
                // Children share the same space across the line, so the largest one decides; along
                // the line their sizes add up.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after every child, so the one after the last is taken back; with
        // no children there is none to remove.
        if (!across && Children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetTotals(axis, totalMin, totalPreferred, totalFlexible);
    }

    internal override void SetChildren(int axis)
    {
        var size = RectTransform.Axis(RectTransform.Rect.Size, axis);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var across = IsVertical ^ (axis == 1);
        var controls = Controls(axis);
        var alignment = AlignmentOn(axis);
        var count = Children.Count;
        if (across)
        {
            var inner = size - padding;
            for (var i = 0; i < count; i++)
            {
                var child = Children[i];
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // With 200 units inside the padding, a child with minimum 50 and preferred 120
                // gets 120, or the full 200 if it is flexible.
                var space = Math.Clamp(inner, min, flexible > 0 ? size : MathF.Max(min, preferred));
                var start = StartOffset(axis, space);
                if (controls)
                {
                    Place(child, axis, start, space);
                }
                else
                {
                    // The child keeps its size and is aligned within its slot: 40 units in a slot
                    // of 100, centred, start 30 in.
                    var inCell = (space - RectTransform.Axis(child.Rect.Size, axis)) * alignment;
                    Place(child, axis, start + inCell, null);
                }
            }
            return;
        }
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var totalMin = Total(axis, LayoutSize.Min);
        var totalPreferred = Total(axis, LayoutSize.Preferred);
        var totalFlexible = Total(axis, LayoutSize.Flexible);
        var perFlexible = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // With no flexible child to absorb the surplus, the whole block moves by the alignment
            // instead. StartOffset subtracts the padding itself, so it is taken out of the total
            // here. Otherwise each flexible unit gets an equal part: 60 spare over a total of 3
            // gives 20 per unit.
            if (totalFlexible == 0) pos = StartOffset(axis, totalPreferred - padding);
            else perFlexible = surplus / totalFlexible;
        }
        // How far all children grow from minimum towards preferred: a size of 250 between totals
        // of 200 and 300 gives 0.5, so each gets half of its own range. Equal totals would divide
        // by zero, and 0 serves there because each child's preferred size then equals its minimum.
        var lerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var k = 0; k < count; k++)
        {
            // Reversing changes only the order in which children are taken; positions still
            // advance from the left or top.
            var child = Children[ReverseArrangement ? count - 1 - k : k];
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * lerp + flexible * perFlexible;
            if (controls)
            {
                Place(child, axis, pos, childSize);
            }
            else
            {
                var inCell = (childSize - RectTransform.Axis(child.Rect.Size, axis)) * alignment;
                Place(child, axis, pos + inCell, null);
            }
            // Advances by the slot, not the child's own size, so a child that keeps its size does
            // not pull the next one closer.
            pos += childSize + Spacing;
        }
    }
}

/// <summary>Puts its children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}

/// <summary>Puts its children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
