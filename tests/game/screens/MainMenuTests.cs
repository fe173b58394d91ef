/*
 * Tests the main menu from several sides: loading it behind the loading window, turning its pages,
 * the red dot on the button leading to it, the camera controls and a whole launch of the game.
 * Most facts pass a static method's name to FreshGame.Run, which holds the checks. Some load the
 * shipped menu and wait for it with Menu, while others build just the pieces they need, as
 * SmallMenu and MenuButton do. The launch test calls Run twice on one data folder, so that the
 * second run meets the progress saved by the first.
 */
using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class MainMenuTests
{
    [Fact]
    public void The_menu_loads_behind_the_loading_window_also_when_it_is_up_already_and_opens_the_asked_page() =>
        FreshGame.Run(typeof(MainMenuTests), nameof(LoadsBehindTheLoadingWindow));

    public static void LoadsBehindTheLoadingWindow()
    {
        // The windows, levels and menu have to be registered before the loading window is looked
        // up and the menu is asked for.
        GameFrameworkContent.Register();
        LevelsContent.Register();
        MenuContent.Register();
        var loading = WindowsManager.Generic.loadingWindow!;

        // -1 asks for no page in particular, which leaves the choice to the menu's own starting
        // page.
        MainMenu.LoadMainMenu(-1);
        Assert.True(loading.IsShown);
        // The call returns with the loading window up and no menu yet; the menu appears only as
        // frames run.
        Assert.Null(SceneObject.FindFirst<MainMenu>());
        var first = Menu();
        // Waits for the hiding animation as well as the flag, so that the next Show starts from a
        // window that is completely gone.
        Frames.Until(() => !loading.IsShown && loading.Window.UIAnimation.IsHidden, 5, "the loading window to go");
        // Left to its own starting page, the menu opens on the map, a page of the menu state.
        Assert.Equal(MainMenuScene.MapPage, first.scrollSnapRect!.CurrentPage);
        Assert.Equal(GameState.MAIN_MENU, GameController.Instance.CurrentGameState);

        // The loading window is up already, so it raises no further show end: the menu loads all the same.
        loading.Show();
        // Gives the window time to finish showing. Only then is the case below real, with no show
        // end left to wait for.
        Frames.RunSeconds(1);
        MainMenu.LoadMainMenu(MainMenuScene.GaragePage);
        // Menu takes the first one it finds, so the old menu has to be gone before the new one is
        // looked for.
        Frames.Until(() => first.IsDestroyed, 5, "the old menu to go");
        var second = Menu();
        Frames.Until(() => !loading.IsShown, 5, "the loading window to go again");
        // Lets the asked page settle before its number and state are read.
        Frames.RunSeconds(1);
        Assert.Equal(MainMenuScene.GaragePage, second.scrollSnapRect!.CurrentPage);
        Assert.Equal(GameState.GARAGE, GameController.Instance.CurrentGameState);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_maps_house_ad_corner_opens_once_the_connection_check_finds_the_device_online_and_checks_again_on_coming_back() =>
        FreshGame.Run(typeof(MainMenuTests), nameof(ConnectionCorner));

    public static void ConnectionCorner()
    {
        GameFrameworkContent.Register();
        LevelsContent.Register();
        MenuContent.Register();
        MainMenu.LoadMainMenu(-1);
        var menu = Menu();
        var page = SceneObject.Find(MainMenuScene.PageNames[MainMenuScene.MapPage])!;
        var panel = page.GetComponent<Ropeburn.Sdk.Connection.InternetConnectionUI>()!;
        var checks = 0;
        // Counting starts once the menu is up. The count is still zero after the first page turn
        // below, so the check made on opening is not part of it.
        panel.success += () => checks++;
        Frames.RunSeconds(0.6);
        // As shipped no address is set and the device counts as online: the tile's corner is open.
        Assert.Equal((1f, true, 0f), (panel.content!.Alpha, panel.content.BlocksRaycasts, panel.error!.Alpha));

        // Coming back to the map checks again; turning to another page, or to the map twice, does not.
        menu.scrollSnapRect!.LerpToPage(MainMenuScene.LevelsPage);
        // Time for the page turn to finish, and for a check to report if one had been started.
        Frames.RunSeconds(0.6);
        Assert.Equal(0, checks);
        menu.scrollSnapRect.LerpToPage(MainMenuScene.MapPage);
        Frames.RunSeconds(0.6);
        menu.scrollSnapRect.LerpToPage(MainMenuScene.MapPage);
        Frames.RunSeconds(0.6);
        // Three turns but one check: leaving the map starts none, coming back starts one, and
        // turning to the map while on it starts none.
        Assert.Equal(1, checks);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    /// <summary>
    /// Runs frames until a menu exists, failing after 5 seconds. Two more frames then let it and
    /// its pages start up before a test reads them.
    /// </summary>
    private static MainMenu Menu()
    {
        MainMenu? menu = null;
        Frames.Until(() => (menu = SceneObject.FindFirst<MainMenu>()) is not null, 5, "the main menu");
        Frames.Run(2);
        return menu!;
    }

    /// <summary>A menu of three pages whose first two stand for the garage and the menu, the first one drawn in 3D.</summary>
    private static (MainMenu Menu, MainMenuFadeBackground Fade) SmallMenu()
    {
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720));
        // The backdrop is created before the pages on the same canvas, so it lies behind them.
        var backdrop = RectTransform.Create("Backdrop", canvas.Transform);
        backdrop.Stretch();
        var group = backdrop.SceneObject.AddComponent(new CanvasGroup());
        var fade = backdrop.SceneObject.AddComponent(new MainMenuFadeBackground { canvasGroup = group });
        var view = RectTransform.Create("Pages", canvas.Transform);
        view.Stretch();
        var content = RectTransform.Create("Content", view);
        view.SceneObject.AddComponent(new ScrollRect { Content = content, Vertical = false });
        view.SceneObject.AddComponent(new MenuPageSizer { content = content });
        // Three pages against two states in the menu's list: the third page has none, which
        // PagesAndFades relies on.
        for (var i = 0; i < 3; i++)
            RectTransform.Create($"Page {i}", content);
        var snap = view.SceneObject.AddComponent(new ScrollSnapRect { startingPage = 1 });
        // States go by page index, so page 0 is the garage and page 1 the menu. With startingPage
        // 1 it opens on the menu state, and only page 0 fades the background out.
        var menu = canvas.SceneObject.AddComponent(new MainMenu { pages = [GameState.GARAGE, GameState.MAIN_MENU], scrollSnapRect = snap, fadeOutPages = [0] });
        Frames.Run(2);
        return (menu, fade);
    }

    [Fact]
    public void Turning_pages_sets_their_states_and_fades_the_background_only_where_the_3D_view_shows() =>
        FreshGame.Run(typeof(MainMenuTests), nameof(PagesAndFades));

    public static void PagesAndFades()
    {
        var (menu, fade) = SmallMenu();
        Assert.Equal(GameState.MAIN_MENU, GameController.Instance.CurrentGameState);
        Assert.True(fade.Group.Interactable);

        menu.scrollSnapRect!.LerpToPage(0);
        Frames.RunSeconds(0.6);
        Assert.Equal(GameState.GARAGE, GameController.Instance.CurrentGameState);
        Assert.Equal(0f, fade.Group.Alpha);
        // Faded out, the background must also let touches through to the 3D view behind it.
        Assert.False(fade.Group.BlocksRaycasts);

        // A page with no state of its own changes none, but still brings the background back.
        menu.scrollSnapRect.LerpToPage(2);
        // Only half as long as the wait before, so that the fade in is still going when FadeIn is
        // called again below.
        Frames.RunSeconds(0.3);
        Assert.Equal(GameState.GARAGE, GameController.Instance.CurrentGameState);
        Assert.True(fade.Group.Interactable);

        // Fading in again while a fade in runs starts no second fade: it ends on time.
        fade.FadeIn();
        // By now 0.55 s have passed since the page turn. The background must be fully back, which
        // a fade begun anew at the second call would put at risk.
        Frames.RunSeconds(0.25);
        Assert.Equal(1f, fade.Group.Alpha);
        Assert.False(fade.IsFading);
    }

    [Fact]
    public void The_menu_button_dot_shows_for_a_rival_that_asks_until_it_is_pressed_once() =>
        FreshGame.Run(typeof(MainMenuTests), nameof(ButtonDot));

    public static void ButtonDot()
    {
        // A bare scene under the menu's name gives the button something to load without building
        // the real menu.
        Scenes.Register(MainMenu.SceneName, static _ => new SceneObject("Menu"));
        var chunk = new SceneObject("Rival").AddComponent(new LevelChunk { settings = new ChunkSettings { name = "asks", showRedDotOnMainMenu = true } });
        // The current rival has to be set before the button is made, because the button decides
        // about its dot as it starts.
        LevelChunk.CurrentChunk = chunk;
        var (button, dot) = MenuButton();
        Assert.True(button.IsDotShowing);
        Assert.True(dot.IsPlaying);

        button.Clicked();
        // While the dot shows, the press asks for page 0. Without a dot, further down, it asks for
        // -1, the menu's own choice.
        Assert.Equal(0, MainMenu.pageToOpen);
        // A new value is read under the same key with false as its default, so true can only come
        // from what the press stored.
        Assert.True(new UserDataBool(MainMenuButton.DotClickedKey, UserDataManager.Instance, false).Value);

        // Later rivals may ask too: the dot has been pressed, so it stays away, and the menu opens where it likes.
        var (later, _) = MenuButton();
        Assert.False(later.IsDotShowing);
        later.Clicked();
        Assert.Equal(-1, MainMenu.pageToOpen);
    }

    /// <summary>A button made the way back to the menu as the level's screens make it.</summary>
    private static (MainMenuButton Button, RedDot Dot) MenuButton()
    {
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720));
        var rect = RectTransform.Create("Menu Button", canvas.Transform);
        // Kept inactive until the button and the attached parts are complete, so that they start
        // with everything in place.
        rect.SceneObject.SetActive(false);
        rect.SceneObject.AddComponent(new Button());
        var button = MainMenuButtonContent.Attach(rect);
        rect.SceneObject.SetActive(true);
        // Inactive objects are searched too, since the dot may be hidden by the time it is looked
        // up.
        return (button, rect.SceneObject.GetComponentInChildren<RedDot>(includeInactive: true)!);
    }

    [Fact]
    public void A_red_dot_pulses_while_enabled_and_starts_again_from_its_own_size() => FreshGame.Run(typeof(MainMenuTests), nameof(DotPulse));

    public static void DotPulse()
    {
        var dotObject = new SceneObject("Red Dot");
        var pulse = new SceneObject("Pulse");
        pulse.Transform.SetParent(dotObject.Transform, keepWorld: false);
        // A size other than 1 shows that the pulse multiplies the content's own scale: it swings
        // between 2 and 2 x 1.5 = 3, taking 0.5 s each way.
        pulse.Transform.LocalScale = new Vector3(2f);
        var dot = dotObject.AddComponent(new RedDot { content = pulse.Transform, duration = 0.5f, scale = 1.5f });
        Frames.RunSeconds(0.5);
        Assert.Equal(3f, pulse.Transform.LocalScale.X, 0.1f);
        Frames.RunSeconds(0.5);
        Assert.Equal(2f, pulse.Transform.LocalScale.X, 0.1f);
        // Stops partway through a swing, at a size between 2 and 3. Enabling the dot again must
        // begin from exactly 2, or the size would grow with each interruption.
        Frames.RunSeconds(0.3);

        dot.Enabled = false;
        Assert.False(pulse.ActiveSelf);
        Assert.False(dot.IsPlaying);
        dot.Enabled = true;
        Assert.True(pulse.ActiveSelf);
        Assert.Equal(2f, pulse.Transform.LocalScale.X, 0.001f);
        Frames.RunSeconds(0.5);
        Assert.Equal(3f, pulse.Transform.LocalScale.X, 0.1f);
    }

    [Fact]
    public void A_later_launch_opens_the_main_menu_from_the_splash_with_the_progress_kept()
    {
        // Both runs share this folder: the first saves its progress there and the second starts
        // from it.
        var data = FreshGame.NewDataFolder();
        Assert.Equal("Level1", FreshGame.Run(typeof(MainMenuTests), nameof(Launch), data, "beat"));
        Assert.Equal("MainMenu", FreshGame.Run(typeof(MainMenuTests), nameof(Launch), data, "look"));
    }

    /// <summary>
    /// Boots the game on the given folder, waits until a level or the menu is really up, and
    /// returns that scene's name. With "beat" it then makes some progress and shuts down; with any
    /// other word it checks that the progress is there.
    /// </summary>
    public static string Launch(string data, string then)
    {
        GameLoop.Start();
        // The folder is set and the preferences opened before the boot, so that the content reads
        // this run's saved data.
        App.DataPath = data;
        Prefs.Open(data);
        Ropeburn.Content.GameContent.Boot();
        // Real time and not game time, so that a boot that stops getting anywhere still ends the
        // test.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string? opened = null;
        while (opened is null)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "no level or menu showed within 30 s");
            // The privacy window may come up at some point during the boot and holds it up until
            // accepted, so it is looked for on each pass.
            if (SceneObject.Find(Ropeburn.StandIns.Privacy.PrivacyPopupWindow.AcceptButtonName)?.GetComponent<Button>() is { } accept)
                accept.OnClick.Invoke();
            var name = Scenes.Active?.Name;
            // A first launch goes straight into level 1, a later one to the main menu.
            if ((name == "Level1" && Car.playerCar is not null) || (name == MainMenu.SceneName && SceneObject.FindFirst<MainMenu>() is not null))
                opened = name;
            Frames.Run();
        }
        var world = WorldsConfigs.Instance!.CurrentWorld;
        var first = world.levelsConfig!.configs[0].chunksSettings[0];
        if (then == "beat")
        {
            first.Complete();
            CurrencyController.Instance.mainCurrency.Add(1000);
            // Ends this launch after the win and the money are in, before the second launch opens
            // the same folder.
            GameLoop.Shutdown();
            return opened;
        }
        Frames.RunSeconds(1);
        Assert.Equal(GameState.MAIN_MENU, GameController.Instance.CurrentGameState);
        Assert.True(first.IsCompleted);
        // A lower bound only, as the balance may hold more than the 1000 added.
        Assert.True(CurrencyController.Instance.mainCurrency.Value >= 1000);
        var miniature = LevelsMiniaturesRoot.Instance!.entryPoints[0];
        // One rival was beaten, so the first light is in the completed colour and the second, the
        // next to play, pulses.
        Assert.Equal(miniature.simpleProgressBar!.completedColor, miniature.simpleProgressBar.Items[0].Color);
        Assert.True(miniature.simpleProgressBar.Items[1].IsPulsing);
        Assert.Equal(0, EngineLog.ErrorCount);
        return opened;
    }

    [Fact]
    public void A_held_camera_control_moves_its_way_only_while_held_and_within_its_limits() => FreshGame.Run(typeof(MainMenuTests), nameof(CamInput));

    public static void CamInput()
    {
        // Both controls move this one rig, so each must respect where the other has left it.
        var rig = new SceneObject("Rig");
        var forward = new SceneObject("Forward").AddComponent(new MainMenuCamInput { forward = true, moveSpeed = 6f, whatToMove = rig.Transform, minZ = 0f, maxZ = 2f });
        var back = new SceneObject("Back").AddComponent(new MainMenuCamInput { forward = false, moveSpeed = 6f, whatToMove = rig.Transform, minZ = 0f, maxZ = 2f });
        // Nothing is held yet, so half a second must not move the rig.
        Frames.RunSeconds(0.5);
        Assert.Equal(0f, rig.Transform.Position.Z);
        forward.OnPointerDown(new PointerEventData(0));
        Frames.RunSeconds(0.2);
        // 6 units a second for 0.2 s make 1.2. The tolerance allows for a frame more or less.
        Assert.Equal(1.2f, rig.Transform.Position.Z, 0.15f);
        Frames.RunSeconds(1);
        // It stops once past its far limit, and the other way is open.
        Assert.InRange(rig.Transform.Position.Z, 2f, 2.15f);
        Assert.False(forward.canGoForward);
        // The first control is let go before the other is pressed, otherwise the two would pull
        // against each other.
        forward.OnPointerUp(new PointerEventData(0));
        back.OnPointerDown(new PointerEventData(0));
        Frames.RunSeconds(1);
        // From about 2 at 6 units a second the near limit is reached in a third of a second. Here
        // too the last step may pass it a little, so the range lies below 0.
        Assert.InRange(rig.Transform.Position.Z, -0.15f, 0f);
        Assert.False(back.canGoBackward);
    }
}
