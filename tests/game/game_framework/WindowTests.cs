/*
 * Checks the life of a window reached through its WindowConfig: made on first use, shown, hidden,
 * closed by the back key and destroyed. Each scenario registers the windows manager first, because
 * windows are placed on its canvas. Events on the config and hooks on the window are compared as
 * ordered lists, with Frames moving time between the steps. A wait of 0.6 s is enough for a show
 * or hide with default settings to finish.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.WindowRig;

namespace Ropeburn.Game.Tests.GameFramework;

public class WindowTests
{
    [Fact]
    public void The_first_show_makes_the_window_hidden_at_once_and_then_shows_it() => FreshGame.Run(typeof(WindowTests), nameof(FirstShow));

    public static void FirstShow()
    {
        RegisterManager();
        var config = Config<NoteWindow>("Rivals");
        var log = Watch(config);
        Assert.False(config.IsLoaded);
        config.Show();
        var window = (NoteWindow)config.Window;
        // Making the window hides it first, so a hide pair comes before StartShow. "Shown" is
        // missing because no frame has run yet.
        Assert.Equal(["StartHide", "Hidden", "StartShow"], log);
        Assert.Equal(["Init", "OnHide", "OnHidden", "OnShow"], window.Hooks);
        Assert.True(window.Enabled);
        Assert.True(config.IsShown);
        // The window was lifted onto the manager's canvas and covers it.
        var canvas = WindowsManager.Instance.Canvas;
        Assert.Same(canvas.Transform, window.Transform.Parent);
        Assert.Equal(((RectTransform)canvas.Transform).Rect.Size, ((RectTransform)window.Transform).Rect.Size);
        Frames.RunSeconds(0.6);
        Assert.Equal(["StartHide", "Hidden", "StartShow", "Shown"], log);
        config.Hide();
        Frames.RunSeconds(0.6);
        Assert.False(window.Enabled);
        Assert.False(window.SceneObject.ActiveSelf);
        log.Clear();
        // The window already exists, so the hide pair from making it must not come again.
        config.Show();
        Assert.Equal(["StartShow"], log);
    }

    [Fact]
    public void Options_stay_on_the_panel_and_a_zero_length_show_still_ends_on_the_next_update() => FreshGame.Run(typeof(WindowTests), nameof(Options));

    public static void Options()
    {
        RegisterManager();
        var config = Config<NoteWindow>("Info");
        var log = Watch(config);
        config.Show(new WindowConfig.Options(0f, 0f));
        // Even with no delay and no duration the end is not reported inside Show itself; it takes
        // one update.
        Assert.DoesNotContain("Shown", log);
        Frames.Run();
        Assert.Contains("Shown", log);
        log.Clear();
        config.Hide(new WindowConfig.Options(0.5f, -1f));
        var panel = config.Window.UIAnimation;
        // The options are written to the panel and stay there: the delay of 0.5 goes to both
        // directions, and the duration of -1 replaces the 0 left by the show before.
        Assert.Equal((-1f, -1f, 0.5f, 0.5f), (panel.ShowDuration, panel.HideDuration, panel.Delay, panel.OutDelay));
        Frames.RunSeconds(0.45);
        Assert.Empty(log);
        Frames.RunSeconds(0.1);
        // StartHide waits for the delay as well: nothing is logged at 0.45 s, and both events are
        // there at 0.55 s.
        Assert.Equal(["StartHide", "Hidden"], log);
        log.Clear();
        // Showing the window directly passes no options, so the 0.5 s delay left on the panel
        // applies. Unlike StartHide, StartShow is raised at once, and only "Shown" waits.
        config.Window.Show();
        Frames.RunSeconds(0.45);
        Assert.Equal(["StartShow"], log);
        Frames.RunSeconds(0.1);
        Assert.Equal(["StartShow", "Shown"], log);
    }

    [Fact]
    public void The_back_key_closes_the_windows_that_listen_for_it() => FreshGame.Run(typeof(WindowTests), nameof(BackKey));

    public static void BackKey()
    {
        RegisterManager();
        var settings = Config<NoteWindow>("Settings", o => o.AddComponent<WindowNativeBackButton>());
        var shop = Config<NoteWindow>("Shop", o => o.AddComponent<WindowNativeBackButton>());
        var hud = Config<NoteWindow>("Hud");
        settings.Show();
        hud.Show();
        // Hiding a window that was never shown still makes it, which gives a hidden listener for
        // the key press below.
        shop.Hide();
        Frames.RunSeconds(0.6);
        var shopHooks = ((NoteWindow)shop.Window).Hooks.Count;
        Input.Feed.KeyDown(Key.Back);
        Frames.Run();
        Input.Feed.KeyUp(Key.Back);
        Frames.RunSeconds(0.6);
        Assert.False(settings.IsShown);
        Assert.True(hud.IsShown);
        // An unchanged number of hooks means the press did not hide the hidden shop a second time.
        Assert.Equal(shopHooks, ((NoteWindow)shop.Window).Hooks.Count);
    }

    [Fact]
    public void One_press_of_the_back_key_closes_every_window_that_listens_for_it() => FreshGame.Run(typeof(WindowTests), nameof(BackKeyStack));

    public static void BackKeyStack()
    {
        // Holds the key down for one frame, then waits long enough for the windows it closes to
        // finish hiding.
        static void Press()
        {
            Input.Feed.KeyDown(Key.Back);
            Frames.Run();
            Input.Feed.KeyUp(Key.Back);
            Frames.RunSeconds(0.6);
        }

        RegisterManager();
        var under = Config<NoteWindow>("Under", o => o.AddComponent<WindowNativeBackButton>());
        var over = Config<NoteWindow>("Over", o => o.AddComponent<WindowNativeBackButton>());
        var plain = Config<NoteWindow>("Plain");
        under.Show();
        over.Show();
        plain.Show();
        Frames.RunSeconds(0.6);
        Press();
        // Both listeners close, the window without one stays, and the press goes no further.
        Assert.Equal((false, false, true), (under.IsShown, over.IsShown, plain.IsShown));
        Assert.False(Input.GetKeyDown(Key.Back));

        // With one of them hidden already, the press closes the other and leaves the hidden one as it is.
        over.Show();
        Frames.RunSeconds(0.6);
        Press();
        Assert.Equal((false, false), (under.IsShown, over.IsShown));
    }

    [Fact]
    public void A_single_window_is_found_once_made_and_kept_while_hidden() => FreshGame.Run(typeof(WindowTests), nameof(Singleton));

    public static void Singleton()
    {
        RegisterManager();
        var config = Config<ToastWindow>("Toast");
        // Asking whether the instance exists must not make one.
        Assert.False(ToastWindow.InstanceExists);
        config.Show();
        var toast = ToastWindow.Instance;
        Assert.Same(config.Window, toast);
        config.Hide(new WindowConfig.Options(0f, 0f));
        Frames.Run(2);
        Assert.False(toast!.SceneObject.ActiveSelf);
        // Hiding only deactivates the object, so the instance is still found and is the same one.
        Assert.Same(toast, ToastWindow.Instance);
        SceneObject.Destroy(toast.SceneObject);
        Frames.Run();
        Assert.False(config.IsLoaded);
        // Reading Window after the old one is destroyed makes a new window from the template.
        Assert.NotSame(toast, config.Window);
    }

    [Fact]
    public void Templates_without_a_window_and_a_manager_without_a_canvas_are_reported() => FreshGame.Run(typeof(WindowTests), nameof(Faults));

    public static void Faults()
    {
        Resources.Register(WindowsManager.TemplatePath, new Template("WindowsManager", root => root.AddComponent<WindowsManager>()));
        Assert.Contains("no canvas", Assert.Throws<InvalidOperationException>(() => WindowsManager.Instance).Message);
        // The manager that failed has left its object in the scene, and it has to go, with a frame
        // to complete the removal, before a proper template is registered.
        SceneObject.Destroy(SceneObject.Find("WindowsManager"));
        Frames.Run();
        RegisterManager();
        var bare = new WindowConfig { template = new Template("Bare", _ => { }) };
        // The message must name the template, so that a faulty one can be found among many.
        Assert.Contains("'Bare'", Assert.Throws<InvalidOperationException>(() => bare.Show()).Message);
    }
}
