using System.Diagnostics;
using System.Globalization;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// Kills the real game again and again and checks what the next launch finds. Each run starts the game in a child
/// process on one data folder, where it plays duels and buys engine upgrades through its screens; then the child
/// is killed outright (SIGKILL): at a random moment, inside one of its preference writes (halfway through the
/// temporary file, before the main file becomes the backup, or between that and the new file taking its place),
/// or at a random moment of a result screen or a crate. The child reports every state of its coins, engine levels,
/// owned items and beaten rivals between frames, with its game time; the next launch must load a save (the main
/// file or its backup) that is one of those states, lose at most the last second of them, and so never show a
/// purchase without its coins taken or coins taken without the purchase. When that save holds a win whose coins or
/// prizes had not been given yet, the next launch must give them: the coins by the time it leaves the splash, the
/// prizes then owned or waiting for the next crate.
/// </summary>
public sealed class KillVerb : IVerb
{
    // Changes may be lost only from this last stretch of game time before the kill.
    private const double AllowedLossSeconds = 1.0;

    // A kill on a result screen or in a crate lands this long after it came up, at most, in real seconds: the
    // screens last a few seconds of game time at the children's speed.
    private const double MaxScreenKillDelay = 2.5;

    public string Name => "kill";

    public string Usage => "--runs N [--speed X] [--max-delay S]: start the game, kill it (also mid-write) N times, check each next launch";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        if (args.Has("child"))
        {
            var speed = args.Double("speed", 4);
            var checkOnly = args.Has("check-only");
            var holdAt = args.String("hold");
            args.RejectUnknown();
            KillChild.Play(speed, checkOnly, holdAt);
            return;
        }
        var runs = args.Int("runs", 100);
        var speedUp = args.Double("speed", 4);
        var maxDelay = args.Double("max-delay", 15);
        args.RejectUnknown();
        if (runs < 1)
            throw new PlaytestException("--runs takes a count of 1 or more");

        // The children's own folder: this process opened the store on the verb's folder and must not write there.
        var gameDir = Path.Combine(context.DataDir, "game");
        Directory.CreateDirectory(gameDir);
        var dice = new Random(context.Seed);
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var failures = new List<string>();
        ChildRun? previous = null;
        var anyWriteDone = false;
        var purchases = 0;
        var coinChanges = 0;
        var maxLost = 0.0;
        for (var run = 1; run <= runs + 1; run++)
        {
            var last = run > runs;
            var kind = last ? "check" : dice.NextDouble() switch
            {
                < 0.25 => "random",
                < 0.4 => "temp",
                < 0.5 => "rename",
                < 0.6 => "swap",
                < 0.8 => "result",
                _ => "crate",
            };
            var delay = dice.NextDouble() * maxDelay;
            // A write kill lands in one of the run's first few writes, not always the first.
            var nthWrite = dice.Next(1, 5);
            using var child = ChildRun.Start(gameDir, run, speedUp, last, kind is "random" or "check" or "result" or "crate" ? null : kind);
            if (!child.WaitFor(l => l.StartsWith("loaded ", StringComparison.Ordinal), 120))
            {
                child.Kill();
                failures.Add($"run {run}: the game did not start ({child.Tail()})");
                break;
            }
            Count(counts, "loaded" + child.Loaded!.Source);
            if (previous is not null)
            {
                var verdict = Check(previous, child.Loaded!, anyWriteDone, out var lost);
                maxLost = Math.Max(maxLost, lost);
                if (verdict is not null)
                    failures.Add($"run {run}: {verdict}");
            }
            if (last)
            {
                child.WaitForExit(120);
                child.Drain();
                CheckOwed(previous!, child, counts, failures, run);
                break;
            }

            if (kind == "random")
            {
                Thread.Sleep(TimeSpan.FromSeconds(delay));
                Count(counts, child.Kill() ? "killedAtRandom" : "endedBeforeKill");
            }
            else if (kind is "result" or "crate")
            {
                // At a random moment of the screen's time, from its first instant on.
                var screen = "at " + kind;
                if (child.WaitFor(l => l == screen, (4 * maxDelay) + 120))
                {
                    Thread.Sleep(TimeSpan.FromSeconds(dice.NextDouble() * MaxScreenKillDelay));
                    Count(counts, child.Kill() ? (kind == "result" ? "killedOnResultScreen" : "killedInCrate") : "endedBeforeKill");
                }
                else
                {
                    Count(counts, child.Kill() ? "killedNoScreenCame" : "endedBeforeKill");
                }
            }
            else
            {
                // Kill inside the n-th write that reaches this step; the child holds there for a moment.
                var step = "write " + kind;
                var reached = 0;
                if (child.WaitFor(l => l == step && ++reached == nthWrite, (4 * maxDelay) + 60))
                    Count(counts, child.Kill() ? KillName(kind) : "endedBeforeKill");
                else
                    Count(counts, child.Kill() ? "killedNoWriteCame" : "endedBeforeKill");
            }
            child.WaitForExit(30);
            child.Drain();
            if (previous is not null)
                CheckOwed(previous, child, counts, failures, run);
            anyWriteDone |= child.WritesDone > 0;
            purchases += child.Purchases;
            if (child.CoinsChanged)
                coinChanges++;
            if (child.Errors.Count > 0)
                failures.Add($"run {run}: the game logged {string.Join("; ", child.Errors)}");
            previous = child;
        }

        result["runs"] = runs;
        foreach (var (k, v) in counts)
            result[k] = v;
        result["runsWithCoinChanges"] = coinChanges;
        result["purchasesSeen"] = purchases;
        result["maxLostSeconds"] = Math.Round(maxLost, 3);
        result["failed"] = failures.Count;
        if (failures.Count > 0)
        {
            result["failures"] = failures.Take(10).ToList();
            throw new PlaytestException($"{failures.Count} of {runs} launches after a kill were wrong");
        }
    }

    /// <summary>What is wrong with what a launch loaded after <paramref name="killed"/>, or null when it is right.</summary>
    private static string? Check(ChildRun killed, ChildRun.State loaded, bool anyWriteDone, out double lost)
    {
        lost = 0;
        if (anyWriteDone && loaded.Source == "None")
            return "a save had been written, yet neither the main file nor the backup loaded";
        var states = killed.States;
        var index = states.FindLastIndex(s => s.Values == loaded.Values);
        if (index < 0)
            return $"the save holds a state the game was never in between frames: {loaded.Values}";
        // The newest state that was at least a second old when the process died must have reached the disk.
        var killedAt = killed.LastFrameTime;
        var required = states.FindLastIndex(s => s.Time <= killedAt - AllowedLossSeconds);
        lost = index + 1 < states.Count ? killedAt - states[index + 1].Time : 0;
        if (index < required)
            return $"more than the last second was lost: the save is from {states[index].Time:0.00} s, the kill at {killedAt:0.00} s, and {states[required].Values} at {states[required].Time:0.00} s is missing";
        return null;
    }

    /// <summary>
    /// When the save <paramref name="next"/> loaded holds a win of <paramref name="killed"/> whose coins or prizes
    /// were not yet given in that save, checks that the launch gave them.
    /// </summary>
    private static void CheckOwed(ChildRun killed, ChildRun next, SortedDictionary<string, int> counts, List<string> failures, int run)
    {
        if (killed.LastOwe is not { } owe || next.Loaded is not { } loaded)
            return;
        var index = killed.States.FindLastIndex(s => s.Values == loaded.Values);
        if (index < owe.StateIndex)
            return;
        var coins = owe.SettledCoinsAt is { } paidAt && paidAt <= index ? 0 : owe.DuelCoins;
        var prizesOwed = owe.SettledPrizesAt is not { } givenAt || givenAt > index;
        if (coins == 0 && !prizesOwed)
            return;
        if (next.Ready is not { } ready)
        {
            Count(counts, "owedNotChecked");
            return;
        }
        Count(counts, "launchesThatOwed");
        var need = ChildRun.Coins(loaded.Values) + coins + (prizesOwed ? owe.PrizeCoins : 0);
        var have = ready.Coins + ready.PendingCoins;
        var lost = new List<string>();
        if (have < need)
            lost.Add($"{need - have} of its {coins} coins{(prizesOwed ? $" and {owe.PrizeCoins} prize coins" : string.Empty)} (the player has {have})");
        if (prizesOwed)
        {
            foreach (var item in owe.PrizeItems)
            {
                if (!ready.Items.Contains(item))
                    lost.Add($"the prize {item}");
            }
        }
        if (lost.Count > 0)
            failures.Add($"run {run}: the save held a win not yet given out, and the launch lost {string.Join(", ", lost)}");
    }

    private static string KillName(string step) => step switch
    {
        "temp" => "killedMidTempFile",
        "rename" => "killedBeforeRename",
        _ => "killedBetweenRenames",
    };

    private static void Count(SortedDictionary<string, int> counts, string key) =>
        counts[key] = counts.TryGetValue(key, out var n) ? n + 1 : 1;

    /// <summary>One child process of the game and what it said, line by line.</summary>
    private sealed class ChildRun : IDisposable
    {
        private readonly Process process;
        private readonly List<string> lines = [];
        private readonly object gate = new();
        private readonly Thread reader;

        public sealed record State(double Time, string Values, string Source = "");

        /// <summary>A won duel's coins and prizes, not yet given, from the state at <c>StateIndex</c> on.</summary>
        public sealed class Owe(int stateIndex, int duelCoins, int prizeCoins, HashSet<string> prizeItems)
        {
            public int StateIndex { get; } = stateIndex;
            public int DuelCoins { get; } = duelCoins;
            public int PrizeCoins { get; } = prizeCoins;
            public HashSet<string> PrizeItems { get; } = prizeItems;
            public int? SettledCoinsAt { get; set; }
            public int? SettledPrizesAt { get; set; }
        }

        /// <summary>What the player had once the start-up had paid what was owed.</summary>
        public sealed record Holding(int Coins, int PendingCoins, HashSet<string> Items);

        private ChildRun(Process process)
        {
            this.process = process;
            reader = new Thread(Read) { IsBackground = true, Name = "kill test reader" };
            reader.Start();
        }

        public State? Loaded { get; private set; }

        public Owe? LastOwe { get; private set; }

        public Holding? Ready { get; private set; }

        /// <summary>Every state between frames, starting with the one loaded, in order.</summary>
        public List<State> States { get; } = [];

        public double LastFrameTime { get; private set; }

        public int WritesDone { get; private set; }

        public int Purchases { get; private set; }

        public bool CoinsChanged { get; private set; }

        public List<string> Errors { get; } = [];

        public static ChildRun Start(string dataDir, int run, double speed, bool checkOnly, string? holdAt)
        {
            var info = new ProcessStartInfo(Environment.ProcessPath ?? throw new PlaytestException("the playtest cannot find its own program"))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { "kill", "--child", "--data-dir", dataDir, "--seed", run.ToString(CultureInfo.InvariantCulture), "--speed", speed.ToString(CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(a);
            if (checkOnly)
                info.ArgumentList.Add("--check-only");
            if (holdAt is not null)
            {
                info.ArgumentList.Add("--hold");
                info.ArgumentList.Add(holdAt);
            }
            var process = Process.Start(info) ?? throw new PlaytestException("the game could not be started");
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return new ChildRun(process);
        }

        private void Read()
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lock (gate)
                {
                    lines.Add(line);
                    Take(line);
                    Monitor.PulseAll(gate);
                }
            }
            lock (gate)
            {
                lines.Add("eof");
                Monitor.PulseAll(gate);
            }
        }

        private void Take(string line)
        {
            var parts = line.Split(' ', 3);
            switch (parts[0])
            {
                case "loaded" when parts.Length == 3:
                    Loaded = new State(0, parts[2], parts[1]);
                    break;
                case "f" when parts.Length >= 2:
                    LastFrameTime = double.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "s" when parts.Length == 3:
                    var state = new State(double.Parse(parts[1], CultureInfo.InvariantCulture), parts[2]);
                    if (States.Count > 0)
                    {
                        var before = Coins(States[^1].Values);
                        var now = Coins(state.Values);
                        CoinsChanged |= before != now;
                        if (now < before)
                            Purchases++;
                    }
                    States.Add(state);
                    break;
                case "owe" when parts.Length == 3:
                    var owed = parts[2].Split(' ');
                    LastOwe = new Owe(States.Count, int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(owed[0], CultureInfo.InvariantCulture), ItemSet(owed[1]));
                    break;
                case "settled" when LastOwe is not null && parts.Length == 2:
                    if (parts[1] == "coins")
                        LastOwe.SettledCoinsAt ??= States.Count;
                    else
                        LastOwe.SettledPrizesAt ??= States.Count;
                    break;
                case "ready" when parts.Length == 3:
                    var held = parts[2].Split(' ');
                    Ready = new Holding(int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(held[0], CultureInfo.InvariantCulture), ItemSet(held[1]));
                    break;
                case "write" when parts.Length == 2 && parts[1] == "done":
                    WritesDone++;
                    break;
                case "error":
                    if (Errors.Count < 3)
                        Errors.Add(line[6..]);
                    break;
            }
        }

        private static HashSet<string> ItemSet(string text) => text == "-" ? [] : [.. text.Split(',')];

        public static int Coins(string values) => int.Parse(values.Split(';')[0]["coins=".Length..], CultureInfo.InvariantCulture);

        /// <summary>Waits until a line after the start matches; false when the child ended or the time ran out.</summary>
        public bool WaitFor(Func<string, bool> match, double seconds)
        {
            var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
            var seen = 0;
            lock (gate)
            {
                while (true)
                {
                    for (; seen < lines.Count; seen++)
                    {
                        if (lines[seen] == "eof")
                            return false;
                        if (match(lines[seen]))
                        {
                            lines.RemoveRange(0, seen + 1);
                            return true;
                        }
                    }
                    lines.Clear();
                    seen = 0;
                    var left = until - Stopwatch.GetTimestamp();
                    if (left <= 0)
                        return false;
                    Monitor.Wait(gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
                }
            }
        }

        /// <summary>Kills the process outright; false when it had already ended.</summary>
        public bool Kill()
        {
            if (process.HasExited)
                return false;
            process.Kill();
            return true;
        }

        public void WaitForExit(double seconds)
        {
            if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
                process.Kill();
            process.WaitForExit();
        }

        /// <summary>Waits until everything the child wrote before it died has been read.</summary>
        public void Drain() => reader.Join();

        public string Tail()
        {
            lock (gate)
                return lines.Count > 0 ? lines[^1] : "no output";
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
    }
}
