using System.Text.Json;
using Ropeburn.Platform;
using Ropeburn.Sdk.Analytics;
using Ropeburn.StandIns.Sdk.Attribution;

namespace Ropeburn.Sdk.Attribution;

/// <summary>
/// Starts install attribution and turns its conversion data into analytics user properties and the stored ad
/// source. Conversion data, a failure, or the 10-second time-out all count as a result, so ads start in any case.
/// The analytics instance id and the push token go to attribution only with the analytics consent.
/// </summary>
public sealed class AppsFlyerProvider : Actor, IAttributionCallbacks
{
    public const string ObjectName = "AppsFlyerProvider";
    public const string AdSourceKey = "LumoSDK_ad_source";
    public const float ConversionTimeoutSeconds = 10f;

    public bool hasGdprConsent;

    public event Action? ReceivedConversionData;

    public bool HasConversionData { get; private set; }

    public void Initialize(string appId, string devKey)
    {
        Debug.Log("START APPS FLYER INITIALIZE ");
        LocalAttribution.Init(devKey, this);
        var instanceId = FirebaseBinding.GetAppInstanceId();
        if (hasGdprConsent && !string.IsNullOrEmpty(instanceId))
            LocalAttribution.SetCustomerUserId(instanceId);
        LocalAttribution.Start();
        StartRoutine(ConversionTimeout());
        SetupUninstall();
        Debug.Log("END APPS FLYER INITIALIZE ");
    }

    public void SetConsent(bool consent) => hasGdprConsent = consent;

    public void ChangeConsent(bool consent) => hasGdprConsent = consent;

    /// <summary>Passes the push token for uninstall measurement, now or when it arrives; only with consent.</summary>
    public void SetupUninstall()
    {
        if (LumoSDK.FirebaseMessaging is not { } messaging)
            return;
        if (!string.IsNullOrEmpty(messaging.PushToken))
            SetUninstallToken(messaging.PushToken);
        else
            messaging.TokenReceived += SetUninstallToken;
    }

    public void SetUninstallToken(string token)
    {
        if (hasGdprConsent)
            LocalAttribution.UpdateServerUninstallToken(token);
    }

    public void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters) =>
        LocalAttribution.AttributeAndOpenStore(appId, campaign, parameters, this);

    public void onConversionDataSuccess(string data)
    {
        try
        {
            using var doc = JsonDocument.Parse(data);
            var map = doc.RootElement;
            if (map.ValueKind == JsonValueKind.Object)
            {
                if (map.TryGetProperty("af_status", out var status))
                {
                    var source = TextOf(status) == "Non-organic" && map.TryGetProperty("media_source", out var media) ? TextOf(media) : "organic";
                    FirebaseBinding.SetProperty("ad_network", source);
                    Prefs.SetString(AdSourceKey, source);
                }
                if (map.TryGetProperty("campaign", out var campaign))
                    FirebaseBinding.SetProperty("campaign", TextOf(campaign));
            }
        }
        catch (JsonException)
        {
            // Unreadable data sets no properties, but still counts as the result that ads wait for.
        }
        HasConversionData = true;
        OnReceivedConversionData();
    }

    public void onConversionDataFail(string error)
    {
        FirebaseBinding.SetProperty("ad_network", "unknown");
        HasConversionData = true;
        OnReceivedConversionData();
    }

    public void onAppOpenAttribution(string data) => Debug.Log("onAppOpenAttribution: " + data);

    public void onAppOpenAttributionFailure(string error) => Debug.Log("onAppOpenAttributionFailure: " + error);

    public void onInviteLinkGenerated(string link) => Debug.Log("onInviteLinkGenerated: " + link);

    public void onInviteLinkGeneratedFailure(string error) => Debug.Log("onInviteLinkGeneratedFailure: " + error);

    public void onOpenStoreLinkGenerated(string link) => Debug.Log("onOpenStoreLinkGenerated: " + link);

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => LocalAttribution.SetAdditionalData(data);

    private void OnReceivedConversionData() => ReceivedConversionData?.Invoke();

    private System.Collections.IEnumerator ConversionTimeout()
    {
        yield return new WaitRealSeconds(ConversionTimeoutSeconds);
        if (!HasConversionData)
            onConversionDataFail("time-out");
    }

    private static string TextOf(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString() ?? string.Empty : e.GetRawText();
}
