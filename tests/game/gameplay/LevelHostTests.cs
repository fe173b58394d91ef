/*
 * Checks the life of a run as LevelBase drives it: initialise, reset, start, stop, and the game
 * states announced on the way. Level builds a host with one child element whose Recorder writes
 * down the steps it receives, and the bodies compare that log with an exact list. CountDown is
 * tested on the same host, as it starts the run when its time is up. The log is static and is not
 * cleared here, so these bodies depend on FreshGame.Run giving them an empty one.
 */
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class LevelHostTests
{
    private sealed class Recorder : Actor, ILevelInit, ILevelReset, ILevelStart, ILevelStop
    {
        public static readonly List<string> Log = [];
        public string Label = "";

        /// <summary>
        /// Registers with the current level on being enabled and leaves on being disabled; with no
        /// level present, both do nothing.
        /// </summary>
        protected override void OnEnable() => LevelBase.instance?.AddElement([this]);

        protected override void OnDisable() => LevelBase.instance?.RemoveElement([this]);

        public void OnInit() => Log.Add(Label + ".init");

        public void OnLevelReset() => Log.Add(Label + ".reset");

        public void OnLevelStart() => Log.Add(Label + ".start");

        public void OnLevelStop() => Log.Add(Label + ".stop");
    }

    /// <summary>
    /// The host comes first and the element is parented before it gets its Recorder, so a level
    /// exists by the time the Recorder enables itself.
    /// </summary>
    private static (LevelBase Host, SceneObject Element) Level(bool autoPlay = false)
    {
        var root = new SceneObject("Level");
        var host = root.AddComponent(new LevelBase { autoPlayOnRestart = autoPlay });
        var element = new SceneObject("Element");
        element.Transform.SetParent(root.Transform);
        element.AddComponent(new Recorder { Label = "e" });
        return (host, element);
    }

    [Fact]
    public void An_element_registered_twice_is_stepped_once_and_a_decided_run_ends_once() => FreshGame.Run(typeof(LevelHostTests), nameof(Steps));

    public static void Steps()
    {
        var (host, element) = Level();
        var states = new List<GameState>();
        // Subscribed before the first frame, otherwise the change to TAP_TO_PLAY would be missed.
        GameController.Instance.OnGameStateChangedEvent += (s, _) => states.Add(s);
        Frames.Run();
        Assert.Equal(["e.init", "e.reset"], Recorder.Log);
        Assert.Equal(0f, host.PlayTime);

        // The second call must be ignored while a run is on: StartCount stays 1 and the log gains
        // one start.
        host.PlayLevel();
        host.PlayLevel();
        Assert.Equal(1, host.StartCount);
        Frames.RunSeconds(1);
        Assert.InRange(host.PlayTime, 0.9f, 1.1f);
        // Likewise the second GameOver adds neither a stop nor a state change, and the play time
        // is back at 0.
        host.GameOver();
        host.GameOver();
        Assert.Equal(0f, host.PlayTime);
        Assert.Equal(["e.init", "e.reset", "e.start", "e.stop"], Recorder.Log);
        Assert.Equal([GameState.TAP_TO_PLAY, GameState.GAMEPLAY, GameState.GAME_FINISHED], states);

        // Leaving and coming back registers the element afresh, so it is initialised again.
        element.SetActive(false);
        element.SetActive(true);
        Assert.Equal("e.init", Recorder.Log[^1]);
    }

    [Fact]
    public void A_restart_with_automatic_play_resets_then_starts_in_one_go() => FreshGame.Run(typeof(LevelHostTests), nameof(AutoPlay));

    public static void AutoPlay()
    {
        var (host, _) = Level(autoPlay: true);
        var restarted = false;
        // Two entries at this moment mean init and reset are done but start is not, which pins the
        // event between reset and start.
        host.OnLevelRestarted += () => restarted = Recorder.Log.Count == 2;
        Frames.Run();
        Assert.True(restarted);
        Assert.Equal(["e.init", "e.reset", "e.start"], Recorder.Log);
        Assert.Equal(1, host.StartCount);
        Assert.Equal(GameState.GAMEPLAY, GameController.Instance.CurrentGameState);
        Assert.False(host.IsPaused);
    }

    [Fact]
    public void The_count_down_runs_only_in_its_state_and_starts_the_run_after_three_seconds() => FreshGame.Run(typeof(LevelHostTests), nameof(Count));

    public static void Count()
    {
        var (host, element) = Level();
        element.AddComponent(new CountDown());
        // Five seconds is longer than the whole count, so a count running outside COUNTDOWN would
        // have started the level by now. The next waits, 2.9 s and then 0.2 s, bracket the
        // three-second mark.
        Frames.RunSeconds(5);
        Assert.False(host.IsStarted);
        GameController.Instance.SetGameState(GameState.COUNTDOWN);
        Frames.RunSeconds(2.9);
        Assert.False(host.IsStarted);
        Frames.RunSeconds(0.2);
        Assert.True(host.IsStarted);
        Assert.Equal(GameState.GAMEPLAY, GameController.Instance.CurrentGameState);
    }

    /// <summary>
    /// Halves go up: 2.5 shows 3, where .NET's default rounding to even would give 2. The negative
    /// rows cover a last frame that overshoots zero: -0.6 would round to -1, and -0.02 to a
    /// negative zero that can print with its sign.
    /// </summary>
    [Theory]
    [InlineData(3f, "3")]
    [InlineData(2.6f, "3")]
    [InlineData(2.5f, "3")]
    [InlineData(2.4f, "2")]
    [InlineData(1f, "1")]
    [InlineData(0.6f, "1")]
    [InlineData(0.3f, "0")]
    [InlineData(0f, "0")]
    [InlineData(-0.02f, "0")]
    [InlineData(-0.6f, "0")]
    public void The_count_shows_the_seconds_left_to_the_nearest_whole_one_and_never_below_zero(float secondsLeft, string shown) =>
        Assert.Equal(shown, CountDown.Shown(secondsLeft));
}
