using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Sdk.Attribution;

/// <summary>
/// Turns the lifetime ad revenue of the first calendar day (UTC) after installation into an ad-network
/// conversion value from 0 to 63 and hands it to the platform's hook, which has no effect here. The first start
/// is stored once; a stored date that does not parse leaves the reporter without one, and it then reports nothing.
/// </summary>
public class ConversionReporter
{
    public const string FirstStartDateKey = "Lumo_FIRST_START_DATE";

    protected bool enabled;
    protected DateTime? firstStartDate;

    public ConversionReporter()
    {
        Instance = this;
        enabled = LumoSDK.GetLocalParameter("Lumo_USE_AF_SKADNETWORK").ToUpperInvariant() != "TRUE";
        if (!enabled)
            return;
        if (Prefs.HasKey(FirstStartDateKey))
        {
            if (long.TryParse(Prefs.GetString(FirstStartDateKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
                firstStartDate = DateTime.FromBinary(binary).ToUniversalTime();
            return;
        }
        var now = UtcNow;
        Prefs.SetString(FirstStartDateKey, now.ToBinary().ToString(CultureInfo.InvariantCulture));
        firstStartDate = now;
    }

    /// <summary>The reporter in charge: the last one made.</summary>
    public static ConversionReporter? Instance { get; protected set; }

    /// <summary>Whether the reporter works at all (attribution's own network reporting may replace it).</summary>
    public bool Enabled => enabled;

    public DateTime? FirstStartDate => firstStartDate;

    /// <summary>The first start fell on today's date, in UTC.</summary>
    public bool IsDay0 => firstStartDate is { } first && first.Date == UtcNow.Date;

    protected static DateTime UtcNow => ServerTime.Provider.GetUtcNow().UtcDateTime;

    /// <summary>Called after every ad impression with the new lifetime revenue.</summary>
    public virtual void UpdateConversionValue(float lifetimeRevenue)
    {
        if (enabled && IsDay0)
            _LumoUpdateConversionValue(GetConversionValue(lifetimeRevenue));
    }

    /// <summary>The day-0 scale: cents up to 0.1, then coarser steps, 61 from 1.95 on.</summary>
    public static int GetConversionValue(float r)
    {
        if (r < 0f)
            return 0;
        if (r <= 0.1f)
            return Round(r * 100f);
        if (r <= 0.9f)
            return Round((r - 0.12f) * 50f) + 11;
        if (r < 1.95f)
            return Round((r - 1f) * 10f) + 51;
        return 61;
    }

    /// <summary>The platform's conversion-value hook; a desktop, like a phone without it, does nothing.</summary>
    protected static void _LumoUpdateConversionValue(int value) => LastReportedValue = value;

    /// <summary>The platform's registration for ad-network attribution; nothing calls it.</summary>
    protected static void _LumoRegisterAppForAdNetworkAttribution()
    {
    }

    /// <summary>The last value handed to the hook, -1 before any; what a phone's hook would have been given.</summary>
    public static int LastReportedValue { get; private set; } = -1;

    protected static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
