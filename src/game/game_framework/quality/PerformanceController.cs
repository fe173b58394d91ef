namespace Ropeburn.GameFramework;

/// <summary>
/// Runs the device benchmark: the start-up choice of the quality level from the static tests, and the
/// frame-rate test at every level start. A scene singleton that survives scene loads unless told otherwise.
/// </summary>
public sealed class PerformanceController : ActorSingleton<PerformanceController>
{
    /// <summary>Where its template is found when no scene holds one.</summary>
    public const string TemplatePath = "PerformanceController";

    public required PerformanceConfig config { get; init; }

    public bool dontDestroyOnLoad = true;

    private bool isInitialized;

    public event Action? QualityLevelChanged;

    public event Action? BenchmarkFinished;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (dontDestroyOnLoad && instance == this)
            Ropeburn.Platform.SceneObject.DontDestroyOnLoad(SceneObject);
    }

    /// <summary>
    /// Chooses the start-up level once per run: the weighted mean of the static tests' levels, rounded half to
    /// even. A test that waits makes this return there, and the rest follows on later frames; a test that throws
    /// ends the choice there, and the error surfaces on the main thread.
    /// </summary>
    public async void Init(bool applyExpensiveChanges)
    {
        if (isInitialized)
            return;
        config.SaveNativeScreenData();
        float weights = 0f;
        float weighted = 0f;
        foreach (var test in config.staticTests)
        {
            await test.Run();
            weights += test.finalResultRatio;
            // Each lookup follows its own test's run, so tests that share a result do not disturb one another.
            weighted += test.finalResultRatio * test.GetQualitySettingsIndex();
        }
        int level = weights == 0f ? 0 : (int)MathF.Round(weighted / weights, MidpointRounding.ToEven);
        config.SetQualityLevel(level, applyExpensiveChanges);
        isInitialized = true;
    }

    /// <summary>The controller in the scenes, else one made from its template; none when the build has neither.</summary>
    public static PerformanceController? FindOrCreate()
    {
        if (Instance is { } found)
            return found;
        if (Ropeburn.Platform.Resources.Load<Ropeburn.Platform.Template>(TemplatePath) is not { } template)
            return null;
        return template.Instantiate().GetComponentInChildren<PerformanceController>(includeInactive: true);
    }

    /// <summary>Starts the level-start benchmark; the level host calls it when a level scene starts.</summary>
    public void StartBenchmark() =>
        config.StartBenchmarksAsync(() => QualityLevelChanged?.Invoke(), () => BenchmarkFinished?.Invoke());
}
