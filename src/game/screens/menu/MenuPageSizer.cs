using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>
/// Gives every page of a snapping page view the view's own size, so that one page fills the window at any
/// aspect. Runs before layout each frame, for rows of pages and for columns; the page view then lays the pages out side by side.
/// </summary>
public class MenuPageSizer : Actor
{
    public RectTransform? content;

    /// <summary>Pages stacked top to bottom rather than side by side.</summary>
    public bool vertical;

    protected override void OnCreate() => Fit();

    protected override void OnLateUpdate() => Fit();

    public void Fit()
    {
        if (content is null || Transform is not RectTransform view)
            return;
        var size = view.Rect.Size;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform page)
                continue;
            page.AnchorMin = vertical ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 0f);
            page.AnchorMax = vertical ? new Vector2(1f, 0.5f) : new Vector2(0.5f, 1f);
            var want = vertical ? new Vector2(0f, size.Y) : new Vector2(size.X, 0f);
            if (page.SizeDelta != want)
                page.SizeDelta = want;
        }
    }
}
