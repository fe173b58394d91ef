using System.Globalization;

namespace Ropeburn.Sdk.Mechanisms;

/// <summary>
/// Whose turn it is between the ad provider and the publisher's house ads: every N-th ad is a house ad, N read
/// from a remote key. No N read yet, or one that is not a number, means no house ads; 0 means house ads only
/// stand in when the provider has none.
/// </summary>
internal sealed class HouseAdTurns(string intervalKey)
{
    private int providerAds;

    /// <summary>N; -1 while house ads are off.</summary>
    public int Interval { get; private set; } = -1;

    /// <summary>Whether house ads may stand in for the provider at all.</summary>
    public bool HouseAdsAllowed => Interval >= 0;

    /// <summary>Whether the next ad is the house's by the count.</summary>
    public bool IsHouseTurn => Interval >= 1 && providerAds + 1 >= Interval;

    /// <summary>Reads N again; an empty remote value keeps the one before. True when a new N asks for house ads in turn.</summary>
    public bool Read()
    {
        var text = LumoSDK.GetParameter(intervalKey);
        if (text.Length == 0)
            return false;
        Interval = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var interval) ? interval : -1;
        return Interval > 0;
    }

    public void ProviderShown() => providerAds++;

    public void HouseShown() => providerAds = 0;
}
