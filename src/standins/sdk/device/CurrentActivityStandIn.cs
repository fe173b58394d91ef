using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Device;

/// <summary>The game's current activity on a desktop: it was launched by no push message, so it has no intent extras.</summary>
public static class CurrentActivityStandIn
{
    public const string PlayerClass = "com.ropeburn.player.GamePlayer";

    public static void Register()
    {
        var activity = new NativeInstance("android.app.Activity");
        activity.Methods["getIntentExtras"] = _ => null;
        var d = new NativeClassDefinition(PlayerClass);
        d.StaticFields["currentActivity"] = activity;
        NativeBridge.Register(d);
    }
}
