/*
 * Forwards banner, interstitial and rewarded requests to static methods of native web view
 * classes. Each public method passes a class name, a method name and its arguments, in order, to
 * Call, which opens a handle, makes the call and disposes of the handle.
 */
using Ropeburn.Platform.Bridge;

namespace Arbolith.CrossPromo;

/// <summary>The publisher's native web views as the ads call them: one static call on a fresh class handle each time.</summary>
public static class WebViewCalls
{
    /// <summary>
    /// These names and the method names below are plain strings, so a mismatch with the native side
    /// shows up only when a call runs.
    /// </summary>
    public const string BannerClass = "com.northgale.crosspromotion.WebViewBanner";
    public const string InterstitialClass = "com.northgale.crosspromotion.WebViewInterstitial";
    public const string RewardedClass = "com.northgale.crosspromotion.WebViewRewarded";
    public const string ListenerInterface = "com.northgale.crosspromotion.WebViewAdEventListner";

    public static void ShowBanner(string bannerId, string htmlContentPath, string displayContent) =>
        Call(BannerClass, "ShowBanner", bannerId, htmlContentPath, displayContent);

    public static void HideBanner() => Call(BannerClass, "HideBanner");

    public static void UnloadBanner() => Call(BannerClass, "UnloadBanner");

    public static void ShowInterstitial(string adId, string htmlContentPath, string displayContent) =>
        Call(InterstitialClass, "ShowInterstitial", adId, htmlContentPath, displayContent);

    public static void ShowRewarded(string adId, string htmlContentPath, string displayContent, NativeListener listener) =>
        Call(RewardedClass, "ShowRewarded", adId, htmlContentPath, displayContent, listener);

    private static void Call(string className, string method, params object?[] args)
    {
        // The using declaration releases the handle even when CallStatic throws; the exception
        // still reaches the caller.
        using var handle = new NativeClass(className);
        handle.CallStatic(method, args);
    }
}
