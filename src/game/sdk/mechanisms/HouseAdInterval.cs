using System.Globalization;

namespace Ropeburn.Sdk.Mechanisms;

/// <summary>
/// Reads the house-ad interval N of a mechanism: every N-th ad is a house ad. An empty value keeps the N before
/// (so -1, no house ads, until a value arrives); one that is not a whole number switches house ads off.
/// </summary>
internal static class HouseAdInterval
{
    public const int Off = -1;

    /// <summary>Updates <paramref name="interval"/> from the key; true when a whole number was read.</summary>
    public static bool Read(string key, ref int interval)
    {
        var text = LumoSDK.GetParameter(key);
        if (text.Length == 0)
            return false;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var read))
        {
            interval = read;
            return true;
        }
        interval = Off;
        return false;
    }
}
