using Ropeburn.Platform;

namespace Ropeburn.GameFramework.States;

/// <summary>Shows its object only in the listed game states; it keeps listening while hidden, so it comes back.</summary>
public sealed class GameStateEnabler : Actor
{
    public List<GameState> activeOnStates = [];

    public void RefreshState(GameState state) => SceneObject.SetActive(activeOnStates.Contains(state));

    public void GameStateChanged(GameState state, object[] args) => RefreshState(state);

    protected override void OnCreate()
    {
        var controller = GameController.Instance;
        controller.OnGameStateChangedEvent += GameStateChanged;
        RefreshState(controller.CurrentGameState);
    }

    protected override void OnDestroy()
    {
        if (GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= GameStateChanged;
    }
}
