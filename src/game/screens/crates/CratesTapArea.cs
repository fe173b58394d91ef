using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens.Crates;

/// <summary>The crate screen's tap input: a touch going down anywhere on it, or Space, counts as one tap on the crate.</summary>
public class CratesTapArea : Actor, IPointerDownHandler
{
    public UiEvent onTap { get; } = new();

    public void OnPointerDown(PointerEventData data) => onTap.Invoke();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space))
            onTap.Invoke();
    }
}
