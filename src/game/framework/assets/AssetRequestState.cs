namespace Arbolith.Assets;

/// <summary>Where an asset request stands.</summary>
public enum AssetRequestState
{
    Idle = 0,
    Downloading = 1,
    Loading = 2,
}
