namespace Ropeburn.Vehicles;

/// <summary>Finds items that share an identifier, which would make them share their stored state; for checking content.</summary>
public static class UnlockableGUIDChecker
{
    public static readonly Dictionary<string, Unlockable> ids = new(StringComparer.Ordinal);

    /// <summary>False when another item was registered with the same identifier; otherwise registers this one.</summary>
    public static bool IsIDValid(Unlockable item)
    {
        if (ids.ContainsKey(item.id))
            return false;
        ids[item.id] = item;
        return true;
    }
}
