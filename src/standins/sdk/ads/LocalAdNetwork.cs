using Ropeburn.Platform;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// One local ad network that the three mediation stand-ins share: loads answer on a later frame with an ad, no
/// fill or an error (tests choose which), and shows open the local ad screen. Nothing leaves the machine.
/// Main thread only.
/// </summary>
public static class LocalAdNetwork
{
    /// <summary>How loads answer; a test sets it to see no fill or a failure.</summary>
    public static LocalAdFill LoadAnswer { get; set; } = LocalAdFill.Fill;

    /// <summary>Whether a show of a loaded ad fails instead of opening the screen.</summary>
    public static bool FailShows { get; set; }

    /// <summary>The ad on screen now, or none.</summary>
    public static LocalAdScreen? Screen => LocalAdScreen.Current;

    /// <summary>The banner on screen now, or none.</summary>
    public static LocalAdBanner? Banner => LocalAdBanner.Current;

    public static void Load(LocalAdFormat format, string unitId, ILocalAdListener listener)
    {
        var answer = LoadAnswer;
        MainThread.Run(() =>
        {
            switch (answer)
            {
                case LocalAdFill.Fill:
                    listener.OnAdLoaded(format, unitId);
                    break;
                case LocalAdFill.NoFill:
                    listener.OnAdLoadFailed(format, unitId, "No fill");
                    break;
                default:
                    listener.OnAdLoadFailed(format, unitId, "Internal error");
                    break;
            }
        });
    }

    /// <summary>Shows a full-screen ad; the screen reports shown, rewarded and closed to the listener.</summary>
    public static void Show(LocalAdFormat format, string unitId, ILocalAdListener listener)
    {
        var fail = FailShows;
        MainThread.Run(() =>
        {
            if (fail || LocalAdScreen.Current is not null)
            {
                listener.OnAdShowFailed(format, unitId, fail ? "Show failed" : "Another ad is on screen");
                return;
            }
            LocalAdScreen.Open(format, unitId, listener);
        });
    }

    // Counts the hides, so that a show still on its way when the banner is hidden again does not bring it back.
    private static int bannerHides;

    public static void ShowBanner(string unitId, ILocalAdListener listener)
    {
        var hidesAtRequest = bannerHides;
        MainThread.Run(() =>
        {
            if (bannerHides == hidesAtRequest)
                LocalAdBanner.Open(unitId, listener);
        });
    }

    public static void HideBanner()
    {
        bannerHides++;
        LocalAdBanner.Close();
    }
}
