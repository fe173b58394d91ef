using Ropeburn.Platform.Bridge;

namespace Ropeburn.Sdk.Providers;

/// <summary>The Facebook audience network's data-processing options, which the ad providers clear once the privacy policy is accepted.</summary>
public static class FacebookAdSettings
{
    public const string ClassName = "com.facebook.ads.AdSettings";

    /// <summary>Sets no data-processing options (an empty list, country 0, state 0); the bridge's error passes out.</summary>
    public static void SetEmptyDataProcessingOptions()
    {
        using var settings = new NativeClass(ClassName);
        settings.CallStatic("setDataProcessingOptions", Array.Empty<string>(), 0, 0);
    }
}
