using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.Sdk.Pacing;
using Ropeburn.Sdk.Remote;

namespace Ropeburn.GameFramework;

/// <summary>
/// One upgrade as a designer sets it up: its stored level, a price over the level paid in a currency, a value
/// over the level (scaled by a remote multiplier when a key is given) and the rewarded video that grants a level.
/// </summary>
public sealed class UpgradeNode
{
    /// <summary>The stored key's stem and the translation key of the name.</summary>
    public required string id { get; init; }

    public AdsConfig.VideoAdEnum videoAdType { get; init; } = AdsConfig.VideoAdEnum.UpgradeCar;

    public required Curve priceCurve { get; init; }

    public required Curve valueCurve { get; init; }

    public required CurrencyNode priceCurrency { get; init; }

    public string valueMultiplierRemoteKey { get; init; } = string.Empty;

    public float cachedValueMultiplier = -1f;

    /// <summary>The highest level; 0 or less means none.</summary>
    public int MaxLevel { get; init; } = -1;

    public int LevelOffset { get; init; }

    public event Action? LevelChanged;

    public CurrencyNode PriceCurrency => priceCurrency;

    public int Level => Upgrades.GetLevel(id);

    /// <summary>The price curve at the level, truncated toward zero.</summary>
    public int Price => (int)priceCurve.Evaluate(Level);

    public string FormattedPrice => priceCurrency.GetFormattedString(Price);

    public bool CanAfford => priceCurrency.Value >= Price;

    /// <summary>Pays the price and adds a level; callers check <see cref="CanAfford"/> first.</summary>
    public void BuyLevel()
    {
        priceCurrency.Add(-Price);
        Upgrades.AddLevel(id, 1);
        LevelChanged?.Invoke();
    }

    public void BuyLevelForFree()
    {
        Upgrades.AddLevel(id, 1);
        LevelChanged?.Invoke();
    }

    public void DebugAdd(int levels)
    {
        if (levels <= 0 && Level <= 0)
            return;
        Upgrades.AddLevel(id, levels);
        LevelChanged?.Invoke();
    }

    public void SetLevel(int level)
    {
        Upgrades.SetLevel(id, level);
        LevelChanged?.Invoke();
    }

    public int ClampedLevel => MaxLevel <= 0 ? Level + LevelOffset : Math.Clamp(Level + LevelOffset, 1, MaxLevel);

    /// <summary>The remote multiplier once a positive one has arrived, else 1; a key that is left empty means none.</summary>
    public float ValueMultiplier
    {
        get
        {
            if (valueMultiplierRemoteKey.Length == 0)
                return 1f;
            if (cachedValueMultiplier <= 0f)
                RemoteConfig.GetRemoteValue(valueMultiplierRemoteKey, ref cachedValueMultiplier);
            return cachedValueMultiplier > 0f ? cachedValueMultiplier : 1f;
        }
    }

    public float Value => valueCurve.Evaluate(ClampedLevel) * ValueMultiplier;

    public string Name => LocalizationController.GetString(id.ToLowerInvariant());
}
