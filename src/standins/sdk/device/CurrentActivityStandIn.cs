using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Device;

/// <summary>
/// The game's current activity on a desktop: it was launched by no push message, so it has no intent extras, and
/// the system settings it is asked to open do not exist here, so starting one only says so in the log.
/// </summary>
public static class CurrentActivityStandIn
{
    public const string PlayerClass = "com.ropeburn.player.GamePlayer";
    public const string IntentClass = "android.content.Intent";

    public static void Register()
    {
        var activity = new NativeInstance("android.app.Activity");
        activity.Methods["getIntentExtras"] = _ => null;
        activity.Methods["startActivity"] = StartActivity;
        var d = new NativeClassDefinition(PlayerClass);
        d.StaticFields["currentActivity"] = activity;
        NativeBridge.Register(d);
        if (!NativeBridge.IsRegistered(IntentClass))
            NativeBridge.Register(new NativeClassDefinition(IntentClass) { Constructor = NewIntent });
    }

    private static NativeInstance NewIntent(object?[] args)
    {
        var intent = new NativeInstance(IntentClass);
        intent.Fields["action"] = args.Length > 0 ? args[0] as string : null;
        return intent;
    }

    private static object? StartActivity(object?[] args)
    {
        var action = (args.Length > 0 ? args[0] : null) switch
        {
            NativeObject o => o.Get<string?>("action"),
            NativeInstance i => i.Fields.GetValueOrDefault("action") as string,
            _ => null,
        } ?? string.Empty;
        EngineLog.Info($"This desktop has no system screen for \"{action}\"; nothing was opened");
        return null;
    }
}
