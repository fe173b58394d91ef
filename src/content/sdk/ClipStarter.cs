using Ropeburn.Platform;
using Ropeburn.Platform.Video;

namespace Ropeburn.Content.Sdk;

/// <summary>
/// Starts a clip once the first frames are over: they build the game's pictures and take long, and a clip
/// started with them would be half over before it is first seen.
/// </summary>
public sealed class ClipStarter : Actor
{
    public const int SettleFrames = 3;

    public VideoPlayer? player;

    private int frames;

    protected override void OnUpdate()
    {
        if (++frames < SettleFrames)
            return;
        player?.Play();
        Enabled = false;
    }
}
