using Ropeburn.GameFramework;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Content.Sdk;

/// <summary>The shipped ads policy: the pacing defaults, a banner only away from the duel, and an interstitial when a duel has finished.</summary>
public static class AdsPolicy
{
    public const string InterstitialPlacement = "level_end";

    public static AdsConfig Create() => new()
    {
        interstitialPlacement = InterstitialPlacement,
        interstitialGameStates = [GameState.GAME_FINISHED],
        // The banner keeps to the menus and the result screen: never over a duel or its count-down.
        bannerGameStates = [GameState.MAIN_MENU, GameState.GARAGE, GameState.CRATE, GameState.GAME_FINISHED],
    };
}
