namespace Ropeburn.GameFramework;

/// <summary>The stored levels of all upgrades, by upgrade id; a record is made on the first use of its id and kept for the run.</summary>
public static class Upgrades
{
    public static readonly Dictionary<string, Upgrade> CachedUpgrades = new(StringComparer.Ordinal);

    public static Upgrade GetUpgrade(string id)
    {
        if (!CachedUpgrades.TryGetValue(id, out var upgrade))
        {
            upgrade = CreateUpgrade(id);
            CachedUpgrades[id] = upgrade;
        }
        return upgrade;
    }

    public static Upgrade CreateUpgrade(string id) => new(id);

    public static int GetLevel(string id) => GetUpgrade(id).level.Value;

    public static void AddLevel(string id, int levels)
    {
        var record = GetUpgrade(id).level;
        record.Value += levels;
    }

    public static void SetLevel(string id, int level) => GetUpgrade(id).level.Value = level;
}
