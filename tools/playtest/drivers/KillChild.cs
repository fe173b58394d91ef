using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Ropeburn.Content;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// The game as the kill test runs it in its child process: it plays duels and buys engine upgrades on a clock held
/// to a multiple of real time, and reports on standard output what the test needs: the file the store loaded and
/// what it held ("loaded"), each frame's game time ("f"), each new state of the coins, engine levels and owned
/// items ("s"), and each step of a preference write ("write"); at the step the test means to kill in, it holds a
/// moment so that the kill lands there.
/// </summary>
public static class KillChild
{
    // Long enough for the test to see the line and kill the process while the write stands there.
    private static readonly TimeSpan HoldInWrite = TimeSpan.FromMilliseconds(60);

    public static void Play(double speed, bool checkOnly, string? holdAt)
    {
        var watched = new Watched();
        Emit($"loaded {Prefs.LoadedFrom} {watched.Describe()}");
        Emit($"s {Time.Real.ToString("0.000", CultureInfo.InvariantCulture)} {watched.Describe()}");
        if (checkOnly)
            return;
        EngineLog.MessageLogged += m =>
        {
            if (m.Severity >= LogSeverity.Error)
                Emit("error " + m.Text.ReplaceLineEndings(" "));
        };
        Prefs.WriteStepHook = step =>
        {
            Emit("write " + step);
            if (step == holdAt)
                Thread.Sleep(HoldInWrite);
        };
        var last = watched.Describe();
        GameLoop.FrameEnded += () =>
        {
            var now = Time.Real.ToString("0.000", CultureInfo.InvariantCulture);
            var state = watched.Describe();
            if (state != last)
            {
                last = state;
                Emit($"s {now} {state}");
            }
            Emit($"f {now}");
        };

        using var runner = new PacedRunner(new HeadlessRunner(1280, 720), speed);
        GameContent.Boot();
        var player = new ScreenPlayer(runner, PedalDriver.ByName("skilled"));
        var menu = new MenuPlayer(runner, true);
        player.WantsGarage = () => player.Duels > 0 && menu.WantsGarage;
        // Until the test kills it; the cap only keeps a forgotten child from running for ever.
        while (Time.Now < 3600)
        {
            if (ControlLocator.Find(FirstLaunch.AcceptControl) is { } accept)
            {
                runner.Press(accept);
                continue;
            }
            if (MenuCheck.MenuLoaded)
            {
                if (!player.AnswerOverlays())
                    menu.Act();
                runner.Step();
            }
            else
            {
                player.Step();
            }
        }
    }

    private static void Emit(string line) => Console.Out.WriteLine(line);

    /// <summary>The stored values that must move together: the coins, every engine's level, every owned item.</summary>
    private sealed class Watched
    {
        private readonly string coinsKey = "currency_" + Ropeburn.Content.GameFramework.Currencies.Coins.id + "_value";
        private readonly List<string> engines = [];
        private readonly StringBuilder text = new();

        public Watched()
        {
            foreach (var field in typeof(EngineTables).GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.GetValue(null) is EngineDesign design)
                    engines.Add(design.Name);
            }
            engines.Sort(StringComparer.Ordinal);
        }

        public string Describe()
        {
            text.Clear();
            text.Append("coins=").Append(Prefs.GetInt(coinsKey, CurrencyNode.InitValue).ToString(CultureInfo.InvariantCulture));
            foreach (var engine in engines)
            {
                if (Prefs.HasKey(engine))
                    text.Append(';').Append(engine).Append('=').Append(Prefs.GetInt(engine).ToString(CultureInfo.InvariantCulture));
            }
            foreach (var key in Prefs.Keys)
            {
                if (key.EndsWith(Vehicles.Unlockable.UnlockedSuffix, StringComparison.Ordinal) && Prefs.GetInt(key) > 0)
                    text.Append(';').Append(key.AsSpan(0, key.Length - Vehicles.Unlockable.UnlockedSuffix.Length));
            }
            return text.ToString();
        }
    }

    /// <summary>A runner whose game clock runs at most <c>speed</c> times as fast as the real one.</summary>
    private sealed class PacedRunner(IRunner inner, double speed) : IRunner
    {
        private readonly Stopwatch wall = Stopwatch.StartNew();
        private double gameSeconds;

        public double FrameSeconds => inner.FrameSeconds;

        public Vector2 ScreenSize => inner.ScreenSize;

        public bool CanDraw => false;

        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                inner.Step();
                gameSeconds += inner.FrameSeconds;
                var ahead = (gameSeconds / speed) - wall.Elapsed.TotalSeconds;
                if (ahead > 0.001)
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }

        public void Press(Vector2 pixels, double seconds = 0)
        {
            Input.Feed.PointerMove(pixels);
            Input.Feed.PointerDown(pixels);
            this.Hold(Math.Max(seconds, FrameSeconds));
            Input.Feed.PointerUp(pixels);
            Step();
        }

        public void Screenshot(string path) => inner.Screenshot(path);

        public void Dispose() => inner.Dispose();
    }
}
