namespace Ropeburn.Sdk.Remote;

/// <summary>What the game's remote-configuration facade needs of a source of remote values.</summary>
public interface IRemoteConfig
{
    bool IsReady { get; }

    event Action FetchSuccess;

    event Action FetchFail;

    event Action InitSuccess;

    event Action InitFail;

    string GetValueForKey(string key);
}
