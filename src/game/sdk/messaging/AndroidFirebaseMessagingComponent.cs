using Ropeburn.Platform;

namespace Ropeburn.Sdk.Messaging;

/// <summary>The push layer's named receiver: each message it gets is logged and handed to the messaging service.</summary>
public sealed class AndroidFirebaseMessagingComponent : Component
{
    public AndroidFirebaseMessagingService? Service { get; set; }

    public void OnMessageReceived(string json)
    {
        SdkLog.InfoFormat("{0}::OnMessageReceived", GetType().Name);
        Service?.OnMessageReceived(json);
    }

    public void OnTokenFetchSucceeded(string token)
    {
        SdkLog.InfoFormat("{0}::OnTokenFetchSucceeded", GetType().Name);
        Service?.OnTokenFetchSucceeded(token);
    }

    public void OnTokenFetchFailed(string text)
    {
        SdkLog.InfoFormat("{0}::OnTokenFetchFailed", GetType().Name);
        Service?.OnTokenFetchFailed(text);
    }
}
