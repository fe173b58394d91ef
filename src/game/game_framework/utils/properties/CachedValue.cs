namespace GameCore.Utils.Properties;

/// <summary>A value worked out by its getter on first use and kept until a forced refresh.</summary>
public sealed class CachedValue<T>(CachedValue<T>.Getter getter)
{
    public delegate T Getter();

    private bool isCached;
    private T value = default!;
    private readonly Getter _getter = getter;

    public void Refresh()
    {
        if (isCached)
            return;
        value = _getter();
        isCached = true;
    }

    public void Refresh(bool forceRefresh)
    {
        if (forceRefresh)
            isCached = false;
        Refresh();
    }

    public static implicit operator T(CachedValue<T> cached)
    {
        cached.Refresh();
        return cached.value;
    }
}
