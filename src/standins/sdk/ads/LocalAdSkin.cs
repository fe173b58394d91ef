using Ropeburn.Platform.Rendering;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// The pictures the local ad screen is drawn with; the content gives it the game's own, so the
/// placeholder looks like part of the game. Without a skin it draws plain shapes in the game's colours.
/// </summary>
public sealed class LocalAdSkin
{
    public Sprite? Panel { get; init; }
    public Sprite? CloseButton { get; init; }
    public Sprite? Stamp { get; init; }
    public Sprite? CautionTape { get; init; }
    public Sprite? RewardedIcon { get; init; }
    public Sprite? InterstitialIcon { get; init; }
    public Sprite? Track { get; init; }
    public Sprite? TrackFill { get; init; }
    public Sprite? Ring { get; init; }
}
