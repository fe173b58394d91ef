/*
 * Reports ad activity through FirebaseBinding, with banners left out of every ad event. A display
 * also raises a counter kept in Prefs, and certain totals send a milestone event of their own. The
 * phone mark stands apart: it rests on a screen measurement made through the native bridge.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;
using Ropeburn.Sdk.Device;

namespace Ropeburn.Sdk.Analytics;

/// <summary>The SDK's own ad events: displays, fills, failures, display-count milestones and the phone-not-tablet mark.</summary>
public sealed class AnalyticsTracker
{
    public const string DisplayedCountKey = "lumo_displayed_ads_count";
    private const double TabletDiagonalInches = 7.0;

    /// <summary>
    /// Totals that send an "ads_" event; the count rises by one per display, so past 200 no more
    /// are sent.
    /// </summary>
    private static readonly HashSet<int> trackedNumbers = [5, 10, 25, 50, 75, 100, 200];

    public static bool IsLimitedAdTracking => false;

    public void TrackDisplay(AdType type, string placement)
    {
        // Leaving here keeps banners out of the stored count too.
        if (type == AdType.banner)
            return;
        FirebaseBinding.LogEvent("ad", new Dictionary<string, object?> { ["ad_type"] = type.ToString(), ["ad_location"] = placement });
        if (type == AdType.rewarded)
            FirebaseBinding.LogEvent("ad_video", new Dictionary<string, object?> { ["ad_location"] = placement });
        // With 4 stored, this display saves 5 and sends "ads_5"; the next saves 6 and sends no
        // milestone.
        var count = Prefs.GetInt(DisplayedCountKey, 0) + 1;
        Prefs.SetInt(DisplayedCountKey, count);
        if (trackedNumbers.Contains(count))
            FirebaseBinding.LogEvent("ads_" + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void TrackFill(AdType type)
    {
        if (type != AdType.banner)
            FirebaseBinding.LogEvent("ad_fill", new Dictionary<string, object?> { ["ad_type"] = type.ToString() });
    }

    public void TrackAdFail(AdType type, string placement)
    {
        if (type != AdType.banner)
            FirebaseBinding.LogEvent("ad_fail", new Dictionary<string, object?> { ["ad_type"] = type.ToString(), ["ad_location"] = placement });
    }

    public void TrackNoTablet()
    {
        // The screen is measured on each call; LogEventOnce holds the flag that stops a repeat.
        if (!IsTablet())
            FirebaseBinding.LogEventOnce("no_tablet");
    }

    // The physical diagonal from the display's pixels and densities; a display that cannot be read is a phone's.
    private static bool IsTablet()
    {
        try
        {
            var window = new NativeObject(CurrentActivity.Get().Call<NativeInstance>("getWindowManager"));
            var display = new NativeObject(window.Call<NativeInstance>("getDefaultDisplay"));
            using var metrics = new NativeObject("android.util.DisplayMetrics");
            display.Call("getMetrics", metrics);
            // Pixels over pixels per inch give inches: 1080 by 2400 at 400 is 2.7 by 6.0, a
            // diagonal near 6.6, so a phone.
            var width = metrics.Get<int>("widthPixels") / metrics.Get<float>("xdpi");
            var height = metrics.Get<int>("heightPixels") / metrics.Get<float>("ydpi");
            return Math.Sqrt((width * width) + (height * height)) >= TabletDiagonalInches;
        }
        catch (NativeBridgeException)
        {
            return false;
        }
    }
}
