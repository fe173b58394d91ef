using Ropeburn.Platform.Bridge;
using Ropeburn.StandIns.Sdk.Analytics;

namespace Ropeburn.StandIns.Sdk.Messaging;

/// <summary>
/// The native push-message class on a desktop: it names its receiver, answers a token request with a token made
/// on this machine (on a later frame, as a message), and has no notifications to clear. No message is ever pushed.
/// </summary>
public static class PushMessagingStandIn
{
    public const string ClassName = "com.northgale.plugins.firebase.messaging.NGFirebaseMessagingService";
    public const string Receiver = "FirebaseMessagingReceiver";

    public static void Register()
    {
        var d = new NativeClassDefinition(ClassName);
        d.StaticFields["STAGE_SCENE_OBJECT"] = Receiver;
        d.StaticMethods["fetchToken"] = _ =>
        {
            NativeBridge.SendMessage(Receiver, "OnTokenFetchSucceeded", "local-" + LocalInstallation.Id);
            return null;
        };
        d.StaticMethods["clearNotifications"] = _ => null;
        NativeBridge.Register(d);
    }
}
