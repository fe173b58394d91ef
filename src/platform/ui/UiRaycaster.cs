using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Finds the topmost graphic under a window point: the last one drawn that takes pointer hits, lies
/// inside its masks and is not under a group that lets the pointer through. Canvases are tried from the
/// highest sort order down, so a popup canvas blocks the screen under it.
/// </summary>
sealed class UiRaycaster : IGraphicVisitor
{
    Vector2 point;
    Graphic? hit;

    public Graphic? Raycast(Vector2 screenPoint)
    {
        // The bars beside or above the safe area show nothing, so nothing there can be hit.
        if (!Screen.InSafeArea(screenPoint)) return null;
        point = screenPoint;
        var canvases = CanvasWalker.SortedCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            hit = null;
            CanvasWalker.Walk(canvases[i], this);
            if (hit != null) return hit;
        }
        return null;
    }

    public void Visit(Graphic graphic, float alpha, Rect? clip, bool blocksRaycasts, Vector2 offset, float scale)
    {
        if (!graphic.RaycastTarget || !blocksRaycasts) return;
        var p = point - offset;
        if (clip is { } c && !(point.X >= c.X && point.X <= c.XMax && point.Y >= c.Y && point.Y <= c.YMax)) return;
        if (graphic.Raycast(p)) hit = graphic;
    }
}
