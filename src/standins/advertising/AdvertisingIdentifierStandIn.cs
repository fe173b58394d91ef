using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Advertising;

/// <summary>
/// Stands in for the platform's advertising-identifier request. It always answers, a few frames later (so that
/// the framework has finished starting), with a zero identifier and tracking not allowed unless
/// <see cref="TrackingAllowed"/> says otherwise.
/// </summary>
public static class AdvertisingIdentifierStandIn
{
    public const string NativeClassName = "com.northgale.privacy.AdvertisingIdentifier";
    public const string RequestMethod = "requestAdvertisingIdentifierAsync";
    public const string CallbackMethod = "onAdvertisingIdentifier";
    public const string ZeroIdentifier = "00000000-0000-0000-0000-000000000000";

    /// <summary>Frames between the request and its answer.</summary>
    public const int AnswerDelayFrames = 2;

    /// <summary>Whether the user lets apps track; a desktop has no such setting, so it is off.</summary>
    public static bool TrackingAllowed { get; set; }

    public static void Register()
    {
        var definition = new NativeClassDefinition(NativeClassName);
        definition.StaticMethods[RequestMethod] = static args =>
        {
            if (args.Length == 0 || args[0] is not NativeListener listener)
                return false;
            _ = Answer(listener);
            return true;
        };
        NativeBridge.Register(definition);
    }

    private static async Task Answer(NativeListener listener)
    {
        for (var i = 0; i < AnswerDelayFrames; i++)
            await MainThread.NextFrame();
        var allowed = TrackingAllowed;
        listener.Invoke(CallbackMethod, allowed ? ZeroIdentifier : string.Empty, allowed, string.Empty);
    }
}
