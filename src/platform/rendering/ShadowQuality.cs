namespace Ropeburn.Platform.Rendering;

/// <summary>The game-wide switch over shadow maps, laid over what the quality level allows.</summary>
public enum ShadowQuality
{
    /// <summary>No shadow maps, whatever the level says.</summary>
    Disable,

    /// <summary>Shadow maps where the level has them.</summary>
    All,
}
