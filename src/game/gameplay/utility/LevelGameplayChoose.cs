using Ropeburn.Gameplay.Rival;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Picks the level's gameplay variant: only the variant's object and its car spawners stay on.</summary>
public sealed class LevelGameplayChoose : Actor
{
    public Gameplay thisLevelGameplay;
    public SceneObject?[] gameplays = [];

    /// <summary>The chosen variant's object, or none when the list has no entry for it.</summary>
    public SceneObject? LoadedGameplay { get; private set; }

    /// <summary>The chosen variant's gameplay component, or none when its object has none.</summary>
    public GameplayType? LoadedGameplayType { get; private set; }

    protected override void OnCreate()
    {
        var chosen = (int)thisLevelGameplay;
        LoadedGameplay = chosen < gameplays.Length ? gameplays[chosen] : null;
        LoadedGameplayType = LoadedGameplay?.GetComponent<GameplayType>();
        for (var i = 0; i < gameplays.Length; i++)
        {
            gameplays[i]?.SetActive(i == chosen);
            gameplays[i]?.GetComponent<GameplayType>()?.ToggleCarSpawners(i == chosen);
        }
    }
}
