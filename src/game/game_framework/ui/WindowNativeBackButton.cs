using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// Closes its window when the back key (Escape) goes down. One press closes every window that listens for the key
/// and is showing, and is used up there, so that what lies under them (a menu page) does not act on it too.
/// </summary>
public class WindowNativeBackButton : Actor
{
    private static readonly List<WindowNativeBackButton> Listening = [];
    private static readonly List<WindowNativeBackButton> Closing = [];

    private Window? window;

    protected override void OnCreate()
    {
        window = GetComponent<Window>()
            ?? throw new InvalidOperationException($"The back button on '{Name}' has no window beside it");
        Listening.Add(this);
    }

    protected override void OnDestroy() => Listening.Remove(this);

    private bool IsShowing => window is not null && SceneObject.ActiveInHierarchy && window.UIAnimation.IsShowed;

    // Whichever listener updates first in the frame of the press closes them all and uses the key up; a window
    // that is already hidden is left as it is.
    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Back))
            return;
        Closing.Clear();
        foreach (var listener in Listening)
        {
            if (listener.IsShowing)
                Closing.Add(listener);
        }
        if (Closing.Count == 0)
            return;
        Input.UseKeyDown(Key.Back);
        foreach (var listener in Closing)
            listener.window!.UIAnimation.Hide(1f);
        Closing.Clear();
    }
}
