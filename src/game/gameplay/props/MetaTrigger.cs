using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Triggers;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Gameplay.Props;

/// <summary>A layer zone with one more callback that fires only during play.</summary>
public sealed class MetaTrigger : LayerTrigger
{
    public Action? onCompleted;

    protected override void InternalTriggerEnter(Collider other)
    {
        if (GameController.Instance.CurrentGameState != GameState.GAMEPLAY)
            return;
        base.InternalTriggerEnter(other);
        onCompleted?.Invoke();
    }
}
