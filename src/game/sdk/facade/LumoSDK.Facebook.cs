using Ropeburn.Sdk.Consent;
using Ropeburn.StandIns.Sdk.Facebook;

namespace Ropeburn.Sdk;

/// <summary>The Facebook SDK's start, once per run, and the consent that it is given: the privacy policy once, advertiser tracking on every check.</summary>
public sealed partial class LumoSDK
{
    public const string FacebookLocale = "en_US";

    private bool isFbInitStarted;
    private bool isFbCcpaSet;

    /// <summary>The Facebook SDK has reported its start.</summary>
    public static event Action? FbInitComplete;

    /// <summary>The Facebook SDK's start callback: announces it and checks the providers again, so that its consent is applied.</summary>
    public static void OnFbInitComplete()
    {
        FbInitComplete?.Invoke();
        instance?.CheckAndInitProviders();
    }

    /// <summary>Empty data-processing options: nothing is limited once the privacy policy was accepted.</summary>
    public static void SetCCPA() => LocalFacebook.SetDataProcessingOptions([]);

    private void StartFacebook()
    {
        if (isFbInitStarted || LocalFacebook.IsInitialized)
            return;
        var appId = Required("Facebook_appId");
        isFbInitStarted = true;
        LocalFacebook.Init(appId, FacebookLocale, OnFbInitComplete);
    }

    private void ApplyFacebookConsent()
    {
        if (!LocalFacebook.IsInitialized)
            return;
        if (!isFbCcpaSet && SdkConsent.IsGranted(SdkConsentType.PrivacyPolicy))
        {
            SetCCPA();
            isFbCcpaSet = true;
        }
        var tracking = SdkConsent.Get(SdkConsentType.AdvertisingIdentifier);
        if (tracking != SdkConsentStatus.Unknown)
            LocalFacebook.AdvertiserTrackingEnabled = tracking == SdkConsentStatus.Granted;
    }
}
