using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Toolbox;

/// <summary>A 1280x720 window with a canvas at scale 1, a scroll view at a window rectangle, and the pointer as a player moves it.</summary>
internal static class ScrollFixture
{
    public static RectTransform Canvas()
    {
        Platform.Screen.SetSize(1280, 720);
        new SceneObject("Sounds").AddComponent(new SoundsController());
        return Platform.Ui.Canvas.Create("Canvas", new Vector2(1280, 720), 0.5f).RectTransform;
    }

    /// <summary>A view with its lower-left corner at (x, y) and a content anchored at its centre.</summary>
    public static (ScrollRect View, RectTransform Content) View(RectTransform canvas, float x, float y, float w, float h, bool horizontal)
    {
        var rt = RectTransform.Create("View", canvas);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x + (w / 2f), y + (h / 2f));
        rt.SceneObject.AddComponent(new Image());
        var view = rt.SceneObject.AddComponent(new ScrollRect { Horizontal = horizontal, Vertical = !horizontal, Inertia = true });
        var content = RectTransform.Create("Content", rt);
        content.AnchorMin = horizontal ? new Vector2(0.5f, 0f) : new Vector2(0f, 0.5f);
        content.AnchorMax = horizontal ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f);
        content.Pivot = new Vector2(0.5f, 0.5f);
        view.Content = content;
        return (view, content);
    }

    public static RectTransform Item(RectTransform content, string name, float w, float h)
    {
        var rt = RectTransform.Create(name, content);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    /// <summary>Presses, moves in steps a frame apart, and releases.</summary>
    public static void Drag(Vector2 from, Vector2 to, int steps, bool release = true)
    {
        Input.Feed.PointerDown(from);
        Frames.Run();
        for (var i = 1; i <= steps; i++)
        {
            Input.Feed.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frames.Run();
        }
        if (release)
        {
            Input.Feed.PointerUp(to);
            Frames.Run();
        }
    }
}
