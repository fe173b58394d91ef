using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.GameFramework.Scroll;

/// <summary>
/// Snaps a scroll list of equally spaced items to the nearest item when a drag ends or the wheel turns (the
/// next one on a flick), or to an item on request, and tells listeners the index and position. Positions are
/// the view's normalized position on its scrolling axis (vertical when it scrolls vertically), item 0 at the
/// top or the left. A list of one item rests at its first position; a list of none does nothing. Its events are
/// ordinary events, whose listener lists are swapped in whole, so adding and removing listeners is safe at any time.
/// </summary>
public sealed class ScrollRectHelper : Actor, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public event Action<float>? BeginDragValueEvent;
    public event Action<float>? EndDragValueEvent;
    public event Action<int>? ChangeIndexEvent;
    public event Action<int>? EndDragIndexEvent;
    public event Action<int>? ItemsCountChanged;
    public event Action<int>? ItemIndexRefreshed;
    public bool snappToItemPos;
    public float snappSpeed = 5f;
    public float minVelocityToSnap = 100f;
    public bool isDrag;
    public bool canSnapp;
    public float snappTarget;
    public int snappTargetIndex;
    public int lastSnappTargetIndex;
    public bool checkVelocity;
    public bool disableAfterEnd;
    public Vector2 zeroVelocity = Vector2.Zero;

    private Canvas? _canvas;
    private RectTransform? _rectTrans;
    private ScrollRect? _scrollRect;
    private int lastChildCount = -1;
    private float[] _sp = [];
    private float smoothedDelta = 1f / 60f;

    public ScrollRect? scrollRect
    {
        get
        {
            if (_scrollRect is not null)
                return _scrollRect;
            _scrollRect = GetComponent<ScrollRect>();
            if (_scrollRect is null)
                return null;
            if (_scrollRect.Vertical && _scrollRect.VerticalScrollbar?.GetComponent<ScrollbarHelper>() is { } v)
                v.srh = this;
            if (_scrollRect.Horizontal && _scrollRect.HorizontalScrollbar?.GetComponent<ScrollbarHelper>() is { } h)
                h.srh = this;
            return _scrollRect;
        }
    }

    public RectTransform? rectTrans => _rectTrans ??= Transform as RectTransform;

    /// <summary>The canvas marked as the top of this hierarchy, among the parents; none until one is marked.</summary>
    public Canvas? canvas => _canvas ??= GetComponentInParent<RootCanvas>()?.Canvas;

    private bool VerticalList => scrollRect?.Vertical == true;

    /// <summary>How many of the content's children are shown.</summary>
    public int activeChildCount
    {
        get
        {
            var content = scrollRect?.Content;
            if (content is null)
                return 0;
            var n = 0;
            for (var i = 0; i < content.ChildCount; i++)
            {
                if (content.GetChild(i).SceneObject.ActiveSelf)
                    n++;
            }
            return n;
        }
    }

    public float[] snappPositions
    {
        get
        {
            var n = activeChildCount;
            if (n == lastChildCount)
                return _sp;
            var vertical = VerticalList;
            _sp = new float[n];
            // One item has no spacing to divide by: it rests where the first of a longer list would.
            var step = n > 1 ? 1f / (n - 1) : 0f;
            for (var i = 0; i < n; i++)
                _sp[i] = vertical ? 1f - (step * i) : step * i;
            lastChildCount = n;
            ItemsCountChanged?.Invoke(n);
            Canvas.ForceUpdateCanvases();
            return _sp;
        }
    }

    public int ItemsCount => snappPositions.Length;

    public float normalizedPosition
    {
        get
        {
            var view = scrollRect;
            if (view is null)
                return 0f;
            return VerticalList ? view.VerticalNormalizedPosition : view.HorizontalNormalizedPosition;
        }
        set
        {
            var view = scrollRect;
            if (view is null)
                return;
            if (VerticalList)
                view.VerticalNormalizedPosition = value;
            else
                view.HorizontalNormalizedPosition = value;
        }
    }

    public float velocity => scrollRect?.Velocity.Length() ?? 0f;

    public bool enabledHelper
    {
        get => Enabled;
        set
        {
            Enabled = value;
            var view = scrollRect;
            if (view is null)
                return;
            view.Enabled = value;
            var viewport = view.Viewport?.SceneObject;
            if (viewport is null)
                return;
            if (viewport.GetComponent<Label>() is { } text)
                text.RaycastTarget = value;
            else if (viewport.GetComponent<Image>() is { } image)
                image.RaycastTarget = value;
        }
    }

    public int GetCurrentTargetIndex() => snappTargetIndex;

    public int GetLastTargetIndex() => lastSnappTargetIndex;

    public float GetNearestSnappTarget(float position, out int index)
    {
        var positions = snappPositions;
        index = 0;
        if (positions.Length == 0)
            return position;
        var best = float.MaxValue;
        for (var i = 0; i < positions.Length; i++)
        {
            var d = MathF.Abs(positions[i] - position);
            if (d < best)
            {
                best = d;
                index = i;
            }
        }
        return positions[index];
    }

    public int GetNextSnappTargetByVelocity(float position) => NextByVelocity(position, AxisVelocity());

    private float AxisVelocity()
    {
        var v = scrollRect?.Velocity ?? Vector2.Zero;
        return VerticalList ? v.Y : v.X;
    }

    // Content moving with a positive speed lowers the position on both axes, so a flick goes on to the
    // neighbour on the side the list is moving to: for a vertical list that is the next index, not the last.
    private int NextByVelocity(float position, float v)
    {
        var positions = snappPositions;
        var target = GetNearestSnappTarget(position, out var index);
        var lower = VerticalList ? 1 : -1;
        if (v > 1f && position < target)
            index += lower;
        else if (v < -1f && position > target)
            index -= lower;
        return Math.Clamp(index, 0, Math.Max(0, positions.Length - 1));
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (disableAfterEnd)
            return;
        checkVelocity = false;
        isDrag = false;
        canSnapp = false;
        BeginDragValueEvent?.Invoke(normalizedPosition);
    }

    public void OnDrag(PointerEventData data)
    {
        isDrag = true;
        if (!snappToItemPos || snappPositions.Length == 0)
            return;
        GetNearestSnappTarget(normalizedPosition, out snappTargetIndex);
        if (snappTargetIndex == lastSnappTargetIndex)
            return;
        lastSnappTargetIndex = snappTargetIndex;
        ChangeIndexEvent?.Invoke(snappTargetIndex);
        ItemIndexRefreshed?.Invoke(snappTargetIndex);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (snappToItemPos)
        {
            if (minVelocityToSnap > 0f)
                checkVelocity = true;
            else
                GoSnapp();
        }
        else
        {
            isDrag = false;
            EndDragValueEvent?.Invoke(normalizedPosition);
        }
    }

    /// <summary>The wheel has moved the list a little; it snaps on in the way it turned, as a flick would.</summary>
    public void OnScroll(PointerEventData data)
    {
        if (!snappToItemPos || disableAfterEnd || snappPositions.Length == 0)
            return;
        var view = scrollRect!;
        var contentStep = view.Vertical ? -data.ScrollDelta.Y : data.ScrollDelta.Y + data.ScrollDelta.X;
        if (contentStep == 0f)
            return;
        checkVelocity = false;
        Snap(NextByVelocity(normalizedPosition, MathF.Sign(contentStep) * (minVelocityToSnap + 2f)));
    }

    public void GoSnapp() => Snap(GetNextSnappTargetByVelocity(normalizedPosition));

    private void Snap(int index)
    {
        var positions = snappPositions;
        if (positions.Length == 0)
        {
            isDrag = false;
            return;
        }
        snappTargetIndex = index;
        snappTarget = positions[index];
        canSnapp = true;
        // What speed is left would carry the list on past its item once the glide has arrived.
        scrollRect?.StopMovement();
        EndDragIndexEvent?.Invoke(index);
        ItemIndexRefreshed?.Invoke(index);
        isDrag = false;
        EndDragValueEvent?.Invoke(normalizedPosition);
    }

    public void OnEndDragEvent(float value)
    {
        isDrag = false;
        EndDragValueEvent?.Invoke(value);
    }

    protected override void OnUpdate()
    {
        smoothedDelta += (Time.UnscaledDelta - smoothedDelta) * 0.2f;
        if (checkVelocity)
        {
            if (velocity <= minVelocityToSnap)
            {
                checkVelocity = false;
                GoSnapp();
            }
            return;
        }
        if (!canSnapp)
            return;
        var current = normalizedPosition;
        var factor = Math.Clamp(smoothedDelta * snappSpeed, 0f, 1f);
        normalizedPosition = current + ((snappTarget - current) * factor);
        if (MathF.Abs(normalizedPosition - snappTarget) < 0.001f)
        {
            canSnapp = false;
            if (disableAfterEnd)
            {
                disableAfterEnd = false;
                enabledHelper = false;
            }
        }
    }

    public void SetPosition(int index) => SetPosition(index, false, false);

    public void SetPosition(int index, bool now, bool disableAtEnd = false)
    {
        enabledHelper = true;
        var positions = snappPositions;
        if (positions.Length == 0)
        {
            enabledHelper = false;
            return;
        }
        disableAfterEnd = false;
        lastSnappTargetIndex = snappTargetIndex;
        snappTargetIndex = Math.Clamp(index, 0, positions.Length - 1);
        ItemIndexRefreshed?.Invoke(snappTargetIndex);
        if (!now)
        {
            snappTarget = positions[snappTargetIndex];
            canSnapp = true;
            disableAfterEnd = disableAtEnd;
            return;
        }
        StopView();
        normalizedPosition = positions[snappTargetIndex];
        if (disableAtEnd)
            enabledHelper = false;
    }

    public void SetPositionWithEndEvent(int index, bool now, bool disableAtEnd)
    {
        SetPosition(index, now, disableAtEnd);
        EndDragIndexEvent?.Invoke(snappTargetIndex);
    }

    public int SetPreviousPosition(int jumpPositions = 1)
    {
        SetPosition(Math.Clamp(snappTargetIndex, 0, Math.Max(0, ItemsCount - 1)) - jumpPositions);
        return snappTargetIndex;
    }

    public int SetNextPosition(int jumpPositions = 1)
    {
        SetPosition(Math.Clamp(snappTargetIndex, 0, Math.Max(0, ItemsCount - 1)) + jumpPositions);
        return snappTargetIndex;
    }

    public void SetPositionValue(float value, bool now)
    {
        if (snappPositions.Length == 0)
        {
            enabledHelper = false;
            return;
        }
        disableAfterEnd = false;
        enabledHelper = true;
        if (now)
        {
            StopView();
            normalizedPosition = value;
        }
        else
        {
            snappTarget = value;
            canSnapp = true;
        }
    }

    public void SetMovementActive(bool active)
    {
        if (!active)
            StopView();
        enabledHelper = active;
    }

    private void StopView()
    {
        canSnapp = false;
        checkVelocity = false;
        if (scrollRect is { } view)
        {
            view.StopMovement();
            view.Velocity = zeroVelocity;
        }
    }
}
