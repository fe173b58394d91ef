using Ropeburn.Platform.Bridge;

namespace Ropeburn.Sdk.Device;

/// <summary>The phone's current activity, through the bridge; a desktop has none and raises the bridge's error.</summary>
public static class CurrentActivity
{
    public const string PlayerClass = "com.ropeburn.player.GamePlayer";

    public static NativeObject Get()
    {
        using var player = new NativeClass(PlayerClass);
        return new NativeObject(player.GetStatic<NativeInstance>("currentActivity"));
    }
}
