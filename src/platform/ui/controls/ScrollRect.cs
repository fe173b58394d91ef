using System.Numerics;

namespace Ropeburn.Platform.Ui;

/// <summary>
/// A view that the player drags or wheels to move its <see cref="Content"/> inside its
/// <see cref="Viewport"/>. Released, the content glides on with <see cref="Velocity"/> (units per second)
/// that decays by <see cref="DecelerationRate"/> each second, and springs back within
/// <see cref="Elasticity"/> seconds when pulled past an end. It moves on unscaled time, so menus over a
/// paused game still scroll. Positions are 0 to 1 on each axis: 0 at the left or bottom.
/// </summary>
public class ScrollRect : Actor, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    Vector2 velocity;
    bool dragging;
    Vector2 pointerStart;
    Vector2 contentStart;
    Vector2 previousPosition;
    bool hasPrevious;
    Vector2 lastReportedNormalized = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Multiplies the wheel's step.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    Scrollbar? horizontalScrollbar;
    Scrollbar? verticalScrollbar;
    Action<float>? onHorizontalBar;
    Action<float>? onVerticalBar;

    /// <summary>A bar that shows and sets the horizontal position; dragging it scrolls the view.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Bind(ref horizontalScrollbar, ref onHorizontalBar, value, 0);
    }

    /// <summary>A bar that shows and sets the vertical position; dragging it scrolls the view.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Bind(ref verticalScrollbar, ref onVerticalBar, value, 1);
    }

    void Bind(ref Scrollbar? field, ref Action<float>? listener, Scrollbar? bar, int axis)
    {
        if (field == bar) return;
        if (field != null && listener != null) field.OnValueChanged.RemoveListener(listener);
        field = bar;
        listener = null;
        if (bar == null) return;
        listener = axis == 0 ? x => SetNormalized(0, x) : y => SetNormalized(1, y);
        bar.OnValueChanged.AddListener(listener);
    }

    /// <summary>Raised with the normalized position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public void StopMovement() => velocity = Vector2.Zero;

    RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>The content's rectangle in the viewport's units.</summary>
    Rect ContentBounds()
    {
        if (Content == null) return default;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = ViewRect.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    float GetNormalized(int axis)
    {
        var view = ViewRect.Rect;
        var content = ContentBounds();
        var viewMin = RectTransform.Axis(view.Min, axis);
        var contentMin = RectTransform.Axis(content.Min, axis);
        var room = RectTransform.Axis(content.Size, axis) - RectTransform.Axis(view.Size, axis);
        if (room <= 0) return viewMin > contentMin ? 1 : 0;
        return (viewMin - contentMin) / room;
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var view = ViewRect.Rect;
        var content = ContentBounds();
        var room = RectTransform.Axis(content.Size, axis) - RectTransform.Axis(view.Size, axis);
        var wantedMin = RectTransform.Axis(view.Min, axis) - value * room;
        var shift = wantedMin - RectTransform.Axis(content.Min, axis);
        if (MathF.Abs(shift) < 1e-4f) return;
        var delta = Vector2.Zero;
        RectTransform.SetAxis(ref delta, axis, shift);
        MoveContent(delta);
    }

    /// <summary>Moves the content by a delta in viewport units.</summary>
    void MoveContent(Vector2 viewDelta)
    {
        if (Content == null) return;
        Content.AnchoredPosition += ToContentParent(viewDelta);
    }

    Vector2 ToContentParent(Vector2 viewDelta)
    {
        // Viewport units to the units of the content's parent, for views nested under scaled objects.
        if (Content?.Parent == null || Content.Parent == ViewRect) return viewDelta;
        var world = Vector3.TransformNormal(new Vector3(viewDelta, 0), ViewRect.LocalToWorld);
        var local = Vector3.TransformNormal(world, Content.Parent.WorldToLocal);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>How far the content must move to sit inside the view at this axis's ends (zero when it does).</summary>
    Vector2 Offset(Vector2 extra)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var view = ViewRect.Rect;
        var content = ContentBounds();
        var min = content.Min + extra;
        var max = content.Max + extra;
        for (var axis = 0; axis < 2; axis++)
        {
            if (axis == 0 && !Horizontal || axis == 1 && !Vertical) continue;
            var vMin = RectTransform.Axis(view.Min, axis);
            var vMax = RectTransform.Axis(view.Max, axis);
            var cMin = RectTransform.Axis(min, axis);
            var cMax = RectTransform.Axis(max, axis);
            float o = 0;
            // Content shorter than the view rests at its top (vertical) or left (horizontal).
            if (cMax - cMin < vMax - vMin)
            {
                o = axis == 1 ? vMax - cMax : vMin - cMin;
            }
            else if (cMin > vMin)
            {
                o = vMin - cMin;
            }
            else if (cMax < vMax)
            {
                o = vMax - cMax;
            }
            RectTransform.SetAxis(ref offset, axis, o);
        }
        return offset;
    }

    static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(1, viewSize) + 1)) * viewSize * MathF.Sign(overStretch);

    public void OnInitializePotentialDrag(PointerEventData data) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        pointerStart = ViewRect.ScreenToLocal(data.Position);
        contentStart = ContentBounds().Min;
        dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!dragging || !IsActiveAndEnabled || Content == null) return;
        var cursor = ViewRect.ScreenToLocal(data.Position);
        var move = cursor - pointerStart;
        if (!Horizontal) move.X = 0;
        if (!Vertical) move.Y = 0;
        var target = contentStart + move;
        var current = ContentBounds().Min;
        var step = target - current;
        var offset = Offset(step);
        if (MovementType == MovementType.Clamped)
        {
            step += offset;
        }
        else if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect.Size;
            // Pulled past an end, the content follows less and less, as on a rubber band.
            if (offset.X != 0) step.X = target.X + offset.X - Rubber(offset.X, view.X) - current.X;
            if (offset.Y != 0) step.Y = target.Y + offset.Y - Rubber(offset.Y, view.Y) - current.Y;
        }
        MoveContent(step);
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        var wheel = data.ScrollDelta * ScrollSensitivity;
        // Turning the wheel up shows what is above: the content moves down. A view that only scrolls
        // sideways takes the wheel sideways.
        var step = Vertical ? new Vector2(Horizontal ? wheel.X : 0, -wheel.Y) : new Vector2(wheel.Y, 0);
        if (MovementType != MovementType.Unrestricted)
        {
            step += Offset(step);
        }
        MoveContent(step);
        velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        if (Content == null) return;
        var dt = Time.UnscaledDelta;
        var offset = Offset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0)
        {
            var step = Vector2.Zero;
            for (var axis = 0; axis < 2; axis++)
            {
                var v = RectTransform.Axis(velocity, axis);
                var o = RectTransform.Axis(offset, axis);
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    // Spring back: a critically damped pull towards the end, done in about Elasticity seconds.
                    var position = 0f;
                    var next = MathX.SmoothDamp(position, o, ref v, MathF.Max(0.001f, Elasticity), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    RectTransform.SetAxis(ref step, axis, MathF.Abs(o - next) < 0.01f ? o : next);
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    RectTransform.SetAxis(ref step, axis, v * dt);
                }
                else
                {
                    v = 0;
                }
                RectTransform.SetAxis(ref velocity, axis, v);
            }
            if (!Horizontal) { step.X = 0; velocity.X = 0; }
            if (!Vertical) { step.Y = 0; velocity.Y = 0; }
            if (MovementType == MovementType.Clamped) step += Offset(step);
            if (step != Vector2.Zero) MoveContent(step);
        }
        var now = ContentBounds().Min;
        if (dragging && Inertia && dt > 0 && hasPrevious)
        {
            var measured = (now - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1, dt * 10));
        }
        previousPosition = now;
        hasPrevious = true;
        UpdateScrollbars();
        var normalized = NormalizedPosition;
        if (normalized != lastReportedNormalized)
        {
            var first = float.IsNaN(lastReportedNormalized.X);
            lastReportedNormalized = normalized;
            if (!first) OnValueChanged.Invoke(normalized);
        }
    }

    void UpdateScrollbars()
    {
        var view = ViewRect.Rect;
        var content = ContentBounds();
        if (HorizontalScrollbar != null)
        {
            HorizontalScrollbar.Size = content.Width > 0 ? Math.Clamp(view.Width / content.Width, 0, 1) : 1;
            HorizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (VerticalScrollbar != null)
        {
            VerticalScrollbar.Size = content.Height > 0 ? Math.Clamp(view.Height / content.Height, 0, 1) : 1;
            VerticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }
}
