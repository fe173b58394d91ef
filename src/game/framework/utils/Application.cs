using Ropeburn.Platform;

namespace Arbolith.Utils;

/// <summary>
/// A copy of the application's folders and mode that any thread may read without asking the engine.
/// Refreshed by <see cref="CacheRuntimeValues"/> before the first scene and when the game controller is made.
/// </summary>
public static class Application
{
    public static string DataPath { get; private set; } = string.Empty;

    public static string PersistentDataPath { get; private set; } = string.Empty;

    public static string TemporaryCachePath { get; private set; } = string.Empty;

    public static string StreamingAssetsPath { get; private set; } = string.Empty;

    public static bool IsBatchMode { get; private set; }

    public static void CacheRuntimeValues()
    {
        // The desktop's "package" is the program's own folder.
        DataPath = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        PersistentDataPath = App.HasDataPath ? App.DataPath : string.Empty;
        TemporaryCachePath = App.HasDataPath ? App.TemporaryCachePath : string.Empty;
        StreamingAssetsPath = App.StreamingAssetsPath;
        IsBatchMode = !App.HasWindow;
    }
}
