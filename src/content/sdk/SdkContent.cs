using Ropeburn.StandIns.Sdk;

namespace Ropeburn.Content.Sdk;

/// <summary>The publisher SDK's content: the splash scene, the ads policy, and the desktop's local stand-ins for the phone's SDK services.</summary>
public static class SdkContent
{
    public static void Register()
    {
        SdkStandIns.Register();
        SplashScene.Register();
        SdkWindowsPreviewScene.Register();
        Ads.AdsContent.Register();
    }
}
