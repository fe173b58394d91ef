namespace Ropeburn.Playtest.Core;

/// <summary>Frame times in milliseconds, as a bench collects them, and the figures it reports of them.</summary>
public sealed class FrameStats
{
    private readonly List<double> times = [];

    public int Count => times.Count;

    public void Add(double ms) => times.Add(ms);

    public double Mean => times.Count == 0 ? 0 : times.Sum() / times.Count;

    /// <summary>The time that <paramref name="percent"/> of the frames took at most (nearest rank).</summary>
    public double Percentile(double percent)
    {
        if (times.Count == 0)
            return 0;
        var sorted = times.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    /// <summary>How much <paramref name="later"/> exceeds <paramref name="earlier"/>, in percent of it; a fall is 0.</summary>
    public static double GrowthPercent(double earlier, double later) =>
        earlier <= 0 ? (later > 0 ? 100 : 0) : Math.Max(0, (later - earlier) / earlier * 100.0);
}
