using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.Sdk.Providers;

/// <summary>
/// Builds the MoPub plugin's start-up configuration: the ad unit that names the app, its log level from
/// "MP_LOG_LEVEL", and the mediated networks, each added only when every one of its values is set. Values are read
/// remote first, then from the local property list.
/// </summary>
public static class MoPubConfigurator
{
    private const string AndroidPrefix = "com.mopub.mobileads.";

    /// <summary>The mediated networks in the order they are tried: name, adapter class and (network key, configuration key) pairs.</summary>
    private static readonly (string Network, string Adapter, (string NetworkKey, string ConfigKey)[] Pairs)[] networks =
    [
        ("Fyber", "FyberAdapterConfiguration", [("KEY_FYBER_APP_ID", "Fyber_AppId")]),
        ("AdColony", "AdColonyAdapterConfiguration", [("appId", "AdColony_appId"), ("allZoneIds", "adColony_allZoneIds")]),
        ("AppLovin", "AppLovinAdapterConfiguration", [("sdk_key", "AppLovin_id")]),
        ("Chartboost", "ChartboostAdapterConfiguration", [("appId", "ChartBoost_id"), ("appSignature", "ChartBoost_signature")]),
        ("Pangle", "PangleAdapterConfiguration", [("app_id", "Pangle_id")]),
        ("Tapjoy", "TapjoyAdapterConfiguration", [("sdkKey", "Tapjoy_sdk_key")]),
        ("Vungle", "VungleAdapterConfiguration", [("appId", "Vungle_id")]),
        ("IronSource", "IronSourceAdapterConfiguration", [("applicationKey", "IronSource_moPub_id")]),
    ];

    /// <summary>Whether adapter classes are named by their full Java names, as on a phone.</summary>
    public static bool UseJavaClassNames { get; set; }

    public static MoPubConfiguration GetConfiguration(string moPubId) => new()
    {
        AdUnitId = moPubId,
        MediatedNetworks = GetMediatedNetworks(),
        Logging = LumoSDK.GetParameter("MP_LOG_LEVEL") switch
        {
            "Info" => MoPubConfiguration.LogLevel.Info,
            "Debug" => MoPubConfiguration.LogLevel.Debug,
            _ => MoPubConfiguration.LogLevel.None,
        },
    };

    public static List<MoPubConfiguration.MediatedNetwork> GetMediatedNetworks()
    {
        var list = new List<MoPubConfiguration.MediatedNetwork>();
        foreach (var (network, adapter, pairs) in networks)
        {
            if (network == "AppLovin")
                Debug.Log("MoPubConfiguration :: AddAppLovinIfPossible");
            AddProividerIfPossible(list, AdapterName(adapter), pairs);
        }
        return list;
    }

    /// <summary>Adds the network when every configuration key has a value; one empty value leaves it out.</summary>
    public static void AddProividerIfPossible(List<MoPubConfiguration.MediatedNetwork> list, string adapterConfigurationClass, params (string NetworkKey, string ConfigKey)[] pairs)
    {
        var configuration = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (networkKey, configKey) in pairs)
        {
            var value = LumoSDK.GetParameter(configKey);
            if (value.Length == 0)
                return;
            configuration[networkKey] = value;
        }
        list.Add(new MoPubConfiguration.MediatedNetwork(adapterConfigurationClass, configuration));
        Debug.Log("MoPubConfiguration :: AddProividerIfPossible :: " + adapterConfigurationClass);
    }

    private static string AdapterName(string shortName) => UseJavaClassNames ? AndroidPrefix + shortName : shortName;
}
