/*
 * Checks how a UI panel moves between its shown and hidden poses, both when the game state drives
 * it and when Show and Hide are called directly. Each test passes the name of a static scenario to
 * FreshGame.Run. Scenarios that build panels with the Panel helper read the steps from the shared
 * Log, which is cleared after set-up where only later steps count. Frames advances the time, so an
 * assertion made before any Frames call checks what happens at once.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.PanelRig;

namespace Ropeburn.Game.Tests.GameFramework;

public class UiAnimationTests
{
    [Fact]
    public void A_delta_places_the_hidden_pose_beside_where_the_panel_stands() => FreshGame.Run(typeof(UiAnimationTests), nameof(Delta));

    public static void Delta()
    {
        var obj = new SceneObject("Sign");
        // The object stays inactive until its position and panel settings are in place, because
        // the panel takes its shown pose from where the object stands.
        obj.SetActive(false);
        obj.Transform.LocalPosition = new Vector3(10, 20, 0);
        var panel = obj.AddComponent(new UiAnimation { DeltaPos = new Vector3(0, 300, 5), ShowGameStates = [GameState.TAP_TO_PLAY] });
        obj.SetActive(true);
        Frames.Run();
        Assert.Equal(new Vector3(10, 20, 0), panel.ShowPos);
        // Only x and y of the delta count: 20 + 300 gives 320, while the delta's z of 5 is
        // dropped.
        Assert.Equal(new Vector3(10, 320, 0), panel.HidePos);
        Assert.Equal(panel.HidePos, obj.Transform.LocalPosition);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void Set_up_in_its_own_state_a_panel_shows_at_once_with_its_sound() => FreshGame.Run(typeof(UiAnimationTests), nameof(InitShown));

    public static void InitShown()
    {
        SoundRig.Register(null, new SoundRig.Named("Whoosh"));
        _ = SoundsController.Instance;
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
        var panel = Panel("Hud", p =>
        {
            p.ShowGameStates = [GameState.TAP_TO_PLAY];
            p.ShowPos = new Vector3(0, 40, 0);
            // The name differs in case from the registered "Whoosh" and must still find that
            // sound.
            p.onShowSound = "whoosh";
        });
        // The game is already in a state the panel shows for, so Init runs the whole show, start
        // and end, without a single frame passing.
        panel.Init();
        Assert.Equal(["Hud show", "Hud shown"], Log);
        Assert.Equal(new Vector3(0, 40, 0), ((RectTransform)panel.Transform).AnchoredPosition3D);
        Assert.Single(SoundRig.Source("Whoosh").Released);
        Assert.True(panel.IsShowed);
        Assert.False(panel.IsAnimating);
    }

    [Fact]
    public void A_panel_not_following_states_hides_at_once_when_set_up() => FreshGame.Run(typeof(UiAnimationTests), nameof(InitHidden));

    public static void InitHidden()
    {
        var panel = Panel("Popup", p => p.UseGameStateToShowHide = false);
        Frames.Run();
        Assert.Equal(["Popup will hide init=True", "Popup hide", "Popup hidden"], Log);
        Assert.False(panel.SceneObject.ActiveSelf);
        // The panel does not follow states, so this change must leave the log at its three entries
        // from set-up.
        GameController.Instance.SetGameState(GameState.MAIN_MENU);
        Assert.Equal(3, Log.Count);
    }

    /// <summary>
    /// A negative hide duration falls back to the show duration, so the first two rows hide as long
    /// as they show. The multiplier scales both: 0.6 and 0.2 at 0.5 give 0.3 and 0.1. With ignore
    /// set, the same settings leave 0.6 and 0.2 untouched.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1f, 1f, false, 0.5, 0.5)]
    [InlineData(0.5f, -1f, 2f, false, 1.0, 1.0)]
    [InlineData(0.6f, 0.2f, 0.5f, false, 0.3, 0.1)]
    [InlineData(0.6f, 0.2f, 0.5f, true, 0.6, 0.2)]
    public void Durations_follow_the_settings_carried_by_a_state_change(float show, float hide, float multiplier, bool ignore, double showSeconds, double hideSeconds) =>
        FreshGame.Run(typeof(UiAnimationTests), nameof(Durations), $"{show}", $"{hide}", $"{multiplier}", $"{ignore}", $"{showSeconds}", $"{hideSeconds}");

    public static void Durations(string show, string hide, string multiplier, string ignore, string showSeconds, string hideSeconds)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        var game = GameController.Instance;
        Panel("Menu", p =>
        {
            p.ShowGameStates = [GameState.MAIN_MENU];
            p.ShowDuration = float.Parse(show, inv);
            p.HideDuration = float.Parse(hide, inv);
            p.ignoreChangeSettings = bool.Parse(ignore);
        }).Init();
        // Set-up outside MAIN_MENU logs a first hide, whose "Menu hidden" must not be mistaken for
        // the one timed below.
        Log.Clear();
        var settings = new UiAnimationStateChangeSettings(float.Parse(multiplier, inv));
        game.SetGameState(GameState.MAIN_MENU, null!, settings);
        Assert.Equal(double.Parse(showSeconds, inv), SecondsUntil("Menu shown"), 1);
        // GARAGE is not among the panel's states, so entering it starts the hide, with the same
        // settings passed along.
        game.SetGameState(GameState.GARAGE, settings);
        Assert.Equal(double.Parse(hideSeconds, inv), SecondsUntil("Menu hidden"), 1);
    }

    [Fact]
    public void A_second_show_does_nothing_and_a_hide_cuts_a_waiting_show_short() => FreshGame.Run(typeof(UiAnimationTests), nameof(Interrupt));

    public static void Interrupt()
    {
        var panel = Panel("Card", p =>
        {
            p.UseGameStateToShowHide = false;
            // The delay holds the show back for 0.3 s, so the hide 0.1 s later meets a panel that
            // is still waiting to move.
            p.Delay = 0.3f;
            p.ShowPos = new Vector3(0, 100, 0);
        });
        panel.Init();
        Log.Clear();
        panel.Show();
        panel.Show();
        Assert.Equal(["Card show"], Log);
        Frames.RunSeconds(0.1);
        panel.Hide(0f);
        Frames.RunSeconds(1);
        // A full second has run, well past the delay, and "Card shown" is still missing: the hide
        // cancelled the waiting show for good. The single "Card show" also proves that the second
        // Show added nothing.
        Assert.Equal(["Card show", "Card will hide init=False", "Card hide", "Card hidden"], Log);
        Assert.Equal(Vector3.Zero, ((RectTransform)panel.Transform).AnchoredPosition3D);
    }

    [Fact]
    public void Panels_move_on_unscaled_time_fade_and_lock_their_buttons_while_hidden() => FreshGame.Run(typeof(UiAnimationTests), nameof(FadeAndButtons));

    /// <summary>
    /// Nests one panel in another to see whose buttons each one locks, then stops scaled time and
    /// samples the fade midway and at its end.
    /// </summary>
    public static void FadeAndButtons()
    {
        var shop = RectTransform.Create("Shop").SceneObject;
        shop.SetActive(false);
        var button = RectTransform.Create("Buy", shop.Transform).SceneObject.AddComponent<Button>();
        var inner = RectTransform.Create("Inner", shop.Transform).SceneObject;
        inner.AddComponent(new UiAnimation { UseGameStateToShowHide = false, DisableButtons = false, EnableDisableObject = false });
        var innerButton = RectTransform.Create("Close", inner.Transform).SceneObject.AddComponent<Button>();
        // The one-argument Vector3 sets all three axes, so the hidden panel stands at half size in
        // each.
        var panel = shop.AddComponent(new UiAnimation { UseGameStateToShowHide = false, fadeInOut = true, animScale = true, hideScale = new Vector3(0.5f) });
        shop.SetActive(true);
        panel.Init();
        // The inner button belongs to the inner panel, which leaves its buttons alone.
        Assert.False(button.Interactable);
        Assert.True(innerButton.Interactable);
        // With scaled time stopped, the panel can only finish its moves if it counts unscaled
        // time.
        Time.TimeScale = 0f;
        panel.Show();
        // The button unlocks as the show starts, before any frame has run, and not when the show
        // ends.
        Assert.True(button.Interactable);
        Frames.RunSeconds(0.25);
        // The scenario adds no CanvasGroup itself; the fading panel has to have provided one by
        // now.
        var group = shop.GetComponent<CanvasGroup>()!;
        Assert.InRange(group.Alpha, 0.2f, 0.95f);
        Frames.RunSeconds(0.5);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector3.One, shop.Transform.LocalScale);
        panel.Hide();
        Frames.RunSeconds(0.7);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector3(0.5f), shop.Transform.LocalScale);
        Assert.False(shop.ActiveSelf);
    }

    /// <summary>
    /// Writes down the panel callbacks it receives, in order, so a test can tell which panel's
    /// moves reached it.
    /// </summary>
    public sealed class Badge : Actor, IUIAnimationChildListener
    {
        public readonly List<string> Heard = [];

        public void OnShow() => Heard.Add("show");

        public void OnHide() => Heard.Add("hide");

        public void OnShowEnd() => Heard.Add("shown");

        public void OnHideEnd() => Heard.Add("hidden");
    }

    [Fact]
    public void Panels_below_are_set_up_first_and_listeners_hear_only_their_own_panel() => FreshGame.Run(typeof(UiAnimationTests), nameof(Children));

    public static void Children()
    {
        var outer = Panel("Outer", p => p.ShowGameStates = [GameState.GARAGE]);
        var inner = Panel("Inner", p => p.ShowGameStates = [GameState.GARAGE], outer.Transform);
        var mine = RectTransform.Create("Mine", outer.Transform).SceneObject.AddComponent<Badge>();
        var theirs = RectTransform.Create("Theirs", inner.Transform).SceneObject.AddComponent<Badge>();
        Frames.Run();
        // The inner panel finishes its whole set-up hide before the outer one begins, although the
        // outer one was created first.
        Assert.Equal(["Inner will hide init=True", "Inner hide", "Inner hidden", "Outer will hide init=True", "Outer hide", "Outer hidden"], Log);
        Assert.Equal(["hide", "hidden"], mine.Heard);
        // Both panels have hidden by now, yet each badge heard a single pair. Hearing the outer
        // panel as well would have given the inner badge four entries.
        Assert.Equal(["hide", "hidden"], theirs.Heard);
        GameController.Instance.SetGameState(GameState.GARAGE);
        Frames.RunSeconds(1);
        // Both panels show in GARAGE, so a second "show" here would mean that the inner panel's
        // calls leaked up to the outer badge.
        Assert.Equal(["hide", "hidden", "show", "shown"], mine.Heard);
    }
}
