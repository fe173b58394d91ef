namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>How the local MoPub plugin is started: the ad unit naming the app, the mediated networks and the log level.</summary>
public sealed class MoPubConfiguration
{
    public enum LogLevel
    {
        None,
        Info,
        Debug,
    }

    /// <summary>One mediated network: its adapter configuration class and its settings.</summary>
    public sealed record MediatedNetwork(string AdapterConfigurationClassName, IReadOnlyDictionary<string, string> NetworkConfiguration);

    public string AdUnitId { get; init; } = string.Empty;

    public IReadOnlyList<MediatedNetwork> MediatedNetworks { get; init; } = [];

    public LogLevel Logging { get; init; } = LogLevel.None;
}
