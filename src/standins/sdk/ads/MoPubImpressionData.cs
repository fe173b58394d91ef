namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>The local MoPub plugin's description of one impression: its fields, and the same as a key-value table.</summary>
public sealed record MoPubImpressionData(string AdUnitId, string AdUnitName, string AdUnitFormat, string NetworkName, string Currency, double? PublisherRevenue)
{
    /// <summary>The impression as the plugin's own key-value description.</summary>
    public IReadOnlyDictionary<string, object?> ToDictionary() => new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        ["adunit_id"] = AdUnitId,
        ["adunit_name"] = AdUnitName,
        ["adunit_format"] = AdUnitFormat,
        ["network_name"] = NetworkName,
        ["currency"] = Currency,
        ["publisher_revenue"] = PublisherRevenue,
    };
}
