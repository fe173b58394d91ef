using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// The base of a window shown over everything else: it wraps the panel on its object and turns the panel's four
/// moments into hooks. The component is enabled by a show with options and disabled at every hide end, so a
/// window's per-frame work runs only while it is up.
/// </summary>
public class Window : Actor
{
    private UiAnimation? uiAnimation;

    public UiAnimation UIAnimation => uiAnimation
        ?? throw new InvalidOperationException($"The window '{Name}' has no panel, or has not been created yet");

    /// <summary>Shows with the panel's current timings; does not enable the component.</summary>
    public virtual void Show() => UIAnimation.Show();

    /// <summary>Shows with these timings, which stay on the panel, and enables the component.</summary>
    public void Show(WindowConfig.Options options)
    {
        ApplyOptions(options);
        Show();
        Enabled = true;
    }

    public void Hide() => UIAnimation.Hide();

    public void Hide(WindowConfig.Options options)
    {
        ApplyOptions(options);
        UIAnimation.Hide();
    }

    public void ApplyOptions(WindowConfig.Options options)
    {
        var panel = UIAnimation;
        panel.HideDuration = options.duration;
        panel.ShowDuration = options.duration;
        panel.Delay = options.delay;
        panel.OutDelay = options.delay;
    }

    protected virtual void Init()
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected override void OnCreate() => Initialize();

    private void Initialize()
    {
        uiAnimation = GetComponent<UiAnimation>()
            ?? throw new InvalidOperationException($"The window '{Name}' has no panel on its object");
        uiAnimation.OnShow.AddListener(InternalOnShow);
        uiAnimation.OnHide.AddListener(InternalOnHide);
        uiAnimation.OnShowEnd.AddListener(InternalOnShown);
        uiAnimation.OnHideEnd.AddListener(InternalOnHidden);
        Init();
    }

    private void InternalOnShow() => OnShow();

    private void InternalOnShown() => OnShown();

    private void InternalOnHide() => OnHide();

    private void InternalOnHidden()
    {
        Enabled = false;
        OnHidden();
    }
}
