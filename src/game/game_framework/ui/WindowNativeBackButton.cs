using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// Closes its window when the back key (Escape) goes down. The window takes the press, so what lies under it
/// (a menu page, another window) does not act on the same press.
/// </summary>
public class WindowNativeBackButton : Actor
{
    private Window? window;

    protected override void OnCreate() => window = GetComponent<Window>()
        ?? throw new InvalidOperationException($"The back button on '{Name}' has no window beside it");

    protected override void OnUpdate()
    {
        if (window is null || !window.UIAnimation.IsShowed || !Input.GetKeyDown(Key.Back))
            return;
        Input.UseKeyDown(Key.Back);
        window.UIAnimation.Hide(1f);
    }
}
