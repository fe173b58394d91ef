/*
 * Exercises scene components one at a time: state triggers, event channels, the gameplay camera,
 * fog overrides, small helpers and the template, scene and level interface loaders. Each fact
 * passes the name of a static method to FreshGame.Run, and that method builds its objects and then
 * drives them with frames, raw steps or fed key presses. Callbacks write into local lists or
 * counters, so one assertion can check order, number and absence together. Many checks depend on
 * how many frames have run, because some components act while being added and others only after a
 * frame.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Cameras;
using Ropeburn.GameFramework.Components;
using Ropeburn.GameFramework.Events;
using Ropeburn.GameFramework.Scenes;
using Ropeburn.GameFramework.States;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Toolbox;

public class SceneComponentTests
{
    [Fact]
    public void State_components_show_objects_and_fire_responses_by_game_state() => FreshGame.Run(typeof(SceneComponentTests), nameof(States));

    public static void States()
    {
        var shown = new SceneObject("Menu Only");
        shown.AddComponent(new GameStateEnabler { activeOnStates = [GameState.MAIN_MENU, GameState.GARAGE] });
        // No frame has run yet, so the enabler must hide its object while it is being added.
        Assert.False(shown.ActiveSelf);
        var log = new List<string>();
        var gameplay = new SceneObject("Trigger").AddComponent(new GameStateTrigger { TriggerGameStates = [GameState.GAMEPLAY] });
        gameplay.OnValidState.AddListener(() => log.Add("in"));
        gameplay.OnInvalidState.AddListener(() => log.Add("out"));
        var any = new SceneObject("Any").AddComponent(new GameStateTrigger { TriggerGameStates = [GameState.ANY] });
        any.OnValidState.AddListener(() => log.Add("any in"));
        any.OnInvalidState.AddListener(() => log.Add("any out"));
        Frames.Run();
        // Whatever the triggers report when they start is dropped here, so the log holds only what
        // the four state changes below cause.
        log.Clear();

        var controller = GameController.Instance;
        foreach (var state in new[] { GameState.MAIN_MENU, GameState.GAMEPLAY, GameState.GAME_FINISHED, GameState.GAMEPLAY })
        {
            controller.SetGameState(state);
            Assert.Equal(state == GameState.MAIN_MENU, shown.ActiveSelf);
        }
        // MAIN_MENU accounts for the first entry and each later state for a pair. The GAMEPLAY
        // trigger is silent on MAIN_MENU, and the ANY trigger alternates between out and in over
        // these four changes.
        Assert.Equal(["any out", "in", "any in", "out", "any out", "in", "any in"], log);
    }

    [Fact]
    public void Channels_reach_enabled_listeners_in_order_and_none_when_disabled() => FreshGame.Run(typeof(SceneComponentTests), nameof(Channels));

    public static void Channels()
    {
        var channel = new IntEventChannelSO();
        // Raising with nobody listening must be harmless, and the value is not kept for later
        // listeners: no a1 or b1 shows up in the log.
        channel.RaiseEvent(1);
        var heard = new List<string>();
        var a = new SceneObject("A").AddComponent(new IntEventListener { _channel = channel });
        var b = new SceneObject("B").AddComponent(new IntEventListener { _channel = channel });
        // A listener without a channel has to survive being added.
        new SceneObject("C").AddComponent(new IntEventListener());
        a.OnEventRaised.AddListener(v => heard.Add($"a{v}"));
        b.OnEventRaised.AddListener(v => heard.Add($"b{v}"));
        channel.RaiseEvent(2);
        // Switching the object off is enough to silence its listener, so the value 3 reaches B
        // alone.
        a.SceneObject.SetActive(false);
        channel.RaiseEvent(3);
        Assert.Equal(["a2", "b2", "b3"], heard);
    }

    [Fact]
    public void The_gameplay_camera_maps_the_view_onto_the_canvas_and_flies_on_a_sine_ease() => FreshGame.Run(typeof(SceneComponentTests), nameof(GameplayCamera));

    public static void GameplayCamera()
    {
        Platform.Screen.SetSize(1280, 720);
        // The canvas has the same size as the screen, so the canvas positions expected below are
        // plain screen fractions of 1280 by 720.
        var main = Canvas.Create("Main", new Vector2(1280, 720));
        var eye = new SceneObject("Camera");
        eye.Transform.Position = Vector3.Zero;
        eye.AddComponent(new Camera { FieldOfView = 60f });
        var camera = eye.AddComponent(new GamePlayCamera());
        Frames.Run();
        // Positions map onto the main canvas only: a canvas not marked as main does not count.
        var aside = eye.GetComponent<Camera>()!.ViewportToWorldPoint(new Vector3(1f, 1f, 10f));
        // With no main canvas both mappings answer zero, even for a corner of the view that would
        // otherwise be far from the centre.
        Assert.Equal(Vector2.Zero, camera.ScreenPos(aside));
        Assert.Equal(Vector3.Zero, camera.ViewportToCanvasPosition(new Vector3(1f, 0f, 0f)));
        main.SceneObject.AddComponent(new Ropeburn.Screens.MainCanvas());
        Assert.Equal(Vector2.Zero, camera.ScreenPos(new Vector3(0f, 0f, 10f)));
        var corner = eye.GetComponent<Camera>()!.ViewportToWorldPoint(new Vector3(1f, 1f, 10f));
        var mapped = camera.ScreenPos(corner);
        Assert.Equal(640f, mapped.X, 1);
        Assert.Equal(360f, mapped.Y, 1);
        // Canvas positions count from the centre: viewport (1, 0) becomes (1 - 0.5) * 1280 = 640
        // and (0 - 0.5) * 720 = -360.
        Assert.Equal(new Vector3(640f, -360f, 0f), camera.ViewportToCanvasPosition(new Vector3(1f, 0f, 0f)));

        var done = 0;
        camera.PlayAnimcation(new Vector3(4f, 2f, 0f), new Vector3(4f, 2f, 10f), 0f, () => done++);
        // A flight of zero length calls back at once and leaves the camera where it was. It does
        // not jump to the destination.
        Assert.Equal((1, Vector3.Zero), (done, eye.Transform.Position));

        camera.PlayAnimcation(new Vector3(4f, 2f, 0f), new Vector3(4f, 2f, 10f), 2f, () => done++);
        for (var i = 0; i < 50; i++)
            GameLoop.Step(0.02);
        // Fifty steps of 0.02 make 1 second, half of the flight. A sine ease is symmetric, so the
        // camera is exactly half way, at (2, 1).
        Assert.Equal(2f, eye.Transform.Position.X, 2);
        Assert.Equal(1f, eye.Transform.Position.Y, 2);
        // Fifty more steps would end right on 2 seconds. The two extra ones carry the flight past
        // its end whatever the rounding.
        for (var i = 0; i < 52; i++)
            GameLoop.Step(0.02);
        Assert.Equal(2, done);
        Assert.False(camera.IsAnimating);
        Assert.Equal(4f, eye.Transform.Position.X, 1);
    }

    [Fact]
    public void A_camera_with_its_own_fog_sees_it_only_while_it_draws() => FreshGame.Run(typeof(SceneComponentTests), nameof(RenderOverride));

    public static void RenderOverride()
    {
        RenderSettings.Fog = false;
        RenderSettings.AmbientLight = new Color(0.1f, 0.2f, 0.3f);
        var eye = new SceneObject("Camera");
        var cam = eye.AddComponent(new Camera());
        var settings = eye.AddComponent(new CameraRenderSettings { fogEnabled = true, fogEndDistance = 20f });
        // The render callbacks are called by hand, in the order of a draw: the first applies the
        // camera's fog and the second puts the global settings back.
        settings.OnPreRender(cam);
        Assert.True(RenderSettings.Fog);
        Assert.Equal(20f, RenderSettings.FogEndDistance);
        settings.OnPostRender(cam);
        Assert.False(RenderSettings.Fog);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), RenderSettings.AmbientLight);

        settings.Enabled = false;
        // Once disabled, the component must ignore the callback, or its fog would stay on for
        // other cameras.
        settings.OnPreRender(cam);
        Assert.False(RenderSettings.Fog);

        // Two fog changers, each puts back what it found.
        var a = new SceneObject("A").AddComponent(new FogSettingsChanger { settings = new(true, Color.White, 1f, 10f) });
        var b = new SceneObject("B").AddComponent(new FogSettingsChanger { settings = new(true, Color.Black, 2f, 20f) });
        // The first changer is switched off first, so the two are not undone in reverse order. The
        // second then restores what it found, which was the white fog set by the first, and that
        // is what remains.
        a.Enabled = false;
        b.Enabled = false;
        Assert.Equal(new FogSettingsChanger.Settings(true, Color.White, 1f, 10f), FogSettingsChanger.GetCurrentSettings());
    }

    [Fact]
    public void Small_components_follow_offsets_parents_and_platform_flags() => FreshGame.Run(typeof(SceneComponentTests), nameof(Small));

    public static void Small()
    {
        var target = new SceneObject("Target");
        var follower = new SceneObject("Follower");
        var offset = follower.AddComponent(new Offset { offsetFromThis = target.Transform, offset = new Vector3(0f, 1f, 0f), MyUpdate = Offset.UpdateType.FixedStep });
        target.Transform.Position = new Vector3(3f, 0f, 0f);
        // A step of 0.01 is too short to trigger a fixed step, so the follower stays put. The next
        // 0.02 brings the sum to 0.03, which contains one.
        GameLoop.Step(0.01);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        GameLoop.Step(0.02);
        Assert.Equal(new Vector3(3f, 1f, 0f), follower.Transform.Position);
        _ = offset;

        var rider = new SceneObject("Rider");
        rider.Transform.Position = new Vector3(4f, 0f, 0f);
        rider.AddComponent(new ParentChanger { OnStartTransformParent = target.Transform, TrackParentPosition = true });
        // This frame lets the rider take its place relative to the target, 1 unit along X, before
        // the target turns.
        Frames.Run();
        target.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        Frames.Run();
        Assert.Equal(target.Transform.TransformPoint(new Vector3(1f, 0f, 0f)).X, rider.Transform.Position.X, 4);
        Assert.Equal(3f, rider.Transform.Position.X, 4);
        // Turning 90° about Y takes the offset (1, 0, 0) to (0, 0, -1), so the rider ends at (3 +
        // 0, 0, -1).
        Assert.Equal(-1f, rider.Transform.Position.Z, 4);

        // The test platform counts as Android, so a cleared Android flag destroys the object,
        // while the default flags leave theirs alone.
        var phoneOnly = new SceneObject("Off on Android");
        phoneOnly.AddComponent(new PlatformActivator { Android = false });
        var both = new SceneObject("Both");
        both.AddComponent(new PlatformActivator());
        Frames.Run(2);
        Assert.True(phoneOnly.IsDestroyed);
        Assert.False(both.IsDestroyed);
        Assert.Same(SceneObjectUpdater.Instance, SceneObjectUpdater.Instance);

        // The controller switches the pointer-event system on its own object, once it has started; one on an
        // object without it switches nothing and tells nobody.
        var eventsObject = new SceneObject("Events");
        eventsObject.AddComponent<PointerEventSystem>();
        var events = eventsObject.AddComponent(new EventSystemController());
        var bare = new SceneObject("No Events").AddComponent(new EventSystemController());
        var told = new List<bool>();
        events.EventSystemStateChanged.AddListener(told.Add);
        // The value is inverted so that a report from the bare controller would appear as true and
        // could not pass for the false expected from the other one.
        bare.EventSystemStateChanged.AddListener(v => told.Add(!v));
        // This call comes before the first frame, when the controller has not started, so it must
        // neither switch nor report.
        events.SetEventSystem(false);
        Assert.Empty(told);
        Assert.True(EventSystem.Enabled);
        Frames.Run();
        bare.SetEventSystem(false);
        Assert.Empty(told);
        Assert.True(EventSystem.Enabled);
        events.SetEventSystem(false);
        Assert.Equal([false], told);
        Assert.False(EventSystem.Enabled);
        events.SetEventSystem(true);
        Assert.True(EventSystem.Enabled);

        var backs = 0;
        // The event belongs to the type, not to an instance, so it can be subscribed to before any
        // input manager exists.
        GameControllerInputManager.OnBackClicked += () => backs++;
        new SceneObject("Back Key").AddComponent(new GameControllerInputManager());
        var panel = new SceneObject("Panel");
        new SceneObject("Toggle").AddComponent(new SceneObjectActivator { toggleKey = Key.F1, target = panel });
        var mirror = new SceneObject("Mirror").AddComponent(new GameManager());
        Frames.Run();
        Input.Feed.KeyDown(Key.Back);
        Input.Feed.KeyDown(Key.F1);
        // The keys are down for one frame and several more follow. One back click and one toggle
        // of the panel show that a press acts once, not in every frame.
        Frames.Run();
        Input.Feed.KeyUp(Key.Back);
        Input.Feed.KeyUp(Key.F1);
        Frames.Run(3);
        Assert.Equal(1, backs);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(GameController.Instance.CurrentGameState.ToString(), mirror.CurrentState);
    }

    [Fact]
    public void The_template_loader_builds_a_template_and_one_that_names_nothing_is_not_loaded() => FreshGame.Run(typeof(SceneComponentTests), nameof(Templates));

    public static void Templates()
    {
        Resources.Register("Test/Box", new Template("Box", static _ => { }));
        var host = new SceneObject("Loaders");
        var loader = host.AddComponent(new TemplateLoader { templatePath = "Test/Box" });
        var missing = host.AddComponent(new TemplateLoader { templatePath = "Test/Nothing" });
        var results = new List<string>();
        Assert.Equal(0f, loader.LoadingProgress);
        loader.Load(o => results.Add(o.Name), () => results.Add("fail"));
        // A second call while the first load is running is dropped, so its callback never adds
        // "again" to the results.
        loader.Load(o => results.Add("again"), null);
        missing.Load(o => results.Add("missing built"), () => results.Add("missing failed"));
        Assert.True(loader.IsLoading);
        // The progress follows the load frame by frame, never going back, until the template is built.
        var seen = new List<float>();
        // Progress is read before each frame, so the first sample comes before any loading. The
        // two frames beyond the background load leave time for the template to be built.
        for (var i = 0; i < AssetLoader.BackgroundFrames + 2; i++)
        {
            seen.Add(loader.LoadingProgress);
            Frames.Run();
        }
        Assert.Contains(seen, p => p > 0f && p < 1f);
        // Comparing the samples with their own sorted copy proves that the progress never goes
        // down.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(["Box", "missing failed"], results);
        Assert.True(loader.IsLoaded);
        Assert.Equal(1f, loader.LoadingProgress);
        Assert.Same(host.Transform, loader.LoadedObject!.Transform.Parent);
        Assert.False(missing.IsLoaded);
        Assert.Null(missing.LoadedObject);
        loader.Unload();
        Assert.Equal(0f, loader.LoadingProgress);

        var empty = host.AddComponent(new TemplateLoader());
        // A loader with no path set fails inside the call itself, so the result is there without
        // running a frame.
        empty.Load(null, () => results.Add("empty"));
        Assert.Equal("empty", results[^1]);

        Assert.Same(SceneLoader.Instance, SceneLoader.Instance);
        Scenes.Register("Test Scene", static _ => new SceneObject("Root"));
        // This scene loads but creates no root objects, and the loader treats that as a failure,
        // so the second callback runs instead of the first.
        Scenes.Register("Empty Scene", static _ => { });
        SceneLoader.Instance.LoadScene("Test Scene", roots => results.Add($"roots {roots.Length}"), () => results.Add("no roots"), additive: true);
        Frames.Run(3);
        SceneLoader.Instance.LoadSceneAsync("Empty Scene", roots => results.Add("roots"), () => results.Add("no roots"), additive: true);
        Frames.Run(8);
        Assert.Equal(["roots 1", "no roots"], results.TakeLast(2));
        Assert.Equal(string.Empty, SceneLoader.Instance.LoadedScene);

        // A name that is no scene fails the same way, on a later frame, at once or in the background.
        foreach (var background in (bool[])[false, true])
        {
            // Success counts down and failure counts up. The 0 right after the call shows that the
            // failure is not reported inside it, and the 1 that it comes once within three frames.
            var failed = 0;
            if (background)
                SceneLoader.Instance.LoadSceneAsync("Nowhere", _ => failed--, () => failed++, additive: true);
            else
                SceneLoader.Instance.LoadScene("Nowhere", _ => failed--, () => failed++, additive: false);
            Assert.Equal(0, failed);
            Frames.Run(3);
            Assert.Equal(1, failed);
            Assert.Equal(string.Empty, SceneLoader.Instance.LoadedScene);
        }
    }

    [Fact]
    public void The_level_interface_loader_leaves_its_interface_free_and_loads_nothing_while_one_is_there() => FreshGame.Run(typeof(SceneComponentTests), nameof(LevelInterfaceLoader));

    public static void LevelInterfaceLoader()
    {
        Resources.Register("Test/LevelUI", new Template("Level UI", static root => root.AddComponent(new Ropeburn.Screens.LevelUI())));
        var first = new SceneObject("First level's loader").AddComponent(new LevelUITemplateLoader { templatePath = "Test/LevelUI" });
        first.Load();
        Frames.Run(AssetLoader.BackgroundFrames + 2);
        var ui = first.LoadedObject!;
        Assert.True(Ropeburn.Screens.LevelUI.IsLoaded);
        // The interface must not stay under its loader, because the loader's object is destroyed
        // once the load is done and would take its children with it.
        Assert.Null(ui.Transform.Parent);
        Assert.False(ui.IsDestroyed);
        Assert.True(first.SceneObject.IsDestroyed);

        var built = 0;
        var second = new SceneObject("Second level's loader").AddComponent(new LevelUITemplateLoader { templatePath = "Test/LevelUI" });
        // An interface is already loaded, so this loader starts nothing and calls neither
        // callback. It still removes its own object, and the first interface remains the current
        // instance.
        second.Load(_ => built++, () => built--);
        Assert.False(second.IsLoading);
        Frames.Run(AssetLoader.BackgroundFrames + 2);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal(0, built);
        Assert.Null(second.LoadedObject);
        Assert.Same(Ropeburn.Screens.LevelUI.Instance, ui.GetComponent<Ropeburn.Screens.LevelUI>());
    }
}
