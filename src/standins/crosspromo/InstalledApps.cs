namespace Ropeburn.StandIns.CrossPromo;

/// <summary>
/// The desktop's stand-in for the phone's installed apps: no app counts as installed unless it is listed here.
/// Safe from any thread.
/// </summary>
public static class InstalledApps
{
    private static readonly HashSet<string> packages = new(StringComparer.Ordinal);

    public static void Add(string packageName)
    {
        lock (packages)
            packages.Add(packageName);
    }

    public static void Clear()
    {
        lock (packages)
            packages.Clear();
    }

    public static bool Contains(string? packageName)
    {
        if (string.IsNullOrEmpty(packageName))
            return false;
        lock (packages)
            return packages.Contains(packageName);
    }
}
