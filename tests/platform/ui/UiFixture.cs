using System.Numerics;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Ui;

/// <summary>A 1280x720 window with a canvas at scale 1, boxes placed by window rectangle, and the pointer as a player moves it.</summary>
static class UiFixture
{
    public static Canvas Canvas(int sortOrder = 0, string name = "Canvas")
    {
        Screen.SetSize(1280, 720);
        _ = TestFonts.Chain;
        return Ropeburn.Platform.Ui.Canvas.Create(name, new Vector2(1280, 720), 0.5f, sortOrder);
    }

    /// <summary>A box at a window rectangle (lower-left origin), under a parent that fills the window.</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static T Add<T>(this RectTransform rt)
        where T : Component, new() => rt.SceneObject.AddComponent<T>();

    public static void Click(Vector2 at)
    {
        Input.Feed.PointerDown(at);
        Input.Feed.PointerUp(at);
        Frames.Run(3);
    }

    /// <summary>Presses, moves in steps a frame apart, and releases.</summary>
    public static void Drag(Vector2 from, Vector2 to, int steps = 6, bool release = true)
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

/// <summary>Writes down every pointer event its object takes.</summary>
sealed class Recorder : Actor, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public List<string> Log { get; } = new();

    public void OnPointerDown(PointerEventData data) => Log.Add("down");
    public void OnPointerUp(PointerEventData data) => Log.Add("up");
    public void OnPointerClick(PointerEventData data) => Log.Add("click");
    public void OnPointerEnter(PointerEventData data) => Log.Add("enter");
    public void OnPointerExit(PointerEventData data) => Log.Add("exit");
    public void OnBeginDrag(PointerEventData data) => Log.Add("begin");
    public void OnDrag(PointerEventData data) => Log.Add("drag");
    public void OnEndDrag(PointerEventData data) => Log.Add("end");
    public void OnScroll(PointerEventData data) => Log.Add($"scroll {data.ScrollDelta.Y}");

    public string Events => string.Join(" ", Log.Distinct());
}
