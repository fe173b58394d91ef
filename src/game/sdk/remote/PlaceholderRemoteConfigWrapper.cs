namespace Ropeburn.Sdk.Remote;

/// <summary>A source of remote values that never has any: never ready, nothing raised, every key empty.</summary>
public sealed class PlaceholderRemoteConfigWrapper : IRemoteConfig
{
    public bool IsReady => false;

    public event Action? FetchSuccess;

    public event Action? FetchFail;

    public event Action? InitSuccess;

    public event Action? InitFail;

    public string GetValueForKey(string key) => string.Empty;

    /// <summary>How many listeners wait on each list; nothing ever raises them.</summary>
    public int ListenerCount =>
        (FetchSuccess?.GetInvocationList().Length ?? 0) + (FetchFail?.GetInvocationList().Length ?? 0)
        + (InitSuccess?.GetInvocationList().Length ?? 0) + (InitFail?.GetInvocationList().Length ?? 0);
}
