namespace Ropeburn.Sdk.Remote;

/// <summary>The remote values of the SDK's store, behind the interface the game reads them through.</summary>
public sealed class LumoSDKRemoteConfigWrapper : IRemoteConfig
{
    public bool IsReady => FirebaseRemoteConfig.FirebaseConfigReady;

    // Removing works for an equal delegate (same method on the same object), as delegates compare that way.
    public event Action FetchSuccess
    {
        add => FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent += value;
        remove => FirebaseRemoteConfig.FirebaseRemoteConfigFetchedSuccessfulEvent -= value;
    }

    public event Action FetchFail
    {
        add => FirebaseRemoteConfig.FirebaseRemoteConfigFetchedFailEvent += value;
        remove => FirebaseRemoteConfig.FirebaseRemoteConfigFetchedFailEvent -= value;
    }

    public event Action InitSuccess
    {
        add => FirebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessfulEvent += value;
        remove => FirebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessfulEvent -= value;
    }

    public event Action InitFail
    {
        add => FirebaseRemoteConfig.FirebaseRemoteConfigInitializedFailEvent += value;
        remove => FirebaseRemoteConfig.FirebaseRemoteConfigInitializedFailEvent -= value;
    }

    public string GetValueForKey(string key) => FirebaseRemoteConfig.GetValueForKey(key);
}
