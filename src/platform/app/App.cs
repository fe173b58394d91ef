using System.Globalization;

namespace Ropeburn.Platform;

/// <summary>The application's settings and lifecycle as the game sees them; the desktop fills these at start.</summary>
public static class App
{
    private static string? dataPath;

    /// <summary>The persistent data folder (preferences, caches, the log).</summary>
    public static string DataPath
    {
        get => dataPath ?? throw new InvalidOperationException("The data folder has not been set");
        set => dataPath = value;
    }

    public static bool HasDataPath => dataPath is not null;

    /// <summary>A folder for files that may be lost.</summary>
    public static string TemporaryCachePath => Path.Combine(DataPath, "Cache");

    /// <summary>The folder of files that ship with the program.</summary>
    public static string StreamingAssetsPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    public static string Version { get; set; } = "0.1.0";

    public static string Identifier { get; set; } = "com.ropeburn.game";

    /// <summary>Frames per second the desktop caps at; 0 or below means no cap.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsFocused { get; set; } = true;

    public static bool IsPaused => GameLoop.IsPaused;

    /// <summary>True when running in the real window rather than headless under a test or the playtest.</summary>
    public static bool HasWindow { get; set; }

    /// <summary>The developer build: developer keys and pickers exist only then.</summary>
    public static bool IsDevelopment { get; set; }

    public static string Platform { get; set; } = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";

    public static string DeviceName { get; set; } = Environment.MachineName;

    public static int SystemMemoryMb { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>The user's culture, as the system reports it.</summary>
    public static CultureInfo SystemCulture { get; set; } = CultureInfo.CurrentUICulture;

    /// <summary>Asks the program to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>Opens a web address in the user's browser; the desktop supplies the way.</summary>
    public static Action<string> OpenUrlHandler { get; set; } = static url => EngineLog.Info($"Open URL: {url}");

    /// <summary>
    /// Opens a web or store address exactly as given: a store's "market://details?id=…" must reach the store as it
    /// was built. Anything else, or an address with unescaped blanks or control characters, is refused.
    /// </summary>
    public static void OpenUrl(string url)
    {
        if (!CanOpenUrl(url))
        {
            EngineLog.Warning($"Refused to open '{url}': only web addresses are opened");
            return;
        }
        OpenUrlHandler(url);
    }

    /// <summary>Whether <see cref="OpenUrl"/> would open the address: an absolute web or store address, written out whole.</summary>
    public static bool CanOpenUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == "market")
        && !HasBlanks(url);

    private static bool HasBlanks(string url)
    {
        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
                return true;
        }
        return false;
    }
}
