using Arbolith;

namespace Ropeburn.Sdk.Messaging;

/// <summary>The push-message service as the framework knows it: the push token, received messages and their data.</summary>
[ServiceIdentifyingType]
public interface IFirebaseMessagingService : IAsyncCoreService
{
    event Action? MessageReceived;

    event Action<string>? TokenReceived;

    bool HasData { get; }

    string? PushToken { get; }

    IReadOnlyDictionary<string, string> GetData();

    void ClearNotifications();

    void Fetch();
}
