using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>Puts the game into a state when a workbench scene starts, so that its cars behave as they would there.</summary>
public class WorkbenchStart : Actor
{
    public GameState state = GameState.GAMEPLAY;

    protected override void OnStart() => GameController.Instance.SetGameState(state);
}
