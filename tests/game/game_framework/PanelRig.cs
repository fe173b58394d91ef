/*
 * Builds animated panels for tests and records their show and hide events, in order, in one static
 * log. Panel creates and wires up a panel, Watch adds the listeners, and SecondsUntil runs frames
 * until a given entry appears.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Game.Tests.GameFramework;

/// <summary>Panels on the canvas whose four moments are written down as they happen.</summary>
public static class PanelRig
{
    public static readonly List<string> Log = [];

    public static T Panel<T>(string name, Action<T>? setUp = null, Transform? parent = null) where T : UiAnimation, new()
    {
        var rt = RectTransform.Create(name, parent);
        // The object stays inactive until the panel is set up and watched; otherwise events raised
        // on activation would come before the listeners.
        rt.SceneObject.SetActive(false);
        var panel = new T();
        setUp?.Invoke(panel);
        rt.SceneObject.AddComponent(panel);
        Watch(panel, name);
        rt.SceneObject.SetActive(true);
        return panel;
    }

    public static UiAnimation Panel(string name, Action<UiAnimation>? setUp = null, Transform? parent = null) => Panel<UiAnimation>(name, setUp, parent);

    public static void Watch(UiAnimation panel, string name)
    {
        panel.OnShow.AddListener(() => Log.Add($"{name} show"));
        panel.OnShowEnd.AddListener(() => Log.Add($"{name} shown"));
        panel.OnHide.AddListener(() => Log.Add($"{name} hide"));
        panel.OnHideEnd.AddListener(() => Log.Add($"{name} hidden"));
        panel.OnWillHideIsInInitParam.AddListener(init => Log.Add($"{name} will hide init={init}"));
    }

    /// <summary>Runs frames until the log gains an entry; gives the seconds that took.</summary>
    public static double SecondsUntil(string entry, double max = 5)
    {
        var start = Time.Unscaled;
        // The whole log is searched, so an equal entry from an earlier show or hide also ends the
        // wait.
        TestSupport.Frames.Until(() => Log.Contains(entry), max, entry);
        return Time.Unscaled - start;
    }
}
