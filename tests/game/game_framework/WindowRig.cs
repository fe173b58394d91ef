/*
 * Builds the pieces that the window tests share. RegisterManager supplies the template for the
 * windows manager and has to be called before the first window is shown. Config wraps the template
 * made by Window, and Watch records the events of such a config, while NoteWindow records the
 * hooks of the window itself, so the two orders can be compared.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Game.Tests.GameFramework;

/// <summary>A windows manager with a canvas, and plain windows that slide up from below, as content builds them.</summary>
public static class WindowRig
{
    public static void RegisterManager() =>
        Resources.Register(WindowsManager.TemplatePath, new Template("WindowsManager", root =>
        {
            root.AddComponent<WindowsManager>();
            RectTransform.Create("Canvas", root.Transform).SceneObject.AddComponent<Canvas>();
        }));

    /// <summary>
    /// The panel is added first, then the window, and extra runs last, so whatever it adds finds
    /// both on the object.
    /// </summary>
    public static WindowTemplate Window<T>(string name, Action<SceneObject>? extra = null) where T : Window, new() =>
        new(name, obj =>
        {
            obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false, HidePos = new Vector3(0, -800, 0) });
            obj.AddComponent<T>();
            extra?.Invoke(obj);
        });

    public static WindowConfig Config<T>(string name, Action<SceneObject>? extra = null) where T : Window, new() =>
        new() { template = Window<T>(name, extra) };

    /// <summary>
    /// The returned list keeps growing as events arrive. Call this before the first show to catch
    /// the hide that comes with making the window, and clear the list to look at later steps alone.
    /// </summary>
    public static List<string> Watch(WindowConfig config)
    {
        var log = new List<string>();
        config.StartShow += () => log.Add("StartShow");
        config.Shown += () => log.Add("Shown");
        config.StartHide += () => log.Add("StartHide");
        config.Hidden += () => log.Add("Hidden");
        return log;
    }
}

/// <summary>A window that writes down its hooks.</summary>
public sealed class NoteWindow : Window
{
    public readonly List<string> Hooks = [];

    protected override void Init() => Hooks.Add("Init");

    protected override void OnShow() => Hooks.Add("OnShow");

    protected override void OnShown() => Hooks.Add("OnShown");

    protected override void OnHide() => Hooks.Add("OnHide");

    protected override void OnHidden() => Hooks.Add("OnHidden");
}

/// <summary>A window that exists once.</summary>
public sealed class ToastWindow : WindowSingleton<ToastWindow>
{
}
