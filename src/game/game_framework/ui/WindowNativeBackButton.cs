using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>Closes its window when the back key (Escape) goes down.</summary>
public class WindowNativeBackButton : Actor
{
    private Window? window;

    protected override void OnCreate() => window = GetComponent<Window>()
        ?? throw new InvalidOperationException($"The back button on '{Name}' has no window beside it");

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Back))
            window?.UIAnimation.Hide(1f);
    }
}
