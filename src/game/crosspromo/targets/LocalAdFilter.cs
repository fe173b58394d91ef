using Ropeburn.Platform.Bridge;

namespace Arbolith.CrossPromo;

/// <summary>
/// Refuses creatives of apps the user already has: asks the package manager of the current activity for the
/// promoted package's launch intent. No intent, or any error, lets the creative through.
/// </summary>
public sealed class LocalAdFilter : IAdFilter
{
    /// <summary>The platform class whose static field holds the current activity.</summary>
    public const string ActivityHolderClass = "com.ropeburn.stage.StagePlayer";
    public const string ActivityField = "currentActivity";

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public bool CanShowAd(AdFilterArgs args)
    {
        try
        {
            using var holder = new NativeClass(ActivityHolderClass);
            var activity = holder.GetStatic<NativeInstance>(ActivityField);
            using var packageManager = new NativeObject(new NativeObject(activity).Call<NativeInstance>("getPackageManager"));
            var intent = packageManager.Call<NativeInstance?>("getLaunchIntentForPackage", args.bundleId);
            return intent is null;
        }
        catch (Exception)
        {
            return true;
        }
    }
}
