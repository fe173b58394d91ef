using System.Reflection;
using System.Runtime.InteropServices;
using Ropeburn.Content;
using Ropeburn.Content.Sdk;
using Ropeburn.Desktop.Launch;
using Ropeburn.Desktop.TestScene;
using Ropeburn.Platform;

namespace Ropeburn.Desktop;

/// <summary>The game's entry point: reads the options, claims the data folder, opens the window and runs.</summary>
public static class Program
{
    /// <summary>The scene the game opens on without --scene: the content's first scene, or the window's test scene until there is one.</summary>
    public static string StartScene => Ropeburn.Platform.Scenes.IsRegistered(GameContent.FirstScene) ? GameContent.FirstScene : DesktopTestScene.Name;

    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        try
        {
            return Run(args);
        }
        catch (LaunchException e)
        {
            Console.Error.WriteLine($"Ropeburn: {e.Message}");
            return 2;
        }
        catch (Exception e) when (LogFault(e))
        {
            Console.Error.WriteLine($"Ropeburn: the game stopped because of an internal fault ({e.GetType().Name}: {e.Message}); see the log in the data folder");
            return 1;
        }
    }

    // The full story goes to the log; the player gets one line. Written from the exception filter, which runs
    // before the stack unwinds and so while the log file is still open: the last fault always reaches it.
    static bool LogFault(Exception e)
    {
        EngineLog.Exception(e, "the game stopped");
        return true;
    }

    // Web and store addresses go to the system's own handler; the playtest's windows keep the logging default.
    static void OpenInBrowser(string url)
    {
        EngineLog.Info($"Open URL: {url}");
        if (!SDL.SDL3.SDL_OpenURL(url))
            EngineLog.Warning($"The system could not open '{url}': {SDL.SDL3.SDL_GetError()}");
    }

    static int Run(string[] args)
    {
        var options = LaunchOptions.Parse(args);
        App.Version = VersionText();
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Ropeburn {App.Version}");
            return 0;
        }

        // The runtime takes the C locale for no language at all; a Unix desktop's C library calls it English.
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            App.SystemCulture = Ropeburn.StandIns.Locale.PosixLocale.FromEnvironment();

        // A scene that does not exist is refused before anything is made on the disk.
        App.IsDevelopment = options.Dev;
        RegisterScenes();
        string scene = options.Scene ?? StartScene;
        if (!Ropeburn.Platform.Scenes.IsRegistered(scene))
            throw new LaunchException($"there is no scene called '{scene}' (there are: {string.Join(", ", Ropeburn.Platform.Scenes.Registered)})");

        // Asked to stop by the system (or Ctrl+C in a terminal): finish the frame and close as the window would, and
        // should the main thread be held up, the watchdog ends the game all the same.
        var watchdog = new QuitWatchdog();
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => RequestQuit(context, watchdog, 15));
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => RequestQuit(context, watchdog, 2));

        using var session = FolderSession.Open(options.DataDir ?? DataFolder.DefaultPath());
        var folder = session.Folder;
        if (folder.DiskFull)
        {
            // The log cannot reach the disk either: the player hears of it on the terminal.
            EngineLog.Warning("The disk holding the data folder is full: the game plays and saves again once space is freed");
            Console.Error.WriteLine($"Ropeburn: the disk holding '{folder.Path}' is full; the game plays, and saves again once space is freed");
        }

        GameLoop.Start(Environment.TickCount);
        // Which screen the player is on, for whoever reads the log after a fault.
        Ropeburn.Platform.Scenes.SceneLoaded += (loaded, _) => EngineLog.Info($"Scene {loaded.Name} opened");

        using (var host = new DesktopHost("Ropeburn", options.Width, options.Height))
        {
            host.Window.LogPresses = options.Dev;
            App.OpenUrlHandler = OpenInBrowser;
            // The window's own test scene proves the window alone; everything else starts the game.
            if (scene == DesktopTestScene.Name)
                Ropeburn.Platform.Scenes.Load(scene);
            else
                GameContent.Boot(scene);
            host.Run();
        }
        GameLoop.Shutdown();
        if (Prefs.LastWriteFailed)
        {
            // Most likely a full disk: the log may not reach it either, so the terminal hears of it too.
            EngineLog.Warning("The last changes could not be written; the game keeps the last save that was");
            Console.Error.WriteLine("Ropeburn: the last changes could not be written; the last save that was written is kept");
        }
        EngineLog.Info("Ropeburn closed");
        watchdog.Closed();
        return 0;
    }

    static void RequestQuit(PosixSignalContext context, QuitWatchdog watchdog, int signal)
    {
        context.Cancel = true;
        App.Quit();
        watchdog.Requested(signal);
    }

    /// <summary>Makes every scene the game can open known by name.</summary>
    public static void RegisterScenes()
    {
        // The splash's clip is the first frame's largest piece of work; it is drawn while the rest gets ready.
        LogoClip.Prepare();
        GameContent.Register();
        DesktopTestScene.Register();
    }

    static string VersionText()
    {
        var info = typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        int plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }
}
