using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework.States;

/// <summary>
/// Fires its enter response when a listed state comes, and its leave response at the next change after that,
/// whatever the new state; <see cref="GameState.ANY"/> matches every state.
/// </summary>
public sealed class GameStateTrigger : Actor
{
    public GameState[]? TriggerGameStates;

    public bool isEnter;

    /// <summary>The enter response; it counts as configured when it has listeners.</summary>
    public UiEvent OnValidState { get; } = new();

    /// <summary>The leave response.</summary>
    public UiEvent OnInvalidState { get; } = new();

    public void GameStateChanged(GameState state, object[] args)
    {
        if (TriggerGameStates is null)
            return;
        if (!isEnter)
        {
            foreach (var s in TriggerGameStates)
            {
                if (s != state && s != GameState.ANY)
                    continue;
                if (OnValidState.ListenerCount > 0)
                    OnEnter();
                return;
            }
            return;
        }
        if (OnInvalidState.ListenerCount > 0)
            OnExit();
    }

    public void OnEnter()
    {
        OnValidState.Invoke();
        isEnter = true;
    }

    public void OnExit()
    {
        OnInvalidState.Invoke();
        isEnter = false;
    }

    protected override void OnStart()
    {
        var controller = GameController.Instance;
        controller.OnGameStateChangedEvent += GameStateChanged;
        GameStateChanged(controller.CurrentGameState, []);
    }

    protected override void OnDestroy()
    {
        if (GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= GameStateChanged;
    }
}
