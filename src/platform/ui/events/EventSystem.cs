using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// Sends pointer events to the canvas: enter and exit as the pointer moves over graphics, down, up and
/// click on the topmost graphic's handlers, drags once a press has moved past the threshold (a drag
/// cancels the click, so dragging a list does not press its buttons), and the wheel to scroll handlers.
/// Runs in the loop's pointer phase from <see cref="Input"/>; the mouse is pointer 0 and hovers too.
/// </summary>
public static class EventSystem
{
    const double DoubleClickSeconds = 0.3;

    static readonly Dictionary<int, PointerEventData> pointers = new();
    static readonly List<int> ended = new();
    static readonly UiRaycaster raycaster = new();

    /// <summary>How far, in window pixels at 96 dpi, a press moves before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>Canvas units that one wheel notch scrolls.</summary>
    public static float WheelStep { get; set; } = 40f;

    public static bool Enabled { get; set; } = true;

    /// <summary>Whether the pointer (-1 for any, 0 for the mouse, else a finger) is over a graphic that takes hits.</summary>
    public static bool IsPointerOverUi(int pointerId = -1)
    {
        if (pointerId >= 0) return pointers.TryGetValue(pointerId, out var data) && data.CurrentGraphic != null;
        foreach (var data in pointers.Values)
        {
            if (data.CurrentGraphic != null) return true;
        }
        return false;
    }

    /// <summary>The topmost graphic at a window point, or null.</summary>
    public static Graphic? Raycast(Vector2 screenPoint) => raycaster.Raycast(screenPoint);

    /// <summary>Reads this frame's pointers from <see cref="Input"/> and sends the events.</summary>
    public static void Process()
    {
        if (!Enabled) return;
        var mouseSeen = false;
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (!touch.HasPosition) continue;
            if (touch.Id == InputFeed.MouseId) mouseSeen = true;
            Pointer(touch.Id, touch.Position, touch.Phase is TouchPhase.Began, touch.Phase is TouchPhase.Ended, hovers: touch.Id == InputFeed.MouseId);
        }
        if (!mouseSeen)
        {
            // The mouse hovers without a button held.
            Pointer(InputFeed.MouseId, Input.MousePosition, false, false, hovers: true);
        }
        // A finger that has lifted is gone; its last frame sent the exits.
        ended.Clear();
        foreach (var (id, data) in pointers)
        {
            if (id != InputFeed.MouseId && !data.IsPressed && data.PointerEnter == null) ended.Add(id);
        }
        foreach (var id in ended) pointers.Remove(id);
        if (Input.ScrollDelta != 0)
        {
            Scroll(Input.MousePosition, Input.ScrollDelta);
        }
    }

    /// <summary>One pointer's frame: where it is, and whether it went down or up this frame.</summary>
    public static void Pointer(int id, Vector2 position, bool down, bool up, bool hovers)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id) { Position = position };
            pointers[id] = data;
        }
        data.Reset();
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentGraphic = raycaster.Raycast(position);
        var current = data.CurrentObject;

        if (down) Press(data, current);
        if (data.IsPressed && !down) Move(data);
        if (up && data.IsPressed) Release(data, current);

        var over = hovers || data.IsPressed ? current : null;
        if (up && !hovers) over = null;
        Hover(data, over);
    }

    /// <summary>A wheel turn at a window point, in notches (positive scrolls up).</summary>
    public static void Scroll(Vector2 position, float notches)
    {
        var data = pointers.TryGetValue(InputFeed.MouseId, out var mouse) ? mouse : new PointerEventData(InputFeed.MouseId);
        data.Reset();
        data.Position = position;
        data.ScrollDelta = new Vector2(0, notches * WheelStep);
        var hit = raycaster.Raycast(position);
        PointerDispatch.ExecuteHierarchy<IScrollHandler>(hit?.SceneObject, data, static (h, d) => h.OnScroll(d));
        data.ScrollDelta = Vector2.Zero;
    }

    static void Press(PointerEventData data, SceneObject? current)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.PressPosition = data.Position;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.RawPointerPress = current;
        Hover(data, current);
        var press = PointerDispatch.ExecuteHierarchy<IPointerDownHandler>(current, data, static (h, d) => h.OnPointerDown(d));
        press ??= PointerDispatch.HandlerOf<IPointerClickHandler>(current);
        var now = Time.Unscaled;
        data.ClickCount = press != null && press == data.PointerPress && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = press;
        data.PointerDrag = PointerDispatch.HandlerOf<IDragHandler>(current);
        if (data.PointerDrag != null)
        {
            PointerDispatch.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    static void Move(PointerEventData data)
    {
        if (data.PointerDrag == null) return;
        if (!data.Dragging)
        {
            var threshold = DragThreshold * MathF.Max(1f, Screen.Dpi / 96f);
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold) return;
            data.Dragging = true;
            PointerDispatch.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            // Dragging something else than what was pressed lets go of the press: no click will follow.
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                PointerDispatch.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.PointerPress = null;
            }
            data.EligibleForClick = false;
        }
        if (data.Delta != Vector2.Zero)
        {
            PointerDispatch.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
        }
    }

    static void Release(PointerEventData data, SceneObject? current)
    {
        var press = data.PointerPress;
        PointerDispatch.Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));
        var clickTarget = PointerDispatch.HandlerOf<IPointerClickHandler>(current);
        if (press != null && data.EligibleForClick && clickTarget == press)
        {
            PointerDispatch.Execute<IPointerClickHandler>(press, data, static (h, d) => h.OnPointerClick(d));
        }
        if (data.Dragging && data.PointerDrag != null)
        {
            PointerDispatch.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        }
        data.IsPressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }

    /// <summary>Sends exits up the old chain and enters up the new one, stopping where the two meet.</summary>
    static void Hover(PointerEventData data, SceneObject? over)
    {
        if (data.PointerEnter == over) return;
        var common = CommonAncestor(data.PointerEnter, over);
        for (var t = data.PointerEnter?.Transform; t != null && t != common; t = t.Parent)
        {
            PointerDispatch.Execute<IPointerExitHandler>(t.SceneObject, data, static (h, d) => h.OnPointerExit(d));
        }
        data.PointerEnter = over;
        for (var t = over?.Transform; t != null && t != common; t = t.Parent)
        {
            PointerDispatch.Execute<IPointerEnterHandler>(t.SceneObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null) return null;
        for (var x = a.Transform; x != null; x = x.Parent)
        {
            for (var y = b.Transform; y != null; y = y.Parent)
            {
                if (x == y) return x;
            }
        }
        return null;
    }

    /// <summary>Forgets every pointer, as when the window loses focus.</summary>
    public static void Reset() => pointers.Clear();
}
