using Ropeburn.Platform;

namespace Ropeburn.Sdk.Analytics;

/// <summary>The receiver of the analytics instance id, which the native layer sends as a message.</summary>
public sealed class FirebaseManager : Actor
{
    public const string ObjectName = "FirebaseManager";

    public static string? AppInstanceId { get; private set; }

    public void AppInstanceIdReceived(string value) => AppInstanceId = value;
}
