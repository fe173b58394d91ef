using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using Ropeburn.Content;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Screens;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// The game as the kill test runs it in its child process: it plays duels and buys engine upgrades on a clock held
/// to a multiple of real time, and reports on standard output what the test needs: the file the store loaded and
/// what it held ("loaded"), each frame's game time ("f"), each new state of the coins, engine levels, owned items
/// and beaten rivals ("s"), and each step of a preference write ("write"); at the step the test means to kill in,
/// it holds a moment so that the kill lands there. Around the rewards it also says when the result screen or a
/// crate comes up ("at result", "at crate"), what a won duel has earned and not yet given ("owe": the duel's coins,
/// the prize coins and the prize items), when the duel's coins and when the prizes were paid ("settled"), and,
/// once the start-up has left the splash and paid what an earlier run owed, what the player then has ("ready":
/// coins, prize coins still waiting for a crate, and the owned and waiting items).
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
        var rewards = new RewardWatch();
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
            // Before this frame's state: a line about the rewards belongs with the state it comes with.
            rewards.FrameEnded();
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
        if (checkOnly)
        {
            // Only as far as the start-up's payment of what was owed.
            while (!rewards.Ready && Time.Now < 120)
            {
                if (ControlLocator.Find(FirstLaunch.AcceptControl) is { } accepted)
                    runner.Press(accepted);
                else
                    runner.Step();
            }
            return;
        }
        // The coins taken plainly and through the dial's video, so that kills land in both.
        var player = new ScreenPlayer(runner, PedalDriver.ByName("skilled"), ScreenPlayer.Reward.X1, ScreenPlayer.Reward.DialWatched);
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

    /// <summary>Follows the result screen and the crates, and says what is earned, paid and, after a start, held.</summary>
    private sealed class RewardWatch
    {
        private GameState lastState = GameState.LAUNCH;
        private bool wonThisFrame;
        private bool crateThisFrame;
        private bool coinsPaid = true;

        public RewardWatch()
        {
            GameOverNotice.Shown += won => wonThisFrame |= won;
            CratesController.CrateCompleted += () => crateThisFrame = true;
        }

        public bool Ready { get; private set; }

        public void FrameEnded()
        {
            if (!Ready && Scenes.Active is { } scene && scene.Name != GameContent.FirstScene)
            {
                Ready = true;
                Emit($"ready {CurrencyController.Instance.mainCurrency.Value} {PendingCoins()} {Items(owned: true)}");
            }
            if (GameController.InstanceExists)
            {
                var state = GameController.Instance.CurrentGameState;
                if (state != lastState && state is GameState.GAME_FINISHED)
                    Emit("at result");
                if (state != lastState && state is GameState.CRATE)
                    Emit("at crate");
                lastState = state;
            }
            if (wonThisFrame)
            {
                wonThisFrame = false;
                coinsPaid = false;
                Emit($"owe {LevelStatistics.TotalReward} {PendingCoins()} {Items(owned: false)}");
            }
            if (!coinsPaid && GameOverView.Instance is { IsPaid: true })
            {
                coinsPaid = true;
                Emit("settled coins");
            }
            if (crateThisFrame)
            {
                crateThisFrame = false;
                Emit("settled prizes");
            }
        }

        private static int PendingCoins()
        {
            var coins = 0;
            foreach (var reward in RewardsDepot.Pending)
            {
                if (reward.currencyNode is not null)
                    coins += reward.currencyAmount;
            }
            return coins;
        }

        // The prizes waiting in the depot, and with them every item owned.
        private static string Items(bool owned)
        {
            var ids = new List<string>();
            foreach (var reward in RewardsDepot.Pending)
            {
                if (reward.unlockable is { } item)
                    ids.Add(item.id);
            }
            if (owned)
            {
                foreach (var key in Prefs.Keys)
                {
                    if (key.EndsWith(Vehicles.Unlockable.UnlockedSuffix, StringComparison.Ordinal) && Prefs.GetInt(key) > 0)
                        ids.Add(key[..^Vehicles.Unlockable.UnlockedSuffix.Length]);
                }
            }
            return ids.Count == 0 ? "-" : string.Join(',', ids);
        }
    }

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
            // The wins, stored with the win itself: what a save holds of them tells which rewards it owes.
            text.Append(";beaten=").Append(Prefs.GetInt(Gameplay.LevelChunksController.TotalCompleteKey).ToString(CultureInfo.InvariantCulture));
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
