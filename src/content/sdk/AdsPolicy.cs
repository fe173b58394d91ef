using Ropeburn.GameFramework;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Content.Sdk;

/// <summary>The shipped ads policy: the pacing defaults, with an interstitial offered when a duel has finished.</summary>
public static class AdsPolicy
{
    public const string InterstitialPlacement = "level_end";

    public static AdsConfig Create() => new()
    {
        interstitialPlacement = InterstitialPlacement,
        interstitialGameStates = [GameState.GAME_FINISHED],
    };
}
