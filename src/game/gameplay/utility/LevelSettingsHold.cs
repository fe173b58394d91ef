using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Holds a level's configuration for whoever sets the scene up.</summary>
public sealed class LevelSettingsHold : Actor
{
    public LevelConfig? LevelConfig;
}
