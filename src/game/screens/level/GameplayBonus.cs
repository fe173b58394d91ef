using Arbolith.Localization;
using Ropeburn.Platform.Rendering;
using Ropeburn.Sdk.Pacing;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.Screens;

/// <summary>One pre-duel bonus: its kind, the video that buys it, its amount (remote configuration may override it), its picture and title.</summary>
public class GameplayBonus
{
    public BonusType type;
    public AdsConfig.VideoAdEnum videoAdPlacement;
    public float value;
    public string remoteConfigKey = string.Empty;
    public Sprite? tileImage;
    public string tilte = string.Empty;

    /// <summary>The amount; a remote value, once it has arrived, replaces the set one for the rest of the run.</summary>
    public float Value
    {
        get
        {
            if (RemoteConfig.IsReady && remoteConfigKey.Length > 0 && RemoteConfig.HasKey(remoteConfigKey))
                RemoteConfig.GetRemoteValue(remoteConfigKey, ref value);
            return value;
        }
    }

    public string LocalizedTitle => LocalizationController.GetString(tilte);
}
