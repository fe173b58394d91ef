using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Utility;

/// <summary>Holds a world's levels configuration for whoever sets the scene up.</summary>
public sealed class LevelsConfigHold : Actor
{
    public LevelsConfig? levelsConfig;
}
