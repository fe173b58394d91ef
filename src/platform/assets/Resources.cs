namespace Ropeburn.Platform;

/// <summary>
/// Assets found by path, as "UI/WindowsManager" or "Configs/DebugConfig". Content registers a factory per
/// path; text resources are plain files under the program's "Resources" folder. A factory runs once and its
/// result is kept.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> Cache = new(StringComparer.Ordinal);

    /// <summary>The folder that holds text resources; by default "Resources" beside the program.</summary>
    public static string TextFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    public static void Register(string path, Func<object> factory)
    {
        Factories[path] = factory;
        Cache.Remove(path);
    }

    public static void Register(string path, object asset)
    {
        Factories[path] = () => asset;
        Cache[path] = asset;
    }

    public static bool Exists(string path) => Factories.ContainsKey(path) || TextPath(path) is not null;

    /// <summary>The asset at the path when it is of the type, else null.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (Cache.TryGetValue(path, out var cached))
            return cached as T;
        if (Factories.TryGetValue(path, out var factory))
        {
            var made = factory();
            Cache[path] = made;
            return made as T;
        }
        if (typeof(T) == typeof(string) || typeof(T) == typeof(TextResource))
        {
            var text = LoadText(path);
            if (text is null)
                return null;
            return typeof(T) == typeof(string) ? text as T : new TextResource(path, text) as T;
        }
        return null;
    }

    /// <summary>Every registered path under a folder ("Configs/Worlds"), in path order.</summary>
    public static IReadOnlyList<string> PathsUnder(string folder)
    {
        var prefix = folder.EndsWith('/') ? folder : folder + "/";
        var list = new List<string>();
        foreach (var key in Factories.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                list.Add(key);
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>A text file of the resources folder by its path without extension (".json", ".txt", ".xml" or ".plist" are tried).</summary>
    public static string? LoadText(string path) => TextPath(path) is { } file ? File.ReadAllText(file) : null;

    private static string? TextPath(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;
        foreach (var ext in (ReadOnlySpan<string>)[".json", ".txt", ".xml", ".plist", ""])
        {
            var file = Path.Combine(TextFolder, path + ext);
            if (File.Exists(file))
                return file;
        }
        return null;
    }
}
