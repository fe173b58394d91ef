using Ropeburn.Platform;

namespace Ropeburn.Desktop.Launch;

/// <summary>
/// The data folder as one run of the game holds it, from start to exit: claimed and locked, its log open, the
/// preference store read from it, and whatever had to be cleared out of it (a link, a pipe, a device or a folder
/// where a file of the game goes) told once on standard error and in the log. The game and the playtest start
/// through here alike.
/// </summary>
public sealed class FolderSession : IDisposable
{
    readonly List<string> beforeLog = [];
    readonly Action<string> onMended;
    readonly FileLog? log;

    public DataFolder Folder { get; }

    /// <summary>The log, or null when its file could not be opened (then said on standard error).</summary>
    public FileLog? Log => log;

    FolderSession(string path)
    {
        onMended = Told;
        DataFiles.Mended += onMended;
        // Cleaned up in a finally, not a catch, so that the program's last word on a fault still finds the log open.
        var claimed = false;
        try
        {
            Folder = DataFolder.Claim(path);
            claimed = true;
        }
        finally
        {
            if (!claimed)
                DataFiles.Mended -= onMended;
        }
        App.DataPath = Folder.Path;
        var opened = FileLog.TryOpen(Folder.Path, out string? noLog);
        if (opened is null)
            Console.Error.WriteLine($"Ropeburn: the log file cannot be written ({noLog}); the game plays without one");
        opened?.Attach();
        EngineLog.Info($"Ropeburn {App.Version} starting, data in {Folder.Path}");
        lock (beforeLog)
        {
            log = opened;
            foreach (string text in beforeLog)
                log?.Write(LogSeverity.Warning, text);
            beforeLog.Clear();
        }
    }

    /// <summary>Claims the folder, opens its log and the preference store; throws <see cref="LaunchException"/> naming what is wrong.</summary>
    public static FolderSession Open(string path)
    {
        var session = new FolderSession(path);
        var opened = false;
        try
        {
            Prefs.Open(session.Folder.Path);
            opened = true;
            return session;
        }
        finally
        {
            if (!opened)
                session.Dispose();
        }
    }

    // Said on the terminal at once; what came before the log was open goes into it as soon as it is.
    void Told(string text)
    {
        Console.Error.WriteLine($"Ropeburn: {text}");
        lock (beforeLog)
        {
            if (log is null)
                beforeLog.Add(text);
        }
    }

    public void Dispose()
    {
        DataFiles.Mended -= onMended;
        log?.Dispose();
        Folder.Dispose();
    }
}
