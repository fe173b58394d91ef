using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Shows its target only in the listed game states, as a plain stand for a panel that follows the game.</summary>
public class ShowInStates : Actor
{
    public GameState[] states = [];
    public SceneObject? target;

    protected override void OnUpdate()
    {
        if (target is null)
            return;
        var state = GameController.Instance.CurrentGameState;
        var show = Array.IndexOf(states, state) >= 0;
        if (target.ActiveSelf != show)
            target.SetActive(show);
    }
}
