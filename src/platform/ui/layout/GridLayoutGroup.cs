/*
 * Arranges the collected children as equal cells in two steps per axis: Calculate reports how much
 * room the block wants, then SetChildren positions the cells in the room actually granted.
 * LayoutRebuilder finishes widths before it starts on heights, and that order matters because a
 * flexible grid's height follows from a column count read off its current width. SetChildren does
 * not use the reported totals; it derives the grid's shape again from the rectangle and the child
 * count.
 */
using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>Which corner a grid fills from.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>What fixes a grid's shape.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Puts children in cells of one size, row by row (or column by column), from a chosen corner; the
/// block of cells sits in the rectangle by the child alignment. Garage tiles and level lists use it.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>0 fills along rows first, 1 along columns.</summary>
    public int StartAxis { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    internal override void Calculate(int axis)
    {
        var n = Children.Count;
        int count;
        if (axis == 0)
        {
            // The final width is not known yet, so a flexible grid asks for a near-square shape: 7
            // children want 3 columns. Taking off 0.001 before rounding up keeps float error in an
            // exact quotient from adding a column.
            count = Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount) - 0.001f),
                _ => (int)MathF.Ceiling(MathF.Sqrt(n)),
            };
            // A flexible grid can wrap down to one column, so its minimum is a single cell; a
            // fixed shape cannot shrink below its count.
            var min = Padding.Horizontal + Span(Constraint == GridConstraint.Flexible ? 1 : count, 0);
            SetTotals(0, min, Padding.Horizontal + Span(count, 0), 0);
        }
        else
        {
            var columns = Columns();
            count = (int)MathF.Ceiling(n / (float)Math.Max(1, columns) - 0.001f);
            if (Constraint == GridConstraint.FixedRowCount) count = ConstraintCount;
            var h = Padding.Vertical + Span(count, 1);
            SetTotals(1, h, h, 0);
        }
    }

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 100 with spacing 10 take 320. Zero cells must give
    /// 0, or the gap term would turn negative.
    /// </summary>
    float Span(int cells, int axis) =>
        cells <= 0 ? 0 : RectTransform.Axis(CellSize, axis) * cells + RectTransform.Axis(Spacing, axis) * (cells - 1);

    int Columns()
    {
        var n = Children.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return Math.Max(1, ConstraintCount);
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount) - 0.001f));
            default:
                var width = RectTransform.Rect.Width - Padding.Horizontal;
                // The last column needs no gap after it, so one spacing is added before dividing:
                // 320 units hold 330 / 110 = 3 columns of 100.
                var fit = (int)MathF.Floor((width + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
                return Math.Max(1, fit);
        }
    }

    internal override void SetChildren(int axis)
    {
        var n = Children.Count;
        if (n == 0) return;
        var columns = Columns();
        var rows = (int)MathF.Ceiling(n / (float)columns - 0.001f);
        if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Max(1, ConstraintCount);
            columns = (int)MathF.Ceiling(n / (float)rows - 0.001f);
        }
        int cellsX, cellsY;
        if (StartAxis == 0)
        {
            // Capping at n shrinks the block to the cells in use, so 2 children in a 5-column grid
            // are aligned as a block of 2.
            cellsX = Math.Min(columns, n);
            cellsY = (int)MathF.Ceiling(n / (float)cellsX - 0.001f);
        }
        else
        {
            cellsY = Math.Min(rows, n);
            cellsX = (int)MathF.Ceiling(n / (float)cellsY - 0.001f);
        }
        var startX = StartOffset(0, Span(cellsX, 0));
        var startY = StartOffset(1, Span(cellsY, 1));
        var flipX = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var flipY = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == 0)
            {
                x = i % cellsX;
                y = i / cellsX;
            }
            else
            {
                x = i / cellsY;
                y = i % cellsY;
            }
            if (flipX) x = cellsX - 1 - x;
            // Place measures from the top edge, so row 0 is the top one and only the lower corners
            // need mirroring.
            if (flipY) y = cellsY - 1 - y;
            var child = Children[i];
            if (axis == 0) Place(child, 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            else Place(child, 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}
