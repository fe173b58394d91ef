using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>
/// Closes its window when the back key (Escape) goes down. Of all windows that listen for the key and are showing,
/// the one drawn on top takes the press, so what lies under it (a menu page, another window) does not act on it.
/// </summary>
public class WindowNativeBackButton : Actor
{
    private static readonly List<WindowNativeBackButton> Listening = [];

    private Window? window;

    protected override void OnCreate()
    {
        window = GetComponent<Window>()
            ?? throw new InvalidOperationException($"The back button on '{Name}' has no window beside it");
        Listening.Add(this);
    }

    protected override void OnDestroy() => Listening.Remove(this);

    private bool IsShowing => window is not null && SceneObject.ActiveInHierarchy && window.UIAnimation.IsShowed;

    // Whichever listener updates first in the frame of the press closes the topmost window and uses the key up.
    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Back))
            return;
        WindowNativeBackButton? top = null;
        foreach (var listener in Listening)
        {
            if (listener.IsShowing && (top is null || DrawsAbove(listener.Transform, top.Transform)))
                top = listener;
        }
        if (top is null)
            return;
        Input.UseKeyDown(Key.Back);
        top.window!.UIAnimation.Hide(1f);
    }

    /// <summary>Whether <paramref name="a"/> is drawn over <paramref name="b"/>: a canvas of higher order, else later in the tree.</summary>
    private static bool DrawsAbove(Transform a, Transform b)
    {
        var canvasA = a.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        var canvasB = b.SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvasA != canvasB)
        {
            var orderA = canvasA?.SortOrder ?? int.MinValue;
            var orderB = canvasB?.SortOrder ?? int.MinValue;
            if (orderA != orderB)
                return orderA > orderB;
            // Equal orders draw in the order the canvases were switched on.
            return IndexOf(canvasA) > IndexOf(canvasB);
        }
        return ComparePaths(a, b) > 0;
    }

    private static int IndexOf(Canvas? canvas)
    {
        var active = Canvas.Active;
        for (var i = 0; i < active.Count; i++)
        {
            if (active[i] == canvas)
                return i;
        }
        return -1;
    }

    // Parent before child and siblings in order, as the canvas draws them.
    private static int ComparePaths(Transform a, Transform b)
    {
        var pathA = Path(a);
        var pathB = Path(b);
        for (var i = 0; i < pathA.Count && i < pathB.Count; i++)
        {
            if (pathA[i] != pathB[i])
                return pathA[i].CompareTo(pathB[i]);
        }
        return pathA.Count.CompareTo(pathB.Count);
    }

    private static List<int> Path(Transform t)
    {
        var path = new List<int>();
        for (var at = t; at is not null; at = at.Parent)
            path.Insert(0, at.SiblingIndex);
        return path;
    }
}
