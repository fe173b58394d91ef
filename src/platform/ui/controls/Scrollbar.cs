/*
 * Keeps a position and a handle length, both held within 0 to 1, and turns them into the handle's
 * anchors along one axis of its parent, the track. A drag runs the other way: the pointer's place
 * on the track becomes a new value, whose listeners move the bound ScrollRect. That view writes
 * size and position back in its late update without notifying, so the two don't drive each other
 * in a loop.
 */
using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// A bar whose handle shows how much of a scroll view is in sight (<see cref="Size"/>) and where
/// (<see cref="Value"/>, 0 to 1); dragging the handle scrolls the view it belongs to.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    float value;
    float size = 0.2f;
    Vector2 grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();
    public RectTransform? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.BottomToTop;

    public float Value { get => value; set => Set(value, true); }

    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0f, 1f);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;
    bool Reversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    void UpdateVisuals()
    {
        if (HandleRect == null) return;
        var axis = Axis;
        // Only the share the handle leaves free is travelled: value 0.25 with size 0.2 starts at
        // 0.2, or at 0.6 when reversed.
        var start = value * (1 - size);
        if (Reversed) start = 1 - start - size;
        var min = Vector2.Zero;
        var max = Vector2.One;
        RectTransform.SetAxis(ref min, axis, start);
        RectTransform.SetAxis(ref max, axis, start + size);
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }

    public void OnInitializePotentialDrag(PointerEventData data)
    {
        // Keeps the grabbed spot under the pointer; a press off the handle leaves zero, so
        // dragging centres the handle on the pointer.
        grabOffset = Vector2.Zero;
        if (HandleRect != null && HandleRect.ContainsScreenPoint(data.Position))
        {
            grabOffset = HandleRect.ScreenToLocal(data.Position) - HandleRect.Rect.Center;
        }
    }

    public void OnBeginDrag(PointerEventData data) => Follow(data);

    public void OnDrag(PointerEventData data) => Follow(data);

    void Follow(PointerEventData data)
    {
        if (!IsInteractable() || HandleRect?.Parent is not RectTransform track) return;
        var axis = Axis;
        var local = track.ScreenToLocal(data.Position) - grabOffset;
        var r = track.Rect;
        var travel = RectTransform.Axis(r.Size, axis) * (1 - size);
        // A handle filling the track has nowhere to go, and dividing by its travel would fail.
        if (travel <= 0) return;
        // On a 200-unit track with size 0.2, a pointer 100 units in gives 100 - 20 = 80 of 160, so
        // 0.5.
        var handleStart = RectTransform.Axis(local, axis) - RectTransform.Axis(r.Min, axis) - RectTransform.Axis(r.Size, axis) * size * 0.5f;
        var t = Math.Clamp(handleStart / travel, 0f, 1f);
        Value = Reversed ? 1 - t : t;
    }
}
