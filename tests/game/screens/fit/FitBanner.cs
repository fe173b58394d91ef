using Ropeburn.Content.Sdk.Ads;
using Ropeburn.GameFramework;
using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.Game.Tests.Screens.Fit;

/// <summary>
/// The local banner for the fit check, shown in the game states where the shipped ads policy shows one and hidden
/// in the others, as a player from the second session on sees it.
/// </summary>
internal static class FitBanner
{
    private static readonly HashSet<GameState> States = [.. AdsPolicy.Create().bannerGameStates];

    /// <summary>Whether this run shows a banner at all.</summary>
    public static bool Shown { get; set; }

    /// <summary>Shows or hides the banner for the game's state now; it is on screen a frame later.</summary>
    public static void Follow()
    {
        if (!Shown)
            return;
        var wanted = GameController.Instance is { } game && States.Contains(game.CurrentGameState);
        if (wanted && LocalAdNetwork.Banner is null)
            LocalAdNetwork.ShowBanner("fit-banner", Quiet.Listener);
        else if (!wanted && LocalAdNetwork.Banner is not null)
            LocalAdNetwork.HideBanner();
    }

    private sealed class Quiet : ILocalAdListener
    {
        public static readonly Quiet Listener = new();

        public void OnAdLoaded(LocalAdFormat format, string unitId) { }

        public void OnAdLoadFailed(LocalAdFormat format, string unitId, string error) { }

        public void OnAdShown(LocalAdFormat format, string unitId) { }

        public void OnAdShowFailed(LocalAdFormat format, string unitId, string error) { }

        public void OnAdClicked(LocalAdFormat format, string unitId) { }

        public void OnAdRewarded(string unitId) { }

        public void OnAdClosed(LocalAdFormat format, string unitId) { }
    }
}
