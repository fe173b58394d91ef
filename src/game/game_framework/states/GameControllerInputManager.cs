using Ropeburn.Platform;

namespace Ropeburn.GameFramework.States;

/// <summary>Turns the back key (Escape on the desktop) into a static notification.</summary>
public sealed class GameControllerInputManager : Actor
{
    public static event GameControllerInputManagerEvent? OnBackClicked;

    public void HandleAndroidInput()
    {
        if (Input.GetKeyDown(Key.Back))
            OnBackClicked?.Invoke();
    }

    protected override void OnUpdate() => HandleAndroidInput();
}
