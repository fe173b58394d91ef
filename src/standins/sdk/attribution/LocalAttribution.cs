using System.Text.Json;
using Ropeburn.Platform;

namespace Ropeburn.StandIns.Sdk.Attribution;

/// <summary>
/// The install-attribution service, kept on this machine: what it would be told goes as JSON lines to
/// "attribution.jsonl" in the data folder, and the conversion data it answers with on a later frame is that of
/// an organic install. Tests can hold the answer back (to run into the caller's time-out) or make it fail.
/// Main thread only.
/// </summary>
public static class LocalAttribution
{
    /// <summary>The network type under which the MoPub mediation's ad revenue is reported.</summary>
    public const string MoPubNetwork = "MoPub";

    private static readonly HashSet<string> AdRevenueNetworkSet = new(StringComparer.Ordinal);
    private static JsonLinesFile? file;
    private static IAttributionCallbacks? callbacks;

    /// <summary>What the next start answers with: organic data, a failure, or nothing at all.</summary>
    public static AttributionAnswer NextAnswer { get; set; } = AttributionAnswer.Organic;

    public static bool IsStarted { get; private set; }

    /// <summary>The attribution service's id for this device: the local installation's.</summary>
    public static string DeviceId => Analytics.LocalInstallation.Id;

    public static string? CustomerUserId { get; private set; }

    public static string? UninstallToken { get; private set; }

    public static IReadOnlyDictionary<string, string> AdditionalData { get; private set; } = new Dictionary<string, string>();

    public static void Init(string devKey, IAttributionCallbacks receiver)
    {
        callbacks = receiver;
        // The key is a setting of the build, not something to keep in a record.
        Write("init", ("hasDevKey", devKey.Length > 0));
    }

    public static void SetCustomerUserId(string id)
    {
        CustomerUserId = id;
        Write("customer_user_id", ("id", id));
    }

    public static void Start()
    {
        IsStarted = true;
        Write("start");
        var receiver = callbacks;
        if (receiver is null)
            return;
        switch (NextAnswer)
        {
            case AttributionAnswer.Organic:
                MainThread.Run(() => receiver.onConversionDataSuccess("{\"af_status\":\"Organic\",\"is_first_launch\":true}"));
                break;
            case AttributionAnswer.Fail:
                MainThread.Run(() => receiver.onConversionDataFail("no connection to the attribution service"));
                break;
        }
    }

    public static void UpdateServerUninstallToken(string token)
    {
        UninstallToken = token;
        Write("uninstall_token", ("set", token.Length > 0));
    }

    public static void SetAdditionalData(IReadOnlyDictionary<string, string> data)
    {
        AdditionalData = new Dictionary<string, string>(data);
        Write("additional_data", ("data", AdditionalData));
    }

    public static void SendEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Write("event", ("name", name), ("values", values));

    public static void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters, IAttributionCallbacks receiver)
    {
        Write("open_store", ("appId", appId), ("campaign", campaign));
        MainThread.Run(() => receiver.onOpenStoreLinkGenerated(string.Empty));
    }

    /// <summary>The mediation networks whose impressions' revenue goes to attribution.</summary>
    public static IReadOnlyCollection<string> AdRevenueNetworks => AdRevenueNetworkSet;

    /// <summary>Starts reporting the ad revenue of one mediation network's impressions; a second start changes nothing.</summary>
    public static void StartAdRevenue(string networkType)
    {
        if (AdRevenueNetworkSet.Add(networkType))
            Write("ad_revenue_start", ("network", networkType));
    }

    /// <summary>What a mediation network reports of one impression; kept only once its reporting has started.</summary>
    public static void ReportAdRevenue(string networkType, string adUnit, string adFormat, string currency, double? revenue)
    {
        if (!AdRevenueNetworkSet.Contains(networkType))
            return;
        Write("ad_revenue", ("network", networkType), ("adUnit", adUnit), ("adFormat", adFormat), ("currency", currency), ("revenue", revenue ?? 0d));
    }

    /// <summary>The records written in this data folder so far.</summary>
    public static List<JsonElement> Records() => (file ??= NewFile()).ReadAll();

    private static void Write(string kind, params (string Name, object? Value)[] fields)
    {
        var record = StandInFiles.Record(kind);
        foreach (var (name, value) in fields)
            record[name] = value;
        (file ??= NewFile()).Append(record);
    }

    private static JsonLinesFile NewFile() => new(StandInFiles.InDataFolder(StandInFiles.Attribution));
}
