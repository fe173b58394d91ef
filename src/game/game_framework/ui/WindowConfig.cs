using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// Names one window and how it shows by default. Its first use makes the window under the windows manager's
/// canvas; from then on it shows and hides that window and passes on its show and hide moments. A window
/// that has been destroyed is made again on the next use.
/// </summary>
public sealed class WindowConfig
{
    /// <summary>How a show or hide is timed, in seconds.</summary>
    public struct Options(float delay, float duration)
    {
        public float delay = delay;
        public float duration = duration;
    }

    private Window? window;

    public required Template template { get; init; }

    public Options defaultOptions = new(0f, 0.5f);

    public event Action? StartShow;

    public event Action? Shown;

    public event Action? StartHide;

    public event Action? Hidden;

    public bool IsLoaded => window is not null && !window.IsDestroyed;

    public Window Window
    {
        get
        {
            if (!IsLoaded)
                Load();
            return window!;
        }
    }

    public bool IsShown => Window.UIAnimation.IsShowed;

    public void Load()
    {
        window = WindowsManager.Instance.Load(template);
        var panel = window.UIAnimation;
        panel.OnShowEnd.AddListener(() => Shown?.Invoke());
        panel.OnShow.AddListener(() => StartShow?.Invoke());
        panel.OnHideEnd.AddListener(() => Hidden?.Invoke());
        panel.OnHide.AddListener(() => StartHide?.Invoke());
    }

    public void Show() => Show(defaultOptions);

    public void Show(Options options) => Window.Show(options);

    public void Hide() => Hide(defaultOptions);

    public void Hide(Options options) => Window.Hide(options);
}
