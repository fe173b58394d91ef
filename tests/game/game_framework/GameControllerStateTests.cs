/*
 * Checks the controller's state machine and how it handles pauses and its own end. A state change
 * first asks the OnGameStateWillChange listeners, who may refuse it, then updates the current
 * state and the history, and then tells the OnGameStateChangedEvent listeners; going back takes
 * the same path. The bodies run through FreshGame.Run because there is one controller, reached
 * through a static member, and its history would carry over from fact to fact.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class GameControllerStateTests
{
    [Fact]
    public void States_move_to_the_end_of_the_history_and_going_back_drops_the_last() => FreshGame.Run(typeof(GameControllerStateTests), nameof(History));

    public static void History()
    {
        var game = GameController.Instance;
        var changed = new List<GameState>();
        game.OnGameStateChangedEvent += (s, _) => changed.Add(s);
        // LAUNCH is already the current state, so setting it raises no event and there is nothing
        // to go back to.
        game.SetGameState(GameState.LAUNCH);
        Assert.Empty(changed);
        Assert.Null(game.LastGameState);
        game.SetGameState(GameState.MAIN_MENU);
        game.SetGameState(GameState.GARAGE);
        game.SetGameState(GameState.TAP_TO_PLAY);
        game.SetGameState(GameState.TAP_TO_PLAY);
        game.SetGameState(GameState.MAIN_MENU);
        // The repeated TAP_TO_PLAY is ignored. MAIN_MENU is already in the list, so it moves
        // instead of being added twice: MAIN_MENU, GARAGE, TAP_TO_PLAY becomes GARAGE,
        // TAP_TO_PLAY, MAIN_MENU.
        Assert.Equal([GameState.GARAGE, GameState.TAP_TO_PLAY, GameState.MAIN_MENU], game.StatesHistory);
        game.SetLastGameState();
        Assert.Equal(GameState.TAP_TO_PLAY, game.CurrentGameState);
        Assert.Equal(GameState.GARAGE, game.LastGameState);
        Assert.Equal([GameState.MAIN_MENU, GameState.GARAGE, GameState.TAP_TO_PLAY, GameState.MAIN_MENU, GameState.TAP_TO_PLAY], changed);
        game.SetLastGameState();
        // The call before this one returned to GARAGE, the sixth change. With one state left there
        // is nothing to go back to, so this one does nothing and the count stays at 6.
        game.SetLastGameState();
        Assert.Equal([GameState.GARAGE], game.StatesHistory);
        Assert.Equal(6, changed.Count);
    }

    [Fact]
    public void Listeners_see_the_old_state_before_and_the_new_one_after() => FreshGame.Run(typeof(GameControllerStateTests), nameof(Order));

    public static void Order()
    {
        var game = GameController.Instance;
        var log = new List<string>();
        var payload = new object[] { "settings" };
        game.OnGameStateWillChange += (GameState from, GameState to, ref bool _) => log.Add($"will {from}->{to} now {game.CurrentGameState}");
        // A change made without a payload still hands listeners an empty array, so they can read
        // its length without a null check.
        game.OnGameStateChangedEvent += (s, args) => log.Add($"did {s} now {game.CurrentGameState} args {args.Length}");
        game.SetGameState(GameState.COUNTDOWN, payload);
        game.SetGameState(GameState.GAMEPLAY);
        Assert.Equal(
            ["will LAUNCH->COUNTDOWN now LAUNCH", "did COUNTDOWN now COUNTDOWN args 1", "will COUNTDOWN->GAMEPLAY now COUNTDOWN", "did GAMEPLAY now GAMEPLAY args 0"],
            log);
    }

    [Fact]
    public void A_veto_or_disabled_changes_leave_everything_as_it_was() => FreshGame.Run(typeof(GameControllerStateTests), nameof(Veto));

    public static void Veto()
    {
        var game = GameController.Instance;
        game.SetGameState(GameState.MAIN_MENU);
        game.SetGameState(GameState.GARAGE);
        var changed = 0;
        var veto = true;
        game.OnGameStateChangedEvent += (_, _) => changed++;
        game.OnGameStateWillChange += (GameState _, GameState _, ref bool prevent) => prevent = veto;
        game.SetGameState(GameState.CRATE);
        // Going back can be refused too, and then the last state must not be dropped from the
        // history.
        game.SetLastGameState();
        Assert.Equal([GameState.MAIN_MENU, GameState.GARAGE], game.StatesHistory);
        // The veto is lifted so that only GameStateChangeEnabled can be what stops the next two
        // calls.
        veto = false;
        game.GameStateChangeEnabled = false;
        game.SetGameState(GameState.CRATE);
        game.SetLastGameState();
        Assert.Equal([GameState.MAIN_MENU, GameState.GARAGE], game.StatesHistory);
        Assert.Equal(0, changed);
        game.GameStateChangeEnabled = true;
        // With both barriers gone the same call works, which shows that the earlier refusals came
        // from them and not from a lack of history.
        game.SetLastGameState();
        Assert.Equal(1, changed);
    }

    /// <summary>
    /// A new game already reports 2 sessions, so 59 seconds away leaves 2 and 61 seconds make it 3.
    /// </summary>
    [Theory]
    [InlineData(59, 2)]
    [InlineData(61, 3)]
    public void Only_a_pause_of_more_than_a_minute_starts_a_session(int seconds, int sessions) =>
        Assert.Equal(sessions.ToString(), FreshGame.Run(typeof(GameControllerStateTests), nameof(Pause), seconds.ToString()));

    public static string Pause(string seconds)
    {
        var clock = new FakeClock(new DateTime(2025, 3, 1, 10, 0, 0));
        ServerTime.Provider = clock;
        var game = GameController.Instance;
        var paused = new List<bool>();
        game.OnGamePaused += paused.Add;
        // Pause and loss of focus arrive as two signals for one absence, and their ends come in
        // the opposite order. Listeners must still hear exactly one true and one false.
        GameLoop.SetPaused(true);
        GameLoop.SetFocus(false);
        // Only the calendar clock moves, so the test does not have to wait out the minute.
        clock.Advance(TimeSpan.FromSeconds(int.Parse(seconds)));
        GameLoop.SetFocus(true);
        GameLoop.SetPaused(false);
        Assert.Equal([true, false], paused);
        Assert.False(game.IsApplicationPaused);
        return game.SessionCount.ToString();
    }

    [Fact]
    public void Destroying_the_pause_receiver_ends_the_controller() => FreshGame.Run(typeof(GameControllerStateTests), nameof(Destroyed));

    public static void Destroyed()
    {
        var game = GameController.Instance;
        var ended = 0;
        game.OnGameDestroyed += () => ended++;
        SceneObject.Destroy(SceneObject.Find("ApplicationPauseReceiver"));
        // The destruction is given a frame to take effect before its results are read.
        Frames.Run();
        Assert.Equal(1, ended);
        // InstanceExists is asked because reading Instance would make a new controller.
        Assert.False(GameController.InstanceExists);
        Assert.Null(GameController.ObjectController);
    }

    [Fact]
    public void No_state_is_a_popup_until_one_is_listed()
    {
        Assert.False(GameStates.ItIsPopupState(GameState.PAUSE));
        Assert.False(GameStates.ItIsPopupState(new List<GameState>()));
    }
}
