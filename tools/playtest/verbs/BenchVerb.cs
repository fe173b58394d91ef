using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// Measures the game in a real window at 1280×720, render scale 1, no frame cap: the floor frame, every level's
/// load and draw calls, the menu-to-level round trips for growth, and (each in a fresh process of this program,
/// since quality and windowing are chosen at start) the duel of every level on low quality, and of the heaviest
/// level on high quality and without a window. Each duel is played with the pedal held through Space, the rival driving itself.
/// </summary>
public sealed class BenchVerb : IVerb
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int FloorWarmFrames = 30;
    private const int FloorFrames = 300;
    private const int DuelWarmFrames = 60;
    private const int DuelFrames = 600;
    private const int HeadlessFrames = 3000;
    private const int FirstCountedTrip = 10;
    private const int LastCountedTrip = 50;

    public string Name => "bench";

    public string Usage => "[--trips N] [--duel low|high|headless --level N]: the frame, load, memory and growth figures; --duel measures one duel alone (the bench runs these itself)";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var duel = args.String("duel");
        var level = args.Int("level", -1);
        var trips = args.Int("trips", LastCountedTrip);
        args.RejectUnknown();
        if (duel is null)
        {
            RunAll(context, trips, result);
            return;
        }
        if (level < 0 || level >= Campaign.Levels.Length)
            throw new PlaytestException($"--duel needs --level 0 to {Campaign.Levels.Length - 1}");
        switch (duel)
        {
            case "low":
                WindowDuel(context, level, QualitySave.Low, result);
                break;
            case "high":
                WindowDuel(context, level, QualitySave.High, result);
                break;
            case "headless":
                HeadlessDuel(level, result);
                break;
            default:
                throw new PlaytestException($"unknown duel '{duel}' (low, high, headless)");
        }
        result["peakMb"] = PeakMb();
        result["gcCommittedMb"] = GcCommittedMb();
    }

    private static void RunAll(PlaytestContext context, int trips, Dictionary<string, object?> result)
    {
        if (trips < FirstCountedTrip)
            throw new PlaytestException($"--trips must be at least {FirstCountedTrip}");
        CampaignSave.Prepare(0, 0);
        QualitySave.Prepare(QualitySave.Low);
        using var runner = (WindowedRunner)context.OpenRunner(true, Width, Height);
        GameContent.Boot();
        runner.DrawEveryFrame = true;
        runner.Step();
        runner.Host.WaitForGpu();
        result["firstFrameMs"] = Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);

        var floor = new FrameStats();
        for (var i = 0; i < FloorWarmFrames + FloorFrames; i++)
        {
            var ms = runner.Host.FloorFrame();
            if (i >= FloorWarmFrames)
                floor.Add(ms);
        }
        var floorMs = floor.Mean;
        result["floorMs"] = Round(floorMs);

        runner.DrawEveryFrame = false;
        FirstLaunch.ReachTapToPlay(runner);
        var (heaviest, loadMs, drawCalls) = LoadEveryLevel(runner);
        result["levelLoadMs"] = Round(loadMs.Max());
        result["levelLoadsMs"] = loadMs.Select(Round).ToArray();
        result["levelDrawCalls"] = drawCalls;
        result["heaviestLevel"] = heaviest;
        result["peakMbAfterLevels"] = PeakMb();
        result["gcCommittedMbAfterLevels"] = GcCommittedMb();

        // Back to the level the save is at, where the map's miniature and the rivals list lead.
        Scenes.Load(Campaign.Levels[0].SceneName);
        runner.Step();
        FirstLaunch.ReachTapToPlay(runner);
        var (heap, gpu) = Growth(runner, trips, result);
        result["heapGrowthPercent"] = Round(heap);
        result["gpuGrowthPercent"] = Round(gpu);
        result["growthPercent"] = Round(Math.Max(heap, gpu));
        result["peakMbAfterTrips"] = PeakMb();
        result["gcCommittedMbAfterTrips"] = GcCommittedMb();

        // Every level's low duel, each in its own process: the heaviest level's is the one the figures below
        // name, and none of the others may be slower for its floor.
        var lows = new Dictionary<string, object?>[Campaign.Levels.Length];
        for (var i = 0; i < lows.Length; i++)
            lows[i] = Child(context, "low", i);
        var low = lows[heaviest];
        var high = Child(context, "high", heaviest);
        var headless = Child(context, "headless", heaviest);
        result["duelLowMs"] = low.GetValueOrDefault("duelMs");
        result["duelHighMs"] = high.GetValueOrDefault("duelMs");
        result["duelLowP99Ms"] = low.GetValueOrDefault("duelP99Ms");
        result["headlessSpeedup"] = headless.GetValueOrDefault("speedup");
        result["bytesPerDuelFrame"] = low.GetValueOrDefault("bytesPerFrame");
        result["duelLowMsByLevel"] = Figures(lows, "duelMs");
        // The bounds are set in floor frames, which the machine's load moves with the duel's frames.
        result["duelLowFloorsByLevel"] = Floors(Figures(lows, "duelMs"), floorMs);
        result["duelHighFloors"] = Floors([high.GetValueOrDefault("duelMs")], floorMs)[0];
        result["duelLowP99MsByLevel"] = Figures(lows, "duelP99Ms");
        result["duelLowPeakMbByLevel"] = Figures(lows, "peakMb");
        result["duelLow"] = low;
        result["duelHigh"] = high;
        result["duelHeadless"] = headless;
        double peak = PeakMb();
        foreach (var child in lows.Append(high).Append(headless))
            peak = Math.Max(peak, child.GetValueOrDefault("peakMb") is JsonElement e ? e.GetDouble() : 0);
        result["peakMb"] = Round(peak);
        result["benchPeakMb"] = PeakMb();
        result["nproc"] = Environment.ProcessorCount;
    }

    /// <summary>Loads each level's scene straight, with no fade, and times the load and the frame that builds it.</summary>
    private static (int Heaviest, double[] LoadMs, int[] DrawCalls) LoadEveryLevel(WindowedRunner runner)
    {
        var count = Campaign.Levels.Length;
        var loadMs = new double[count];
        var drawCalls = new int[count];
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Scenes.Load(Campaign.Levels[i].SceneName);
            runner.Step();
            loadMs[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            FirstLaunch.ReachTapToPlay(runner);
            runner.Host.Draw();
            drawCalls[i] = runner.Host.LastDrawCalls;
        }
        var heaviest = 0;
        for (var i = 1; i < count; i++)
        {
            if (drawCalls[i] > drawCalls[heaviest])
                heaviest = i;
        }
        return (heaviest, loadMs, drawCalls);
    }

    /// <summary>How much the managed heap and the GPU objects grew from the 10th round trip to the last.</summary>
    private static (double Heap, double Gpu) Growth(WindowedRunner runner, int trips, Dictionary<string, object?> result)
    {
        long heapAt = 0;
        int gpuAt = 0;
        long heap = 0;
        int gpu = 0;
        for (var trip = 1; trip <= trips; trip++)
        {
            MenuRoundTrip.Make(runner);
            // In play every frame is drawn, and the renderer lets go of what dead scenes held every 300 frames,
            // about once a round trip. Here frames are drawn only at the stops, so it is told to once a trip.
            _ = runner.Host.LiveGpuObjects;
            if (trip != FirstCountedTrip && trip != trips)
                continue;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            heap = GC.GetTotalMemory(forceFullCollection: true);
            gpu = runner.Host.LiveGpuObjects;
            if (trip == FirstCountedTrip)
                (heapAt, gpuAt) = (heap, gpu);
            result[$"heapMbAtTrip{trip}"] = Round(heap / (1024.0 * 1024.0));
            result[$"gpuObjectsAtTrip{trip}"] = gpu;
        }
        return (FrameStats.GrowthPercent(heapAt, heap), FrameStats.GrowthPercent(gpuAt, gpu));
    }

    private static void WindowDuel(PlaytestContext context, int level, int quality, Dictionary<string, object?> result)
    {
        CampaignSave.Prepare(level, 0);
        QualitySave.Prepare(quality);
        using var runner = (WindowedRunner)context.OpenRunner(true, Width, Height);
        GameContent.Boot();
        FirstLaunch.ReachTapToPlay(runner);
        using var screens = new DuelScreens();
        StartHolding(runner, runner.Space);
        QualityLevels.RenderScale = 1f;
        runner.DrawEveryFrame = true;
        var frames = new FrameStats();
        // Where a frame's time goes: handing the scene to GL, waiting for the GPU after the swap, and the rest
        // (events, the game's step, the swap itself).
        var drawing = new FrameStats();
        var waiting = new FrameStats();
        long bytes = 0;
        var cpu = TimeSpan.Zero;
        for (var i = 0; i < DuelWarmFrames + DuelFrames && screens.Decided == 0; i++)
        {
            if (i == DuelWarmFrames)
                cpu = ProcessorTime();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runner.Step();
            var stepped = Stopwatch.GetTimestamp();
            runner.Host.WaitForGpu();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < DuelWarmFrames)
                continue;
            frames.Add(ms);
            drawing.Add(runner.Host.LastDrawMs);
            waiting.Add(Stopwatch.GetElapsedTime(stepped).TotalMilliseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        var cpuMs = (ProcessorTime() - cpu).TotalMilliseconds;
        runner.Space(false);
        result["level"] = level;
        result["quality"] = QualityLevels.Level.Name;
        result["renderScale"] = QualityLevels.RenderScale;
        result["antiAliasing"] = QualityLevels.AntiAliasing;
        result["shadows"] = QualityLevels.ShadowsEnabled;
        result["drawCalls"] = runner.Host.LastDrawCalls;
        result["frames"] = frames.Count;
        result["decided"] = screens.Decided != 0;
        result["duelMs"] = Round(frames.Mean);
        result["duelP99Ms"] = Round(frames.Percentile(99));
        result["drawMs"] = Round(drawing.Mean);
        result["gpuWaitMs"] = Round(waiting.Mean);
        result["restMs"] = Round(frames.Mean - drawing.Mean - waiting.Mean);
        // The work a frame takes on all of the process's threads, the software renderer's among them: on a machine
        // that others share it varies less than the frame's wall time.
        result["cpuMsPerFrame"] = frames.Count == 0 ? 0 : Round(cpuMs / frames.Count);
        result["bytesPerFrame"] = frames.Count == 0 ? 0 : bytes / frames.Count;
        if (frames.Count < DuelFrames / 2)
            throw new PlaytestException($"the duel ended after {frames.Count} measured frames, too few to go by");
    }

    private static void HeadlessDuel(int level, Dictionary<string, object?> result)
    {
        CampaignSave.Prepare(level, 0);
        QualitySave.Prepare(QualitySave.Low);
        using var runner = new HeadlessRunner(Width, Height);
        GameContent.Boot();
        FirstLaunch.ReachTapToPlay(runner);
        using var screens = new DuelScreens();
        StartHolding(runner, down =>
        {
            if (down)
                Input.Feed.KeyDown(Key.Space);
            else
                Input.Feed.KeyUp(Key.Space);
        });
        // The first frames of the duel warm up what runs in it; they are timed, but their allocations are not counted.
        var start = Stopwatch.GetTimestamp();
        var frames = 0;
        long bytes = 0;
        while (frames < HeadlessFrames && screens.Decided == 0)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            runner.Step();
            if (frames >= DuelWarmFrames)
                bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            frames++;
        }
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Input.Feed.KeyUp(Key.Space);
        result["level"] = level;
        result["frames"] = frames;
        result["decided"] = screens.Decided != 0;
        result["gameSeconds"] = Round(frames * runner.FrameSeconds);
        result["wallSeconds"] = Math.Round(wall, 3);
        result["speedup"] = Round(frames * runner.FrameSeconds / wall);
        result["bytesPerFrame"] = frames > DuelWarmFrames ? bytes / (frames - DuelWarmFrames) : 0;
    }

    /// <summary>Presses PLAY and, once the duel is on, holds the pedal down.</summary>
    private static void StartHolding(IRunner runner, Action<bool> space)
    {
        DuelScreens.StartDuel(runner);
        if (!runner.StepUntil(() => GameController.Instance.CurrentGameState == GameState.GAMEPLAY, 15))
            throw new PlaytestException("the duel did not start");
        space(true);
    }

    /// <summary>One figure of each child's line, in level order; none where a child did not report it.</summary>
    private static object?[] Figures(Dictionary<string, object?>[] children, string name)
    {
        var figures = new object?[children.Length];
        for (var i = 0; i < children.Length; i++)
            figures[i] = children[i].GetValueOrDefault(name);
        return figures;
    }

    /// <summary>Each figure in floor frames, to one decimal; none where a figure is missing.</summary>
    private static object?[] Floors(object?[] figures, double floorMs)
    {
        var floors = new object?[figures.Length];
        for (var i = 0; i < figures.Length; i++)
            floors[i] = figures[i] is JsonElement { ValueKind: JsonValueKind.Number } e && floorMs > 0 ? Math.Round(e.GetDouble() / floorMs, 1) : null;
        return floors;
    }

    /// <summary>Runs this program again for one duel and reads the figures off its last line.</summary>
    private static Dictionary<string, object?> Child(PlaytestContext context, string duel, int level)
    {
        var path = Environment.ProcessPath ?? throw new PlaytestException("this program's own path is unknown");
        var start = new ProcessStartInfo(path) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as `dotnet Ropeburn.Playtest.dll`, this program's path is the host's, which needs the assembly named.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet" && System.Reflection.Assembly.GetEntryAssembly()?.Location is { Length: > 0 } assembly)
            start.ArgumentList.Add(assembly);
        foreach (var a in new[] { "bench", "--duel", duel, "--level", level.ToString(CultureInfo.InvariantCulture), "--seed", context.Seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new PlaytestException($"the {duel} duel could not be started");
        string? last = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith('{'))
                last = line;
        }
        process.WaitForExit();
        var figures = last is null ? null : JsonSerializer.Deserialize<Dictionary<string, object?>>(last);
        if (figures is null)
            throw new PlaytestException($"the {duel} duel printed no result (exit {process.ExitCode})");
        // Its errors are this run's errors; what it did measure is still reported.
        if (process.ExitCode != 0)
            EngineLog.Error($"the {duel} duel failed (exit {process.ExitCode}): {figures.GetValueOrDefault("failure")}, errors {figures.GetValueOrDefault("errors")}");
        return figures;
    }

    /// <summary>What the managed heap holds from the system now, live objects and room alike: the managed share of the memory figures.</summary>
    private static double GcCommittedMb() => Round(GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0));

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    private static double PeakMb()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return Round(self.PeakWorkingSet64 / (1024.0 * 1024.0));
    }

    private static double Round(double value) => Math.Round(value, 2);
}
