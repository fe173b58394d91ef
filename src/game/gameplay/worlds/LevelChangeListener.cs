/*
 * Subscribes to the current world's levels while enabled and passes their notice on to the bound
 * action.
 */
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Raises its bound event just before the current world loads another level.</summary>
public class LevelChangeListener : Actor
{
    public Action? beforeLevelChange;

    /// <summary>
    /// Kept so that disabling unsubscribes from the same levels, even if the current world has
    /// changed since.
    /// </summary>
    private LevelsConfig? subscribed;

    protected override void OnEnable()
    {
        subscribed = WorldsConfigs.Instance?.CurrentWorld.levelsConfig;
        if (subscribed is not null)
            subscribed.BeforeLevelLoad += Raise;
    }

    protected override void OnDisable()
    {
        if (subscribed is not null)
            subscribed.BeforeLevelLoad -= Raise;
        subscribed = null;
    }

    private void Raise() => beforeLevelChange?.Invoke();
}
