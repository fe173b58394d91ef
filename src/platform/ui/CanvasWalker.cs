using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>What a walk over the canvases does with each graphic it reaches.</summary>
interface IGraphicVisitor
{
    /// <summary>A graphic in drawing order with what its parents add: alpha, clip (window pixels), pointer blocking, a sink offset, and its canvas's scale.</summary>
    void Visit(Graphic graphic, float alpha, Rect? clip, bool blocksRaycasts, Vector2 offset, float scale);
}

/// <summary>
/// Goes over the active canvases in drawing order, lowest sort order first, and over each one's tree
/// parent before child and in sibling order, carrying group alpha, mask clipping and button sink down
/// the tree. Drawing and pointer hits share it, so what is seen on top is what is hit.
/// </summary>
static class CanvasWalker
{
    static readonly List<Canvas> sorted = new();

    /// <summary>The canvases that draw at their own order, sorted; equal orders keep the order they were switched on in.</summary>
    public static IReadOnlyList<Canvas> SortedCanvases()
    {
        sorted.Clear();
        var all = Canvas.Active;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled || !c.SortsItself) continue;
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > c.SortOrder) at--;
            sorted.Insert(at, c);
        }
        return sorted;
    }

    public static void WalkAll<TVisitor>(TVisitor visitor)
        where TVisitor : IGraphicVisitor
    {
        var canvases = SortedCanvases();
        for (var i = 0; i < canvases.Count; i++) Walk(canvases[i], visitor);
    }

    public static void Walk<TVisitor>(Canvas canvas, TVisitor visitor)
        where TVisitor : IGraphicVisitor
    {
        CanvasGroup.Resolve(canvas.Transform.Parent ?? canvas.Transform, out var alpha, out _, out var blocks);
        if (canvas.Transform.Parent == null)
        {
            alpha = 1;
            blocks = true;
        }
        Visit(canvas.Transform, canvas.Transform, alpha, null, blocks, Vector2.Zero, canvas.ScaleFactor, visitor);
    }

    static void Visit<TVisitor>(Transform t, Transform root, float alpha, Rect? clip, bool blocks, Vector2 offset, float scale, TVisitor visitor)
        where TVisitor : IGraphicVisitor
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        if (t != root)
        {
            var nested = obj.GetComponent<Canvas>();
            if (nested != null && nested.IsActiveAndEnabled && nested.OverrideSorting) return;
        }
        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        var selectable = obj.GetComponent<Selectable>();
        if (selectable != null && selectable.CurrentSink != 0)
        {
            offset.Y -= selectable.CurrentSink * scale;
        }
        var graphic = obj.GetComponent<Graphic>();
        var mask = obj.GetComponent<Mask>();
        var showGraphic = mask == null || !mask.IsActiveAndEnabled || mask.ShowMaskGraphic;
        if (graphic != null && graphic.IsActiveAndEnabled && showGraphic)
        {
            visitor.Visit(graphic, alpha, clip, blocks, offset, scale);
        }
        if (t is RectTransform rt)
        {
            var rectMask = obj.GetComponent<RectMask2D>();
            if ((rectMask != null && rectMask.IsActiveAndEnabled) || (mask != null && mask.IsActiveAndEnabled))
            {
                var r = rt.ScreenRect;
                r = new Rect(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height);
                if (rectMask != null && rectMask.IsActiveAndEnabled)
                {
                    var p = rectMask.Padding * scale;
                    r = new Rect(r.X + p.X, r.Y + p.Y, MathF.Max(0, r.Width - p.X - p.Z), MathF.Max(0, r.Height - p.Y - p.W));
                }
                clip = clip is { } c ? c.Intersect(r) : r;
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.GetChild(i), root, alpha, clip, blocks, offset, scale, visitor);
        }
    }
}
