using Performance;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Sdk;

/// <summary>
/// The quality set-up: the two levels, the benchmark's tests and thresholds, and the templates of the two
/// quality controllers. A machine with a GPU measures well above the frame-rate bar and keeps the high level
/// with shadows; a software renderer falls below it and settles on the low one, which it can hold.
/// </summary>
public static class QualityContent
{
    /// <summary>The benchmark asset's name; it forms the key of the level the benchmark settled on.</summary>
    public const string ConfigName = "PerformanceConfig";

    /// <summary>Where the benchmark's template is found; a scene or the start-up makes it from here.</summary>
    public const string PerformanceControllerPath = PerformanceController.TemplatePath;

    /// <summary>Frames per second that earn the high level at a level start.</summary>
    private const int HighLevelFps = 45;

    /// <summary>System memory in megabytes that earns the high level at start-up.</summary>
    private const int HighLevelMemoryMb = 4096;

    /// <summary>Battery charge in percent below which start-up picks the low level.</summary>
    private const int HighLevelBattery = 30;

    /// <summary>Graphics memory in megabytes that earns the high level at start-up; a software renderer has none.</summary>
    private const int HighLevelGraphicsMemoryMb = 512;

    /// <summary>
    /// The graphics card weighs as much as battery and memory together, so that a software renderer starts on
    /// the low level and a graphics card on the high one; the frame rate at the first level start has the last word.
    /// </summary>
    private const float GraphicsMemoryWeight = 2f;

    public static void Register()
    {
        QualityLevels.Configure(
        [
            new QualityLevel("Low") { RenderScale = 1f, Shadows = false, AntiAliasing = 1, FullDetail = false, PixelLighting = false },
            new QualityLevel("High") { RenderScale = 1f, Shadows = true, AntiAliasing = 4, ShadowResolution = 1024 },
        ], 1);
        Resources.Register(QualitySettingsController.TemplatePath, static () => new Template(QualitySettingsController.TemplatePath, static root =>
            root.AddComponent(new QualitySettingsController())));
        Resources.Register(PerformanceControllerPath, static () => new Template(PerformanceControllerPath, static root =>
            root.AddComponent(new PerformanceController { config = Config() })));
    }

    /// <summary>The benchmark's asset: battery, memory and the graphics card weigh in at start-up, the frame rate at every level start.</summary>
    public static PerformanceConfig Config() => new()
    {
        name = ConfigName,
        staticTests =
        [
            Ladder(new BattertyTest(), HighLevelBattery, 1f),
            Ladder(new MemoryTest(), HighLevelMemoryMb, 1f),
            Ladder(new GraphicsMemoryTest(), HighLevelGraphicsMemoryMb, GraphicsMemoryWeight),
        ],
        fPSTest = Ladder(new FPSTest(), HighLevelFps, 1f),
        // The desktop's plain density already sits at the floor, so this only lowers the 3D view on dense screens.
        useAdaptiveScreenResolution = true,
    };

    private static T Ladder<T>(T test, int highMin, float weight) where T : PerformanceTestBase
    {
        test.finalResultRatio = weight;
        test.results = [new PerformanceResult("Low"), new PerformanceResult("High") { min = highMin }];
        return test;
    }
}
