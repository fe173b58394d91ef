using Arbolith;
using Arbolith.CrossPromo;
using Arbolith.Data.Config;
using Ropeburn.StandIns.CrossPromo;

namespace Ropeburn.Content.CrossPromo;

/// <summary>
/// The shipped cross-promotion set-up: the "CrossPromo" and "CrossPromo.Zumbl" configuration nodes, merged into
/// the framework configuration as it starts wherever the configuration text leaves a value out, and the native
/// web views' stand-ins. As shipped no server address is set, so nothing is asked and nothing is reported.
/// </summary>
public static class CrossPromoContent
{
    /// <summary>The nodes as an editor would have saved them.</summary>
    public const string ConfigJson = """
        {
          "CrossPromo": {
            "waterfallsSource": "Arbolith.CrossPromo.ZumblWaterfallSource",
            "embeddedSquareConfiguration": { "defaultPlacementIdentifier": "default", "adsDownloadedInAdvance": 2, "behaviourOnClick": "ShowNextVideo" },
            "bannerConfiguration": { "defaultPlacementIdentifier": "default", "adsDownloadedInAdvance": 1 },
            "interstitialConfiguration": { "defaultPlacementIdentifier": "default", "adsDownloadedInAdvance": 1 },
            "rewardedConfiguration": { "defaultPlacementIdentifier": "default", "adsDownloadedInAdvance": 1 },
            "iosSchemaTranslationUrl": "",
            "maximumConcurrentDownloads": 3
          },
          "CrossPromo.Zumbl": {
            "serviceUrl": "",
            "bannerHtmlContainer": "",
            "queryForBanners": true,
            "queryForEmbeddedSquare": true,
            "queryForInterstitials": true,
            "queryForRewarded": true
          }
        }
        """;

    private static bool registered;

    /// <summary>
    /// The cross-promotion server's base address for this run; empty as shipped. A tool that brings its own
    /// server (the playtest) sets it before the framework starts.
    /// </summary>
    public static string ServerAddress { get; set; } = string.Empty;

    /// <summary>The page that hosts banner creatives, for a server set by <see cref="ServerAddress"/>; empty as shipped.</summary>
    public static string BannerPageAddress { get; set; } = string.Empty;

    /// <summary>Registers the stand-ins and the configuration merge; safe to call more than once.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        WebViewStandIns.Register();
        Core.WillInitialize += MergeInto;
    }

    /// <summary>Adds every value of the shipped nodes that the configuration does not already hold.</summary>
    public static void Merge(PropertyTree config)
    {
        var shipped = Arbolith.Json.Json.GetPropertyTreeFromJson(ConfigJson);
        MergeTree(config, shipped);
        if (config.GetPropertyTree(ZumblConfigNode.ConfigNodeKey) is not { } zumbl)
            return;
        if (ServerAddress.Length > 0 && zumbl.GetProperty("serviceUrl") is { } url)
            url.Value = ServerAddress;
        if (BannerPageAddress.Length > 0 && zumbl.GetProperty("bannerHtmlContainer") is { } page)
            page.Value = BannerPageAddress;
    }

    private static void MergeInto() => Merge(Core.Config ?? ConfigTools.LoadConfig());

    private static void MergeTree(PropertyTree target, PropertyTree source)
    {
        foreach (var (key, value) in source.Properties)
        {
            if (target.GetProperty(key) is null)
                target.AddProperty(key, value);
        }
        foreach (var (key, sub) in source.PropertyTrees)
        {
            if (target.GetPropertyTree(key) is { } existing)
                MergeTree(existing, sub);
            else
                target.AddPropertyTree(key, sub);
        }
    }
}
