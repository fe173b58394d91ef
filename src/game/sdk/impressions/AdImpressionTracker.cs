/*
 * Carries an ad impression from the game to the server and keeps the running revenue total beside
 * it. TrackImpression adds the revenue first, then appends a record to impressionList, stores the
 * list and calls StartSending. That starts the SendingImpressionData routine, which posts the head
 * of the list and removes it once Send reports success. The routine and TrackImpression share the
 * list, and impressionSending keeps a second routine from starting. Initialize replaces both the
 * list and the total with the stored ones, so it belongs before the first TrackImpression.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Ropeburn.Platform;
using Ropeburn.Sdk.Analytics;

namespace Ropeburn.Sdk.Impressions;

/// <summary>
/// Keeps every ad impression's revenue record in a stored queue and uploads the records one at a time to the
/// publisher's ad-data server, retrying after 1, 8, 27, 64 … seconds while it cannot be reached. It also adds up
/// the lifetime ad revenue and marks each revenue floor passed. The server's address is the local setting
/// "ad_data_server_url"; while it is empty (as shipped) nothing is queued or sent. Main thread only.
/// </summary>
public sealed class AdImpressionTracker : Actor
{
    public const string ObjectName = "AdImpressionTracker";
    public const string ServerVersion = "v1";
    public const string ServerUrlKey = "ad_data_server_url";
    public const string QueueKey = "MP_IMP_LIST";
    public const string LifetimeRevenueKey = "Lumo_LIFETIME_REVENUE";
    private const float RequestTimeoutSeconds = 30f;

    /// <summary>
    /// Must stay in ascending order, because actualFloor walks it from the front and stops at the
    /// first floor not yet passed.
    /// </summary>
    private static readonly double[] revenueFloors = [0.1, 0.2, 0.3, 0.4, 0.5, 1, 2];
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(RequestTimeoutSeconds) };

    /// <summary>
    /// Oldest record first; the head stays here while it is being sent.
    /// </summary>
    private List<JsonObject> impressionList = [];
    /// <summary>
    /// Failed sends in a row, set back to 0 by a success.
    /// </summary>
    private float failCount;
    private bool impressionSending;
    /// <summary>
    /// Index of the next floor to pass. It is not stored, so after a restart the first impression
    /// walks again over floors the stored total has already passed.
    /// </summary>
    private int actualFloor;
    private double lifetimeRevenue;
    private Task? inFlight;

    public static string MoPubServerApi => ServerBase() + "send-data/";

    public static string IronSourceServerApi => ServerBase() + "send-data/ironsource/";

    public int QueueLength => impressionList.Count;

    /// <summary>A record is on its way to the server now.</summary>
    public bool IsRequestInFlight => inFlight is { IsCompleted: false };

    public double LifetimeRevenue => lifetimeRevenue;

    public void Initialize()
    {
        lifetimeRevenue = 0;
        // A missing or unreadable total leaves 0; the invariant culture matches how
        // IncreaseLifetimeRevenue writes it.
        if (Prefs.HasKey(LifetimeRevenueKey) && double.TryParse(Prefs.GetString(LifetimeRevenueKey), NumberStyles.Any, CultureInfo.InvariantCulture, out var stored))
            lifetimeRevenue = stored;
        impressionList = DeserializeImpressions();
        StartSending();
    }

    public void TrackImpression(IReadOnlyDictionary<string, object?>? impression, string mediation, double? revenue)
    {
        if (impression is null)
            return;
        // Counted before the server check, so the total and the floors advance even when no server
        // is set.
        IncreaseLifetimeRevenue(revenue);
        if (ServerBase().Length == 0)
            return;
        var record = new JsonObject();
        foreach (var (key, value) in impression)
            record[key] = JsonSerializer.SerializeToNode(value);
        // The tracker's own fields are written after the copied ones, so they replace impression
        // entries of the same name.
        record["ad_mediation"] = mediation;
        record["app_id"] = LumoSDK.GetAppId();
        record["appsflyer_id"] = StandIns.Sdk.Attribution.LocalAttribution.DeviceId;
        record["server_version"] = ServerVersion;
        record["event_timestamp"] = UnixNow();
        impressionList.Add(record);
        // Stored before sending starts, so that a record still waiting can be loaded by the next
        // Initialize.
        SerializeImpressions(impressionList, forceSave: true);
        StartSending();
    }

    public void SerializeImpressions(List<JsonObject> list) => SerializeImpressions(list, forceSave: false);

    public void SerializeImpressions(List<JsonObject> list, bool forceSave)
    {
        if (list.Count > 0)
        {
            var array = new JsonArray();
            // A JsonNode can have only one parent; adding the record itself would tie it to this
            // array and make the next save throw.
            foreach (var r in list)
                array.Add(r.DeepClone());
            Prefs.SetString(QueueKey, array.ToJsonString());
        }
        else if (Prefs.HasKey(QueueKey))
        {
            // An empty queue is kept as a missing key, which DeserializeImpressions reads as an
            // empty list.
            Prefs.DeleteKey(QueueKey);
        }
        if (forceSave)
            Prefs.Save();
    }

    public float TimeForNextRetry()
    {
        // Raised before cubing, so the first failure waits 1 second, the second 8 and the tenth
        // 1000; there is no upper limit.
        failCount++;
        return failCount * failCount * failCount;
    }

    private static string ServerBase()
    {
        var url = LumoSDK.GetLocalParameter(ServerUrlKey);
        // Empty stays empty because callers test the length to see whether a server is set; other
        // values end in exactly the slash the paths need.
        return url.Length == 0 || url.EndsWith('/') ? url : url + "/";
    }

    private static string UnixNow() => TimeProvider.System.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    private void IncreaseLifetimeRevenue(double? revenue)
    {
        // An unknown revenue adds nothing, but the steps below still run with the current total.
        if (revenue is { } r)
            lifetimeRevenue += r;
        Attribution.ConversionReporter.Instance?.UpdateConversionValue((float)lifetimeRevenue);
        // One impression can pass several floors: going from 0 to 0.35 logs ad_revenue_over_0_1,
        // 0_2 and 0_3, then stops at 0.4. A total equal to a floor has not passed it.
        while (actualFloor < revenueFloors.Length && lifetimeRevenue > revenueFloors[actualFloor])
        {
            var floor = revenueFloors[actualFloor].ToString(CultureInfo.InvariantCulture).Replace('.', '_');
            actualFloor++;
            FirebaseBinding.LogEventOnce("ad_revenue_over_" + floor);
        }
        Prefs.SetString(LifetimeRevenueKey, lifetimeRevenue.ToString(CultureInfo.InvariantCulture));
    }

    private static List<JsonObject> DeserializeImpressions()
    {
        var list = new List<JsonObject>();
        if (!Prefs.HasKey(QueueKey))
            return list;
        try
        {
            if (JsonNode.Parse(Prefs.GetString(QueueKey)) is JsonArray array)
            {
                foreach (var item in array)
                {
                    // Entries that are not objects are skipped; the clone frees the record from
                    // the parsed array.
                    if (item is JsonObject o)
                        list.Add((JsonObject)o.DeepClone());
                }
            }
        }
        catch (JsonException e)
        {
            Debug.Log("AdImpressionTracker :: DeserializeImpressions :: Can't Deserialize impression list :: " + e.Message);
            list.Clear();
        }
        return list;
    }

    private void StartSending()
    {
        // Safe to call at any time: it does nothing while a routine runs, the queue is empty or no
        // server is set.
        if (!impressionSending && impressionList.Count > 0 && ServerBase().Length > 0)
            StartRoutine(SendingImpressionData());
    }

    private IEnumerator SendingImpressionData()
    {
        impressionSending = true;
        // The count is read again each round, so records added during a send or a wait go out in
        // this same routine.
        while (impressionList.Count > 0)
        {
            var record = impressionList[0];
            // Renewed on each attempt, while event_timestamp keeps the time the impression was
            // tracked.
            record["request_timestamp"] = UnixNow();
            // Only the exact name "MoPub" picks the first path, giving send-data/v1 after the
            // base; other mediations, or none, give send-data/ironsource/v1.
            var url = (record["ad_mediation"]?.GetValue<string>() == "MoPub" ? MoPubServerApi : IronSourceServerApi) + ServerVersion;
            var body = Encoding.UTF8.GetBytes(record.ToJsonString());
            var send = Send(url, body);
            inFlight = send;
            // Checks once per frame, so reading Result below does not block the main thread.
            while (!send.IsCompleted)
                yield return null;
            var (ok, text) = send.Result;
            if (!ok)
            {
                // The same record is tried again after the wait, and those behind it wait too,
                // which keeps the order.
                yield return new WaitSeconds(TimeForNextRetry());
                continue;
            }
            failCount = 0;
            // Only logs the answer; status 200 alone decides that the record leaves the queue.
            ReadAnswer(text);
            impressionList.RemoveAt(0);
            SerializeImpressions(impressionList);
        }
        impressionSending = false;
    }

    /// <summary>
    /// Turns a network error, a timeout or an unusable request address into a plain failure, so
    /// that reading Result in the routine does not throw for them. After the awaits it may run off
    /// the main thread, so it must not touch the tracker's fields.
    /// </summary>
    private static async Task<(bool Ok, string Body)> Send(string url, byte[] body)
    {
        try
        {
            using var content = new ByteArrayContent(body);
            content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
            using var response = await Http.PostAsync(url, content).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return ((int)response.StatusCode == 200, text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return (false, string.Empty);
        }
    }

    /// <summary>
    /// Missing fields are thrown as JsonException to share one log line with broken JSON;
    /// InvalidOperationException covers a status that is not a string.
    /// </summary>
    private static void ReadAnswer(string text)
    {
        try
        {
            var answer = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the answer is not an object");
            var status = answer["status"]?.GetValue<string>() ?? throw new JsonException("the answer has no status");
            if (status == "ok")
                Debug.Log("AdImpressionTracker :: SendingImpressionData :: OK");
            else
                Debug.Log("AdImpressionTracker :: SendingImpressionData :: Server Error :: " + (answer["message"]?.ToString() ?? throw new JsonException("the answer has no message")));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Debug.Log("AdImpressionTracker :: SendingImpressionData :: Can't Deserialize server response :: " + e.Message);
        }
    }
}
