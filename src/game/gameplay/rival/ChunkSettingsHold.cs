using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Names the rival a part of the scene belongs to.</summary>
public class ChunkSettingsHold : Actor
{
    public ChunkSettings? ChunkSettings;
}
