using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Ropeburn.Desktop.Gl;

/// <summary>
/// A developer's measurement of where a drawn frame's time goes, off unless the environment sets
/// ROPEBURN_PASS_CLOCK=1: each pass ends with a wait for the GPU and its milliseconds are summed, and every
/// 120 frames the means go to standard error with the process's CPU milliseconds a frame. ROPEBURN_PASS_DRAWS=1
/// also times every scene draw alone and counts its pixels, and lists the costliest. The waits slow the frame
/// they measure, so the figures say what costs most, not what a frame costs.
/// </summary>
internal static class PassClock
{
    const int ReportEvery = 120;
    const int DrawsListed = 60;

    public static readonly bool On = Environment.GetEnvironmentVariable("ROPEBURN_PASS_CLOCK") == "1";
    public static readonly bool PerDraw = On && Environment.GetEnvironmentVariable("ROPEBURN_PASS_DRAWS") == "1";

    static readonly Dictionary<string, double> passes = [];
    static readonly Dictionary<string, long> counts = [];
    static readonly Dictionary<string, (double Ms, long Pixels, int Draws)> draws = [];
    static GL? gl;
    static long last, drawStart;
    static int frames;
    static double lastCpu;
    static uint query;

    public static void Start(GL context)
    {
        if (!On)
            return;
        gl = context;
        gl.Finish();
        last = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the pass called <paramref name="name"/> here.</summary>
    public static void Mark(string name)
    {
        if (!On)
            return;
        gl!.Finish();
        long now = Stopwatch.GetTimestamp();
        passes[name] = passes.GetValueOrDefault(name) + Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
    }

    public static void Count(string name, long n)
    {
        if (On)
            counts[name] = counts.GetValueOrDefault(name) + n;
    }

    public static void BeginDraw()
    {
        if (!PerDraw)
            return;
        if (query == 0)
            query = gl!.GenQuery();
        gl!.Finish();
        gl.BeginQuery(QueryTarget.SamplesPassed, query);
        drawStart = Stopwatch.GetTimestamp();
    }

    public static void EndDraw(string name)
    {
        if (!PerDraw)
            return;
        gl!.Finish();
        double ms = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;
        gl.EndQuery(QueryTarget.SamplesPassed);
        gl.GetQueryObject(query, QueryObjectParameterName.Result, out int pixels);
        var d = draws.GetValueOrDefault(name);
        draws[name] = (d.Ms + ms, d.Pixels + pixels, d.Draws + 1);
        last = Stopwatch.GetTimestamp();
    }

    public static void EndFrame()
    {
        if (!On || ++frames % ReportEvery != 0)
            return;
        using var self = Process.GetCurrentProcess();
        double cpu = self.TotalProcessorTime.TotalMilliseconds;
        counts["cpuMs"] = (long)(cpu - lastCpu);
        lastCpu = cpu;
        var line = new System.Text.StringBuilder("frame");
        foreach (var (name, ms) in passes)
            line.Append(' ').Append(name).Append('=').Append((ms / ReportEvery).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (name, n) in counts)
            line.Append(' ').Append(name).Append('=').Append(((double)n / ReportEvery).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture));
        Console.Error.WriteLine(line.ToString());
        var costliest = draws.ToList();
        costliest.Sort((a, b) => b.Value.Ms.CompareTo(a.Value.Ms));
        for (int i = 0; i < Math.Min(DrawsListed, costliest.Count); i++)
        {
            var (name, (ms, pixels, n)) = costliest[i];
            Console.Error.WriteLine(FormattableString.Invariant($"  draw {ms / ReportEvery:F3} ms, {pixels / ReportEvery} pixels, {n / ReportEvery}x: {name}"));
        }
        passes.Clear();
        counts.Clear();
        draws.Clear();
    }
}
