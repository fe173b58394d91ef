using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Game.Tests.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Sdk;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Remote;
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>
/// A fresh game whose ads may come from the house-ad server: the cross-promotion service has the given units
/// ready, the remote configuration holds the given house-ad settings, and the SDK has started with consent given
/// and has read those settings.
/// </summary>
internal static class HouseAdBoot
{
    public static CrossPromoService Start(string folder, string address, string page, string remoteConfig, params AdUnit[] units)
    {
        PromoBoot.Start(folder, address, page);
        SdkStandIns.Register();
        var service = Core.GetService<CrossPromoService>()!;
        RealTime.Until(() => Array.TrueForAll(units, service.IsAdAvailable), 20, "the house ads");
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), remoteConfig);
        var consent = RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
        Frames.Until(() => LumoSDK.InitializationComplete && FirebaseRemoteConfig.FirebaseConfigFetched, 5, "ads to start");
        return service;
    }
}
