using System.Collections;

namespace Ropeburn.Sdk.Connection;

/// <summary>
/// Tells whether the device is online by fetching a public web page. The page's address is the local setting
/// "internet_check_url"; while it is empty, as shipped, nothing is fetched and the device counts as online, so
/// that no connection warning ever shows for a game that needs no connection.
/// </summary>
public static class InternetConnection
{
    public const string TestUrlKey = "internet_check_url";
    private const float TimeoutSeconds = 10f;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(TimeoutSeconds) };

    /// <summary>
    /// The probe address, read from the setting on every check. A check never starts the SDK to read it: before the SDK
    /// runs, no address is known and the device counts as online.
    /// </summary>
    public static string TestUrl => LumoSDK.IsRunning ? LumoSDK.GetLocalParameter(TestUrlKey) : string.Empty;

    /// <summary>A finished probe: the address asked and its error text, empty when it succeeded (or nothing was asked).</summary>
    public sealed record FinishedProbe(string Url, string Error)
    {
        public bool Succeeded => Error.Length == 0;
    }

    /// <summary>A routine that calls back with true when the probe ended without an error.</summary>
    public static IEnumerator CheckInternetConnection(Action<bool> callback) => CheckInternetConnection((FinishedProbe probe) => callback(probe.Succeeded));

    /// <summary>The same routine, handing over the finished probe itself.</summary>
    public static IEnumerator CheckInternetConnection(Action<FinishedProbe> callback)
    {
        var url = TestUrl;
        if (url.Length == 0)
        {
            callback(new FinishedProbe(url, string.Empty));
            yield break;
        }
        var probe = Probe(url);
        while (!probe.IsCompleted)
            yield return null;
        callback(new FinishedProbe(url, probe.Result));
    }

    /// <summary>The error text of a GET of the address; empty when it succeeded.</summary>
    public static async Task<string> Probe(string url)
    {
        try
        {
            using var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode ? string.Empty : $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return e.Message.Length > 0 ? e.Message : "The request failed";
        }
    }
}
