using System.Globalization;
using Ropeburn.Platform;

namespace Ropeburn.Sdk.Providers;

/// <summary>The stored counts of rewarded videos started and closed without their reward, which the providers share.</summary>
public static class RewardedCounters
{
    public const string ShowedKey = "lumosdk_showed_video";
    public const string CanceledKey = "lumosdk_canceled_video";

    public static void Add(string key, int amount) => Prefs.SetInt(key, Prefs.GetInt(key, 0) + amount);

    /// <summary>The share of started videos closed early, 0 to 100, in the general format.</summary>
    public static string CancelPercent()
    {
        var showed = Prefs.GetInt(ShowedKey, 0);
        var canceled = Prefs.GetInt(CanceledKey, 0);
        double percent = showed < 1 || canceled < 1 ? 0 : canceled > showed ? 100 : (double)canceled / showed * 100;
        return percent.ToString(CultureInfo.InvariantCulture);
    }
}
