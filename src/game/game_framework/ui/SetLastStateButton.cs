using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>A back button: steps back through the state history past the states it is told to skip.</summary>
public class SetLastStateButton : Actor
{
    public List<GameState> ignoreStates = [];

    /// <summary>Bound to the button's click. Stops as soon as a step changes nothing, so it never loops.</summary>
    public void OnClick()
    {
        var game = GameController.Instance;
        while (true)
        {
            var before = game.CurrentGameState;
            var length = game.StatesHistory.Count;
            game.SetLastGameState();
            if (game.CurrentGameState == before && game.StatesHistory.Count == length)
                return;
            if (!ignoreStates.Contains(game.CurrentGameState))
                return;
        }
    }
}
