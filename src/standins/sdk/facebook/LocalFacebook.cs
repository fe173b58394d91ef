using Ropeburn.Platform;

namespace Ropeburn.StandIns.Sdk.Facebook;

/// <summary>
/// The Facebook SDK on this machine: it initializes with an application id and a locale, answers on a later
/// frame, and keeps the data-processing options and the advertiser-tracking switch it is given. It sends
/// nothing anywhere.
/// </summary>
public static class LocalFacebook
{
    public static bool IsInitialized { get; private set; }

    public static string? AppId { get; private set; }

    public static string? Locale { get; private set; }

    /// <summary>The data-processing options last set; none until set, empty for "no limits".</summary>
    public static IReadOnlyList<string>? DataProcessingOptions { get; private set; }

    /// <summary>Whether the advertiser may track the user; none until the game says.</summary>
    public static bool? AdvertiserTrackingEnabled { get; set; }

    public static void Init(string appId, string locale, Action onInitComplete)
    {
        AppId = appId;
        Locale = locale;
        MainThread.Run(() =>
        {
            IsInitialized = true;
            onInitComplete();
        });
    }

    public static void SetDataProcessingOptions(IReadOnlyList<string> options) => DataProcessingOptions = options;
}
