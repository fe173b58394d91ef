using Ropeburn.Platform;

namespace Ropeburn.GameFramework.States;

/// <summary>Mirrors the current game state's name, for whoever inspects the scene.</summary>
public sealed class GameManager : Actor
{
    public string CurrentState = string.Empty;
    private GameState? named;

    protected override void OnUpdate()
    {
        var state = GameController.Instance.CurrentGameState;
        // The name is made again only when the state changes, so that a frame allocates nothing.
        if (named != state)
        {
            named = state;
            CurrentState = state.ToString();
        }
    }
}
