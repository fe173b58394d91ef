namespace Ropeburn.Platform.Ui;

/// <summary>
/// A control that runs <see cref="OnClick"/> when pressed and released on it, while interactable. It
/// sinks by <see cref="Selectable.SinkOffset"/> (4 units unless set) while held, like a slab pressed down.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    public Button()
    {
        SinkOffset = 4f;
    }

    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
