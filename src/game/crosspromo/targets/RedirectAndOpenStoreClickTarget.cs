using System.Net;
using Ropeburn.Platform;

namespace Arbolith.CrossPromo;

/// <summary>
/// Handles a tap by requesting the click-tracking address without following redirects, and opening where a 302
/// points (or the address itself); a store web page is opened in the store app instead.
/// </summary>
public sealed class RedirectAndOpenStoreClickTarget : IClickTarget
{
    /// <summary>The store's web host; its pages open as "market://details" with the same query.</summary>
    public const string StoreWebHost = "play.google.com";

    private HttpClient? httpClient;

    public int Priority => 80;

    public void Initialize() => httpClient ??= new HttpClient(new HttpClientHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(15) };

    public void Deinitialize()
    {
    }

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        try
        {
            var client = httpClient ?? throw new InvalidOperationException("The click target is not initialized");
            var clickUri = new Uri(info.clickTrackingUrl, UriKind.Absolute);
            // The address is opened as the server wrote it, a relative Location resolved against the click URL:
            // a parsed Uri's text would be unescaped and normalised.
            var target = info.clickTrackingUrl;
            using (var response = await client.GetAsync(clickUri))
            {
                if (response.StatusCode == HttpStatusCode.Found && LocationText(response) is { Length: > 0 } location)
                    target = WebAddress.Resolve(info.clickTrackingUrl, location);
            }
            var address = new Uri(target, UriKind.Absolute).Host.Contains(StoreWebHost, StringComparison.OrdinalIgnoreCase) ? "market://details" + WebAddress.QueryPart(target) : target;
            if (!SafeAddress.CanOpen(address))
                return false;
            App.OpenUrl(address);
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or UriFormatException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // The header's own text, before any parsing.
    private static string? LocationText(HttpResponseMessage response) =>
        response.Headers.NonValidated.TryGetValues("Location", out var values) && values.Count == 1 ? values.ToString() : null;
}
