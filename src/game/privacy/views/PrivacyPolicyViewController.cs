using Ropeburn.Platform;

namespace Arbolith.Privacy;

/// <summary>The receiver of the native privacy popup's messages; tells the view when the popup has closed.</summary>
public class PrivacyPolicyViewController : Component
{
    public event Action? PopupClosed;

    /// <summary>Sent by the native layer when the popup has closed; its text says nothing.</summary>
    public void NativePopupClosed(string message) => PopupClosed?.Invoke();
}
