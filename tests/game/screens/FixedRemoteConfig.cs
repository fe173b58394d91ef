using Ropeburn.Sdk.Remote;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>Remote values fixed by the test: arrived, or arriving when the test says so.</summary>
internal sealed class FixedRemoteConfig(Dictionary<string, string> values) : IRemoteConfig
{
    public bool IsReady { get; private set; } = true;

    public static FixedRemoteConfig NotYet(Dictionary<string, string> values) => new(values) { IsReady = false };

    /// <summary>The fetch succeeds now.</summary>
    public void Arrive()
    {
        IsReady = true;
        FetchSuccess?.Invoke();
    }

    public event Action? FetchSuccess;

    public event Action? FetchFail;

    public event Action? InitSuccess;

    public event Action? InitFail;

    public string GetValueForKey(string key) => values.TryGetValue(key, out var v) ? v : string.Empty;

    public void Touch()
    {
        FetchSuccess?.Invoke();
        FetchFail?.Invoke();
        InitSuccess?.Invoke();
        InitFail?.Invoke();
    }
}
