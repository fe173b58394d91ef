using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>Which way a slider or scrollbar grows.</summary>
public enum SlideDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the player sets by pressing or
/// dragging along it. It stretches its fill rectangle from the start to the value and puts its handle
/// at the value; <see cref="OnValueChanged"/> is raised only when the value really changes.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }

    /// <summary>Rounds the value to whole numbers, for counts and levels.</summary>
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-6f ? 0 : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    int Axis => Direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;
    bool Reversed => Direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Axis;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) RectTransform.SetAxis(ref min, axis, 1 - t);
            else RectTransform.SetAxis(ref max, axis, t);
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            var at = Reversed ? 1 - t : t;
            RectTransform.SetAxis(ref min, axis, at);
            RectTransform.SetAxis(ref max, axis, at);
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData data) => Follow(data);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        Follow(data);
    }

    public void OnDrag(PointerEventData data) => Follow(data);

    /// <summary>Sets the value from where the pointer is along the slider's track (the fill's parent, else the slider).</summary>
    void Follow(PointerEventData data)
    {
        if (!IsInteractable()) return;
        var track = FillRect?.Parent as RectTransform ?? HandleRect?.Parent as RectTransform ?? Transform as RectTransform;
        if (track == null) return;
        var local = track.ScreenToLocal(data.Position);
        var r = track.Rect;
        var axis = Axis;
        var size = RectTransform.Axis(r.Size, axis);
        if (size <= 0) return;
        var t = Math.Clamp((RectTransform.Axis(local, axis) - RectTransform.Axis(r.Min, axis)) / size, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
