using Ropeburn.Desktop.Launch;
using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Core;

/// <summary>
/// What every verb starts from: a seeded game on its own data folder (a fresh temporary one unless given),
/// with every scene registered, and a count of the errors logged while it ran. The folder is claimed as the
/// game claims it, so a run and a game on one folder refuse each other instead of writing over each other.
/// </summary>
public sealed class PlaytestContext : IDisposable
{
    readonly int errorsAtStart;
    readonly bool ownsDataDir;
    FolderSession? session;

    public int Seed { get; }

    public string DataDir { get; }

    /// <summary>Errors and exceptions logged since the context began.</summary>
    public int Errors => EngineLog.ErrorCount - errorsAtStart;

    /// <summary>The first few error messages, for the person reading the output.</summary>
    public List<string> ErrorMessages { get; } = [];

    /// <summary>Where the first error was logged from, when the log knew.</summary>
    public string? FirstErrorStack { get; private set; }

    public PlaytestContext(int seed, string? dataDir)
    {
        Seed = seed;
        ownsDataDir = dataDir == null;
        // Runs play on a system set to English, whatever this machine is set to: a first launch takes its
        // language from the system (shots may set another).
        App.SystemCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        // The folder is opened as the game opens it: claimed, its log written, its store read.
        session = FolderSession.Open(dataDir ?? Path.Combine(Path.GetTempPath(), "ropeburn-playtest-" + Guid.NewGuid().ToString("N")[..12]));
        DataDir = session.Folder.Path;
        errorsAtStart = EngineLog.ErrorCount;
        EngineLog.MessageLogged += Collect;
        GameLoop.Start(seed);
        ServerTime.Provider = new PlaytestCalendar();
        Desktop.Program.RegisterScenes();
    }

    void Collect(LogMessage m)
    {
        if (m.Severity >= LogSeverity.Error && ErrorMessages.Count < 10)
            ErrorMessages.Add(m.Text);
        // The first error's stack, for whoever has to find where it came from.
        if (m.Severity >= LogSeverity.Error && ErrorMessages.Count == 1 && m.StackTrace.Length > 0)
            FirstErrorStack ??= m.StackTrace;
    }

    /// <summary>The game's log in the data folder, or null when it could not be opened.</summary>
    public FileLog? Log => session?.Log;

    /// <summary>The runner a verb asked for: a real window, or none.</summary>
    public IRunner OpenRunner(bool window, int width, int height, PressMethod method = PressMethod.WindowQueue) =>
        window ? new WindowedRunner(width, height, method) : new HeadlessRunner(width, height);

    /// <summary>Loads a scene by name and steps one frame so that it is built.</summary>
    public void LoadScene(IRunner runner, string name)
    {
        if (!Scenes.IsRegistered(name))
            throw new PlaytestException($"there is no scene called '{name}'");
        Scenes.Load(name);
        runner.Step();
    }

    /// <summary>
    /// Hands the data folder on to another process, such as the game started again on it: the store's last changes
    /// are written first, and the lock is let go. This run must change no stored value after it.
    /// </summary>
    public void ReleaseDataFolder()
    {
        Prefs.Flush();
        session?.Dispose();
        session = null;
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= Collect;
        GameLoop.Shutdown();
        ServerTime.Provider = TimeProvider.System;
        session?.Dispose();
        session = null;
        if (ownsDataDir)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder harms no one.
            }
        }
    }
}
