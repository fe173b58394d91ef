using Arbolith;

namespace Ropeburn.Sdk.Crash;

/// <summary>The crash-report service as the framework knows it: keys, log lines, the user id, exceptions and the collection switch.</summary>
[ServiceIdentifyingType]
public interface IFirebaseCrashlyticsService : IAsyncCoreService
{
    void SetCustomKey(string key, string value);

    void SetCustomKey(string key, int value);

    void SetCustomKey(string key, float value);

    void SetCustomKey(string key, bool value);

    void LogMessage(string message);

    void SetUserId(string identifier);

    void LogException(Exception exception);

    void SetCrashlyticsCollectionEnabled(bool enabled);

    void CrashlyticsCrash();
}
