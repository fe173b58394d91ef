using Arbolith.FilteredLogger;

namespace Arbolith.CrossPromo;

/// <summary>Records an impression by requesting the creative's impression-tracking address, up to three times in a row.</summary>
public sealed class DefaultImpressionTarget : IImpressionTarget
{
    private const int Attempts = 3;
    private readonly HttpClient httpClient = new() { Timeout = TimeSpan.FromSeconds(15) };

    public int Priority => 0;

    public void Initialize()
    {
    }

    public void Deinitialize()
    {
    }

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (string.IsNullOrEmpty(info.impressionTrackingUrl))
            return false;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            try
            {
                using var response = await httpClient.GetAsync(info.impressionTrackingUrl);
                if (response.IsSuccessStatusCode)
                    return true;
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
            {
                // A refused connection or a time-out is a failed attempt like an error status.
            }
            catch (Exception e)
            {
                Log.WarningFormat("[cp] Unexpected exception when sending impression.\n{0}", e);
            }
            Log.WarningFormat("[cp] Can't execute impression request on attempt {0} of 3.", attempt);
        }
        return false;
    }
}
