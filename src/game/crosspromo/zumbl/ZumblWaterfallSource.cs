/*
 * Turns the consent decision into at most one running chain of work: Initialize finds the consent
 * service, ProcessStatus waits, asks for the identifier or queries straight away, and
 * QueryServiceForAds checks its preconditions before it posts the request. QueryForAdUnitsQueue
 * owns the retry loop and hands a successful body to ProcessQueueResponse, which feeds one list
 * per enabled unit through Convert to that unit's controller. The late steps are tied together by
 * the cancellation source made in Initialize, whose token tells them that Deinitialize has run.
 * Initialize must therefore come first, and Deinitialize must be called to release the consent
 * subscription.
 */
using System.Net;
using Arbolith.FilteredLogger;
using Arbolith.Json;
using Arbolith.Privacy;
using Ropeburn.Platform;

namespace Arbolith.CrossPromo;

/// <summary>
/// The waterfall source that asks the cross-promotion server for the ad queue: once the advertising-identifier
/// consent is decided (and, when granted, the identifier has come), one queue request with up to three attempts
/// three seconds apart, whose lists become one waterfall per unit. An empty server address asks nothing.
/// The request runs in the background and resumes on the main thread; nothing here can stall a frame.
/// </summary>
public sealed class ZumblWaterfallSource : IWaterfallsSource
{
    /// <summary>
    /// Three attempts have two waits between them, so with the default settings a dead server costs
    /// at most about 3 × 10 + 2 × 3 = 36 seconds.
    /// </summary>
    private const int Attempts = 3;
    private const float RetrySeconds = 3f;
    private Func<AdUnit, IAdUnitController?>? getAdController;
    private ZumblConfigNode? configNode;
    /// <summary>
    /// Goes into the payload as it stands unless OnIdfaRequestCompleted stores a non-empty
    /// identifier.
    /// </summary>
    private string idfa = AdvertisingIdentifierRequest.ZeroIdentifier;
    private string? idfv;
    private string appId = string.Empty;
    /// <summary>
    /// The time-out is read once, when the source is constructed; changing RequestTimeout later
    /// affects only sources created afterwards.
    /// </summary>
    private readonly HttpClient client = new() { Timeout = RequestTimeout };
    private IConsentService? consent;
    /// <summary>
    /// Made anew by Initialize. Callbacks capture its token rather than this field, so an answer
    /// that belongs to an earlier, stopped run still sees its own cancelled token.
    /// </summary>
    private CancellationTokenSource? stop;

    /// <summary>How long one attempt may wait for the server; a slower one counts as a failed attempt.</summary>
    internal static TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The wait between attempts; tests step it on the game clock.</summary>
    internal static Func<float, Task> Wait { get; set; } = static seconds => MainThread.Delay(seconds, unscaled: true);

    public void Initialize(Func<AdUnit, IAdUnitController?> getAdController)
    {
        this.getAdController = getAdController;
        configNode = Core.Config?.GetDeserializedPropertyTree<ZumblConfigNode>(ZumblConfigNode.ConfigNodeKey) ?? new ZumblConfigNode();
        appId = App.Identifier;
        idfv = null;
        // Must exist before the consent status is processed: a status that is already decided can
        // lead straight into QueryServiceForAds, which sends nothing while this or configNode is
        // null.
        stop = new CancellationTokenSource();
        Log.Info("Initializing zumbl waterfall source");
        consent = ConsentLink.Find();
        if (consent is not null)
            ProcessStatus(consent.GetConsentStatus(ConsentType.AdvertisingIdentifier));
        else
        {
            Log.Warning("[zumbl] Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent.");
            GetIdfaAndRequestAds();
        }
    }

    public void Deinitialize()
    {
        // Whatever still waits (consent, the identifier, a retry) must not send anything now.
        if (consent is not null)
            consent.ConsentStatusChanged -= OnConsentStatusChanged;
        consent = null;
        stop?.Cancel();
        stop = null;
        getAdController = null;
        configNode = null;
    }

    /// <summary>
    /// Completes at once with a default-constructed response; the arguments are not used and no
    /// server is asked.
    /// </summary>
    public Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType) =>
        Task.FromResult<IAdSignature>(new SignResponse());

    private void ProcessStatus(ConsentStatus status)
    {
        switch (status)
        {
            // Undecided consent sends nothing yet; OnConsentStatusChanged brings the later
            // decision back into this method.
            case ConsentStatus.Unknown:
                if (consent is not null)
                    consent.ConsentStatusChanged += OnConsentStatusChanged;
                break;
            case ConsentStatus.Granted:
                GetIdfaAndRequestAds();
                break;
            // A status that is neither unknown nor granted still asks for ads, but skips the
            // identifier request.
            default:
                QueryServiceForAds();
                break;
        }
    }

    private void OnConsentStatusChanged(ConsentType type, ConsentStatus status)
    {
        if (type != ConsentType.AdvertisingIdentifier || consent is null)
            return;
        // Unsubscribing before the status is processed keeps a single subscription. If the new
        // status is Unknown again, ProcessStatus subscribes once more, so Unknown, Unknown,
        // Granted still ends in one query.
        consent.ConsentStatusChanged -= OnConsentStatusChanged;
        ProcessStatus(status);
    }

    private void GetIdfaAndRequestAds()
    {
        Log.Info("[zumbl] Get ifda and request ads");
        // Captured now, because the answer may come after Deinitialize has cleared the field.
        // Without a source, an already cancelled token makes the answer be ignored.
        var token = stop?.Token ?? new CancellationToken(true);
        var supported = AdvertisingIdentifierRequest.RequestAsync((identifier, tracking, error) => OnIdfaRequestCompleted(token, identifier, tracking, error));
        // A false return means the identifier cannot be requested here, so the query goes out with
        // the current idfa instead of waiting for the callback.
        if (!supported)
            QueryServiceForAds();
    }

    // The platform's answer to the advertising-identifier request; a source stopped meanwhile ignores it.
    private void OnIdfaRequestCompleted(CancellationToken token, string identifier, bool tracking, string error)
    {
        if (token.IsCancellationRequested)
            return;
        Log.InfoFormat("Received idfa from Stage. {0} {1} {2}", AdvertisingIdentifierRequest.Mask(identifier), tracking, error);
        idfa = string.IsNullOrEmpty(identifier) ? AdvertisingIdentifierRequest.ZeroIdentifier : identifier;
        QueryServiceForAds();
    }

    private void QueryServiceForAds()
    {
        // The locals keep this run's settings and cancellation source alive for the background
        // request, even after Deinitialize sets the fields to null.
        if (configNode is not { } node || stop is not { } cancel)
            return;
        if (string.IsNullOrEmpty(appId))
        {
            Log.Warning("[zumbl] App Id is not set in Zumbl Config Node. Won't query service for ads.");
            return;
        }
        // These are the names the request carries, and they differ from the enum in places: the
        // embedded square is asked for as "video". With only banners and rewarded enabled the list
        // is "banner", "rewarded".
        var units = new List<string>(4);
        if (node.queryForBanners)
            units.Add("banner");
        if (node.queryForEmbeddedSquare)
            units.Add("video");
        if (node.queryForInterstitials)
            units.Add("interstitial");
        if (node.queryForRewarded)
            units.Add("rewarded");
        if (units.Count == 0)
        {
            Log.Warning("[zumbl] There's no ad unit for which 'Use' is marked as 'true' in the Zumbl Config Node. Won't query service for ads.");
            return;
        }
        if (node.Endpoint("api/queue") is not { } address)
        {
            // No server is configured (as shipped): there is nobody to ask, and that is not an error.
            Log.Info("[zumbl] No cross-promotion server is configured; no house ads will be asked for.");
            return;
        }
        // Built once, so a retry repeats the same identifier, app id and unit list even if the
        // fields change meanwhile.
        var payload = new QueuePayload { idfa = idfa, idfv = idfv, appId = appId, adUnits = units };
        Detached.Run(() => QueryForAdUnitsQueue(address, payload, node, cancel.Token), "the cross-promotion queue request");
    }

    private async Task QueryForAdUnitsQueue(Uri address, QueuePayload payload, ZumblConfigNode node, CancellationToken cancel)
    {
        try
        {
            // Serves only the bad-request log; what is sent is built from the payload by
            // JsonHttpContent.
            var requestText = Json.Json.SerializeToString(payload);
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                // The wait between attempts takes no token, so a shutdown during it is noticed
                // here, once the wait has run out.
                if (cancel.IsCancellationRequested)
                    return;
                Log.InfoFormat("Querying {0} on attempt {1} of {2}", address, attempt, Attempts);
                HttpResponseMessage? response = null;
                try
                {
                    // Disposed at the end of the try block, so every attempt needs content of its
                    // own.
                    using var content = new JsonHttpContent(payload);
                    response = await client.PostAsync(address, content, cancel);
                }
                catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
                {
                    // A time-out arrives as a cancellation: a transport failure like a refused connection.
                    if (cancel.IsCancellationRequested)
                        return;
                }
                using (response)
                {
                    // A null response means that no answer came at all; it is reported as code 0
                    // and retried like a server error.
                    var code = response is null ? 0 : (int)response.StatusCode;
                    // Status 400 is final, since another attempt would only repeat the same
                    // payload.
                    if (response is not null && response.StatusCode == HttpStatusCode.BadRequest)
                    {
                        var body = await BodyExcerpt.ReadAsync(response.Content, cancel);
                        Log.Error("[zumbl] Bad Request. No retry attempts will be made.\nRequest sent:" + requestText + "\nResponse received:" + body);
                        return;
                    }
                    // Any success status ends the loop, even when the body later proves empty or
                    // unusable; 204 has no body to read.
                    if (response is not null && response.IsSuccessStatusCode)
                    {
                        if (response.StatusCode == HttpStatusCode.NoContent)
                        {
                            Log.Info("[zumbl] queue request was successful, but no content is available for this app.");
                            return;
                        }
                        var body = await response.Content.ReadAsStringAsync(cancel);
                        // Deinitialize may have run while the body was being read, and a stopped
                        // source must not set waterfalls.
                        if (!cancel.IsCancellationRequested)
                            ProcessQueueResponse(body, node);
                        return;
                    }
                    Log.WarningFormat("[zumbl] Could not fetch data from server on attempt {0} of {1}. Http return code: {2}. Waiting {3} seconds to retry.", attempt, Attempts, StatusText.Of(code), (int)RetrySeconds);
                }
                // Checked before the wait, so the last failure is reported without three more idle
                // seconds.
                if (attempt == Attempts)
                {
                    Log.ErrorFormat("[zumbl] Could not fetch queue data after {0} failed attempts.", Attempts);
                    return;
                }
                await Wait(RetrySeconds);
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Shut down while waiting: nothing more to do.
        }
        catch (Exception e)
        {
            // Whatever else fails, such as serialization or reading the response, is logged here
            // and ends the request without a retry.
            Log.ErrorFormat("[zumbl] Exception during communication with server.\n{0}", e.ToString());
        }
    }

    private void ProcessQueueResponse(string body, ZumblConfigNode node)
    {
        var response = ResponseReader.Read(body);
        if (response is null)
        {
            Log.Warning("[zumbl] Queue response was successful, but the response body is null!");
            return;
        }
        // A differing app id is only logged; the lists are used all the same.
        if (response.appId != appId)
            Log.WarningFormat("[zumbl] Queue response has a different app id than queried!. Queried: `{0}` Got: `{1}`", appId, response.appId);
        var units = response.queueAdUnits;
        // The settings are those the request was made with, so a unit that was not asked for is
        // not touched. If the response has no unit lists, each enabled unit gets its empty-queue
        // warning.
        if (node.queryForBanners)
            Convert(AdUnit.Banner, units?.banners, "banners", "[zumbl] Response for banners was successful, but the queue is empty!", e => BannerEntry(e, node));
        if (node.queryForEmbeddedSquare)
            Convert(AdUnit.EmbeddedSquare, units?.embeddedSquares, "embedded squares", "[zumbl] Response for embedded squares was successful, but the queue is empty!", SquareEntry);
        if (node.queryForInterstitials)
            Convert(AdUnit.Interstitial, units?.interstitials, "interstitials", "[zumbl] Response for interstitials was successful, but the queue is empty!", e => PageEntry(e, e.assets?.htmlUrl, e.assets?.videoUrl));
        if (node.queryForRewarded)
            Convert(AdUnit.Rewarded, units?.rewarded, "rewarded", "[zumbl] Response for rewarded was successful, but the queue is empty!", e => PageEntry(e, e.assets?.htmlUrl, e.assets?.videoUrl));
    }

    /// <summary>
    /// Keeps the server's order and drops unusable elements one at a time: of three elements, one
    /// null and one without a content address, a single entry reaches the controller and two
    /// warnings are logged. A missing or empty list returns before the controller is called, so its
    /// present waterfall stays.
    /// </summary>
    private void Convert<T>(AdUnit unit, T?[]? elements, string what, string emptyWarning, Func<T, WaterfallEntry?> toEntry) where T : QueueResponseElement
    {
        if (elements is null || elements.Length == 0)
        {
            Log.Warning(emptyWarning);
            return;
        }
        // One unit's failure must not keep the others from their creatives.
        try
        {
            if (getAdController?.Invoke(unit) is not { } controller)
            {
                Log.Error("[zumbl] Could not communicate with Ad Controller to set waterfalls data");
                return;
            }
            var entries = new List<WaterfallEntry>(elements.Length);
            foreach (var element in elements)
            {
                if (element is not null && toEntry(element) is { } entry)
                    entries.Add(entry);
                else
                    Log.WarningFormat("[zumbl] Skipped a malformed entry in the {0} queue.", what);
            }
            controller.SetWaterfallsData(entries);
        }
        catch (Exception e)
        {
            Log.ErrorFormat("[zumbl] Could not set the {0} queue.\n{1}", what, e);
        }
    }

    private static WaterfallEntry? BannerEntry(BannerQueueResponseElement e, ZumblConfigNode node)
    {
        // The threshold is exclusive: a width of 728 takes the iPad picture, while 700 or 320
        // takes the standard one. Missing assets give null, which Entry rejects.
        var picture = BannerController.GetSupportedBannerSize().X > 700 ? e.assets?.ipadBannerUrl : e.assets?.standardBannerUrl;
        return Entry(e, node.bannerHtmlContainer, picture, picture);
    }

    private static WaterfallEntry? SquareEntry(EmbeddedSquareQueueResponseElement e) => Entry(e, string.Empty, e.assets?.videoUrl, e.assets?.videoUrl);

    private static WaterfallEntry? PageEntry(QueueResponseElement e, string? html, string? video) => Entry(e, html, video, video);

    /// <summary>
    /// Content is the one required value; without it the result is null and Convert skips the
    /// element. Other missing texts become empty strings. The content address is stored under
    /// "video" for all units, banner pictures included.
    /// </summary>
    private static WaterfallEntry? Entry(QueueResponseElement e, string? host, string? content, string? creation)
    {
        if (string.IsNullOrEmpty(content))
            return null;
        return new WaterfallEntry
        {
            internalId = e.appId ?? string.Empty,
            targetPlacement = "default",
            hostAssetUrl = host ?? string.Empty,
            contentAssetsUrl = new Dictionary<string, string> { ["video"] = content },
            impressionUrl = e.impressionUrl ?? string.Empty,
            clickUrl = e.clickUrl ?? string.Empty,
            displayName = e.appName ?? string.Empty,
            creationId = creation ?? string.Empty,
            mediaType = e.mediaType ?? string.Empty,
        };
    }
}
