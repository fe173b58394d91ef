using Ropeburn.Platform;

namespace Ropeburn.Sdk.Attribution;

/// <summary>
/// The conversion reporter for the first 24 hours after installation, with its own table over the revenue that
/// it stores as it goes.
/// </summary>
public sealed class MidCoreConversionReporter : ConversionReporter
{
    public const string LifeTimeRevenueKey = "Lumo_CR_LifeTimeRevenue";

    private static readonly (float Upper, int Value)[] Steps =
    [
        (1.15f, 19), (1.5f, 20), (1.85f, 21), (2.5f, 22), (4f, 23), (6f, 24), (8.5f, 25),
        (15f, 26), (25f, 27), (40f, 28), (62.5f, 29), (87.5f, 30),
    ];

    public MidCoreConversionReporter()
        : base() => Instance = this;

    /// <summary>At most 24 hours have passed since the first start.</summary>
    public bool IsFirst24Hours => firstStartDate is { } first && UtcNow - first <= TimeSpan.FromHours(24);

    public override void UpdateConversionValue(float lifetimeRevenue)
    {
        if (!enabled || !IsFirst24Hours)
            return;
        Prefs.SetFloat(LifeTimeRevenueKey, lifetimeRevenue);
        _LumoUpdateConversionValue(GetConversionValue());
    }

    /// <summary>The value for the stored revenue.</summary>
    public static int GetConversionValue()
    {
        var t = Prefs.GetFloat(LifeTimeRevenueKey, 0f);
        if (t < 0f)
            return 0;
        if (t <= 0.1f)
            return Round(t * 100f);
        if (t <= 1f)
            return Round((t - 0.2f) * 10f) + 11;
        foreach (var (upper, value) in Steps)
        {
            if (t <= upper)
                return value;
        }
        return 31;
    }
}
