using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.StandIns.Sdk.Analytics;
using Ropeburn.StandIns.Sdk.Crash;
using Ropeburn.StandIns.Sdk.Device;
using Ropeburn.StandIns.Sdk.Messaging;
using Ropeburn.StandIns.Sdk.RemoteConfig;

namespace Ropeburn.StandIns.Sdk;

/// <summary>
/// Puts the local stand-ins of the publisher SDK's native classes behind the bridge: remote configuration from
/// the data folder, analytics and crash reports into local files, a local push token, the device utilities, and the
/// Huawei ads and Facebook ad-settings classes. The other ad plugins and attribution are plain classes
/// (<see cref="Ads.LocalAdNetwork"/>, <see cref="Attribution.LocalAttribution"/>).
/// </summary>
public static class SdkStandIns
{
    public static void Register()
    {
        AndroidBundleStandIn.Register();
        JavaLangStandIn.Register();
        JavaHashMapStandIn.Register();
        RemoteConfigStandIn.Register();
        AnalyticsStandIn.Register();
        CrashReportStandIn.Register();
        DeviceUtilsStandIn.Register();
        FacebookAdSettingsStandIn.Register();
        HuaweiAdsStandIn.Register();
        CurrentActivityStandIn.Register();
        PushMessagingStandIn.Register();
    }
}
