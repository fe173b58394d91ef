/*
 * Checks two kinds of button that change the game state: one goes back to an earlier state, the
 * other toggles a state of its own. Each test hands FreshGame.Run the name of a static method,
 * with any arguments as strings, and that method plays the scene. Back returns the final state's
 * name for the theory to compare, while Toggle asserts for itself.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class StateButtonTests
{
    [Theory]
    [InlineData("MAIN_MENU GARAGE PAUSE", "PAUSE GARAGE", "MAIN_MENU")]
    [InlineData("PAUSE", "PAUSE", "PAUSE")]
    [InlineData("MAIN_MENU GARAGE PAUSE", "", "GARAGE")]
    [InlineData("GARAGE MAIN_MENU PAUSE", "PAUSE GARAGE", "MAIN_MENU")]
    public void Going_back_skips_the_ignored_states_and_stops_when_it_cannot_go_further(string history, string ignored, string expected) =>
        Assert.Equal(expected, FreshGame.Run(typeof(StateButtonTests), nameof(Back), history, ignored));

    public static string Back(string history, string ignored)
    {
        var game = GameController.Instance;
        foreach (var s in history.Split(' '))
            game.SetGameState(Enum.Parse<GameState>(s));
        var button = new SceneObject("Back").AddComponent<SetLastStateButton>();
        // Dropping empty entries turns an empty text into no ignored states; otherwise Enum.Parse
        // would get an empty string and throw.
        foreach (var s in ignored.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            button.ignoreStates.Add(Enum.Parse<GameState>(s));
        // With the history MAIN_MENU GARAGE PAUSE and both PAUSE and GARAGE ignored, one click
        // passes over GARAGE and lands on MAIN_MENU.
        button.OnClick();
        return game.CurrentGameState.ToString();
    }

    [Fact]
    public void A_state_button_enters_its_state_or_leaves_it_again() => FreshGame.Run(typeof(StateButtonTests), nameof(Toggle));

    public static void Toggle()
    {
        SoundRig.Register(null, new SoundRig.Named("button", CoolDown: 0f));
        var game = GameController.Instance;
        game.SetGameState(GameState.MAIN_MENU);
        var obj = new SceneObject("Garage");
        obj.SetActive(false);
        var button = obj.AddComponent<Button>();
        obj.AddComponent(new ChangeStateButton { stateToChange = GameState.GARAGE, canSetLastState = true });
        obj.AddComponent<UIButton>();
        obj.SetActive(true);
        button.OnClick.Invoke();
        Assert.Equal(GameState.GARAGE, game.CurrentGameState);
        button.OnClick.Invoke();
        Assert.Equal(GameState.MAIN_MENU, game.CurrentGameState);
        Assert.Equal(2, SoundRig.Source("button").Released.Count);
        // A working click from MAIN_MENU would enter GARAGE, so staying put shows that the
        // inactive button no longer reacts.
        obj.SetActive(false);
        button.OnClick.Invoke();
        Assert.Equal(GameState.MAIN_MENU, game.CurrentGameState);
    }
}
