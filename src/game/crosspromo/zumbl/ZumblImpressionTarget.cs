/*
 * Posts a display event to the configured server when a creative has no impression address of its
 * own. Initialize reads the app id and, where consent allows or no consent service exists, starts
 * an asynchronous request for the advertising identifier; a later grant starts it too.
 * ExecuteImpression checks consent again for each impression, builds the payload and hands it to
 * SendRequest, which logs failures instead of throwing them.
 */
using Arbolith.FilteredLogger;
using Arbolith.Json;
using Arbolith.Privacy;
using Ropeburn.Platform;

namespace Arbolith.CrossPromo;

/// <summary>
/// Reports a display event to the cross-promotion server for creatives that carry no impression-tracking
/// address. Nothing is sent while analytics consent is denied, and the advertising identifier only while its
/// consent is granted. One attempt; any outcome counts as handled.
/// </summary>
public sealed class ZumblImpressionTarget : IImpressionTarget
{
    public const string DefaultIdfa = AdvertisingIdentifierRequest.ZeroIdentifier;
    private readonly HttpClient httpClient = new() { Timeout = TimeSpan.FromSeconds(15) };
    /// <summary>
    /// Holds the all-zero identifier until the platform calls back with a real one, so an
    /// impression reported before that goes out with zeros.
    /// </summary>
    private string idfa = DefaultIdfa;
    private string? idfv;
    private string appId = string.Empty;
    /// <summary>
    /// Kept so that Deinitialize unsubscribes from the same service that Initialize subscribed to;
    /// impressions look the service up afresh.
    /// </summary>
    private IConsentService? consent;

    public int Priority => -10;

    public void Initialize()
    {
        appId = App.Identifier;
        idfv = null;
        consent = ConsentLink.Find();
        if (consent is not null)
        {
            // A grant that already exists is read here, because the handler subscribed below hears
            // only of later changes.
            if (consent.GetConsentStatus(ConsentType.AdvertisingIdentifier) == ConsentStatus.Granted)
                RequestIdentifier();
            consent.ConsentStatusChanged += OnConsentStatusChanged;
        }
        else
        {
            Log.Warning("[zumbl] Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent.");
            RequestIdentifier();
        }
    }

    public void Deinitialize()
    {
        if (consent is not null)
            consent.ConsentStatusChanged -= OnConsentStatusChanged;
        consent = null;
    }

    private void OnConsentStatusChanged(ConsentType type, ConsentStatus status)
    {
        // A withdrawn consent needs no action here: the stored identifier stays, and
        // ExecuteImpression withholds it at sending time.
        if (type == ConsentType.AdvertisingIdentifier && status == ConsentStatus.Granted)
            RequestIdentifier();
    }

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo adInfo)
    {
        // False means not handled: a creative with its own tracking address is not reported here.
        if (!string.IsNullOrEmpty(adInfo.impressionTrackingUrl))
            return false;
        // Working on a copy lets the identifier be replaced by zeros for this event alone, so it
        // is available again after a new grant.
        var sentIdfa = idfa;
        if (ConsentLink.Find() is { } current)
        {
            // Only an explicit denial stops the event; an unknown analytics status still lets it
            // through. The identifier below is stricter and needs an actual grant, so unknown
            // sends zeros.
            if (current.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Denied)
                return false;
            if (current.GetConsentStatus(ConsentType.AdvertisingIdentifier) != ConsentStatus.Granted)
                sentIdfa = DefaultIdfa;
        }
        // Missing creative details become empty strings rather than null. An embedded square has
        // no name of its own in the switch and is reported as "default".
        var payload = new EventPayload
        {
            idfa = sentIdfa,
            idfv = idfv,
            appId = appId,
            adUnitType = adUnit switch
            {
                AdUnit.Banner => "banner",
                AdUnit.Interstitial => "interstitial",
                AdUnit.Rewarded => "rewarded",
                _ => "default",
            },
            promotedAppName = adInfo.promotedAppName ?? string.Empty,
            promotedAppId = adInfo.promotedAppId ?? string.Empty,
            promotedAppType = adInfo.promotedMediaType ?? string.Empty,
            clickTrackingUrl = adInfo.clickTrackingUrl ?? string.Empty,
            assetUrl = adInfo.creationId ?? string.Empty,
        };
        await SendRequest(payload);
        return true;
    }

    private async Task SendRequest(EventPayload payload)
    {
        try
        {
            // Settings are read for each event, so a changed address applies to the next
            // impression; when no node is found, the defaults of ZumblConfigNode are used.
            var node = Core.Config?.GetDeserializedPropertyTree<ZumblConfigNode>(ZumblConfigNode.ConfigNodeKey) ?? new ZumblConfigNode();
            // Without a server there is nobody to tell; the impression still counts as handled.
            if (node.Endpoint("api/event") is not { } address)
                return;
            using var content = new JsonHttpContent(payload);
            using var response = await httpClient.PostAsync(address, content);
            if (response.IsSuccessStatusCode)
                return;
            var body = await BodyExcerpt.ReadAsync(response.Content);
            Log.ErrorFormat("[zumbl] Impression event failed server-side.\nHttp code:{0}\nMessage:\n{1}", StatusText.Of((int)response.StatusCode), body);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            // Network failures and the 15-second timeout, which surfaces as a cancellation, are
            // only warnings; other exceptions are logged as errors below. Neither reaches
            // ExecuteImpression, which therefore still returns true.
            Log.WarningFormat("[zumbl] Failed to send impression event.\nException:{0}\nMessage:\n{1}", e.Source, e.Message);
        }
        catch (Exception e)
        {
            Log.ErrorFormat("[zumbl] Impression event failed client-side.\nException:{0}\nMessage:\n{1}", e.GetType(), e.Message);
        }
    }

    private void RequestIdentifier() =>
        AdvertisingIdentifierRequest.RequestAsync((identifier, _, _) =>
        {
            // An empty answer must not overwrite the zero identifier or one received earlier.
            if (!string.IsNullOrEmpty(identifier))
                idfa = identifier;
        });
}
