namespace Ropeburn.Platform.Ui;

/// <summary>
/// The base of controls: it follows the pointer (normal, highlighted under it, pressed while held on it,
/// disabled when not interactable) and shows the state by tinting its target graphic and sinking its
/// whole subtree by <see cref="SinkOffset"/> while pressed. A control under a group that is not
/// interactable is disabled too.
/// </summary>
public abstract class Selectable : Actor, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool interactable = true;
    bool pointerInside;
    bool pointerDown;
    float sinkProgress;
    Color fromTint = Color.White;
    float fromSink;
    float fade = 1f;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (!value)
            {
                pointerDown = false;
            }
            ApplyState(instant: false);
        }
    }

    Graphic? targetGraphic;

    /// <summary>The graphic tinted for the state; the one on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>How far, in canvas units, the control and its children sink while pressed.</summary>
    public float SinkOffset { get; set; }

    public SelectionState State { get; private set; }

    /// <summary>The sink drawn now, easing in and out over the fade duration.</summary>
    public float CurrentSink => SinkOffset * sinkProgress;

    /// <summary>Interactable itself and under groups that are.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        CanvasGroup.Resolve(Transform, out _, out var groups, out _);
        return groups;
    }

    protected bool IsPointerDown => pointerDown;

    protected internal override void OnEnable() => ApplyState(instant: true);

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        sinkProgress = 0;
        State = SelectionState.Normal;
        if (TargetGraphic != null) TargetGraphic.Tint = Colors.Normal;
    }

    protected internal override void OnUpdate()
    {
        var state = ComputeState();
        if (state != State) ApplyState(instant: false);
        if (fade >= 1) return;
        // Tint and sink cross-fade on unscaled time, so paused screens still answer the pointer.
        var duration = Colors.FadeDuration;
        fade = duration <= 0 ? 1f : MathF.Min(1f, fade + Time.UnscaledDelta / duration);
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = Color.LerpUnclamped(fromTint, TargetColor(State), fade);
        }
        var sinkTarget = State == SelectionState.Pressed ? 1f : 0f;
        sinkProgress = fromSink + (sinkTarget - fromSink) * fade;
    }

    SelectionState ComputeState()
    {
        if (!IsInteractable()) return SelectionState.Disabled;
        if (pointerDown && pointerInside) return SelectionState.Pressed;
        if (pointerInside && !pointerDown) return SelectionState.Highlighted;
        return SelectionState.Normal;
    }

    Color TargetColor(SelectionState s) => s switch
    {
        SelectionState.Highlighted => Colors.Highlighted,
        SelectionState.Pressed => Colors.Pressed,
        SelectionState.Disabled => Colors.Disabled,
        _ => Colors.Normal,
    };

    void ApplyState(bool instant)
    {
        var next = ComputeState();
        if (instant || Colors.FadeDuration <= 0)
        {
            State = next;
            if (TargetGraphic != null) TargetGraphic.Tint = TargetColor(State);
            sinkProgress = State == SelectionState.Pressed ? 1f : 0f;
            fade = 1f;
            return;
        }
        if (next == State) return;
        State = next;
        fromTint = TargetGraphic?.Tint ?? Color.White;
        fromSink = sinkProgress;
        fade = 0f;
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        pointerInside = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        pointerInside = false;
        ApplyState(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable()) return;
        pointerDown = true;
        pointerInside = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        pointerDown = false;
        ApplyState(instant: false);
    }
}
