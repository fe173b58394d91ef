using Ropeburn.Platform.Rendering;

namespace Performance;

/// <summary>
/// One device test: a measurement that earns a quality level through its <see cref="results"/> ladder
/// (entry i stands for level i), weighted by <see cref="finalResultRatio"/> in the start-up mean.
/// </summary>
public abstract class PerformanceTestBase
{
    /// <summary>The test's weight in the start-up mean.</summary>
    public float finalResultRatio = 1f;

    public List<PerformanceResult> results = [];

    /// <summary>Performs the measurement.</summary>
    protected abstract Task Running();

    /// <summary>The quality level that the last measurement earns.</summary>
    public abstract int GetQualitySettingsIndex();

    public async Task Run() => await Running();

    /// <summary>Run when the asset comes into use: an empty ladder gets one rung per quality level.</summary>
    public void OnEnable()
    {
        if (results.Count == 0)
            GetFromQualitySettings();
    }

    /// <summary>Appends one rung per quality level name, in order, each earned from 0.</summary>
    public void GetFromQualitySettings()
    {
        foreach (var name in QualityLevels.Names)
            results.Add(new PerformanceResult(name));
    }

    public void Clear() => results.Clear();
}
