namespace Ropeburn.Platform;

/// <summary>Where an asset handle stands.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
