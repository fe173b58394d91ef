using Ropeburn.Sdk.Remote;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>Remote values that have arrived, fixed by the test.</summary>
internal sealed class FixedRemoteConfig(Dictionary<string, string> values) : IRemoteConfig
{
    public bool IsReady => true;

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
