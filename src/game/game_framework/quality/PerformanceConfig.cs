using System.Numerics;
using Arbolith.FilteredLogger;
using Performance;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework;

/// <summary>
/// The device benchmark's set-up: the start-up tests with their weights, the frame-rate test run at every level
/// start, and the adaptive resolution. On the desktop a "resolution" is the 3D view's render scale against the
/// window's own size, so the interface stays sharp. Main thread only.
/// </summary>
public sealed class PerformanceConfig
{
    /// <summary>The asset's name; it forms the key of the level that the benchmark settled on.</summary>
    public required string name { get; init; }

    public List<PerformanceTier> tiers = [];

    /// <summary>Run in list order at start-up.</summary>
    public List<PerformanceTestBase> staticTests = [];

    public required FPSTest fPSTest { get; init; }

    public bool useAdaptiveScreenResolution;

    /// <summary>Pixels; zero until recorded.</summary>
    public Vector2 nativeResolution;

    /// <summary>Pixels; zero until set.</summary>
    public Vector2 currentResolution;

    public float minDpi = 180f;

    public float nativeDpi = -1f;

    public float targetFps = 59f;

    /// <summary>Nothing reads it; kept for the editor.</summary>
    public static PerformanceTier? ActiveTier { get; set; }

    private string Key => name + "_qualityLevel";

    /// <summary>The level the benchmark settled on, -1 until it changed one.</summary>
    public int QualityLevel
    {
        get => Prefs.HasKey(Key) ? Prefs.GetInt(Key, -1) : -1;
        set => Prefs.SetInt(Key, value);
    }

    /// <summary>Sets the engine's level, unless the benchmark already settled one, which then wins. Returns whether it changed.</summary>
    public bool SetQualityLevel(int qualityLevel, bool applyExpensiveChanges)
    {
        int stored = QualityLevel;
        if (stored != -1)
            qualityLevel = stored;
        if (qualityLevel == QualityLevels.Current)
            return false;
        QualityLevels.SetLevel(qualityLevel, applyExpensiveChanges);
        return true;
    }

    /// <summary>Records the screen as it is before anything lowers it.</summary>
    public void SaveNativeScreenData()
    {
        nativeResolution = new Vector2(Screen.Width, Screen.Height);
        nativeDpi = Screen.Dpi;
    }

    public void SetNativeResolution() => SetScreenResolution(nativeResolution);

    /// <summary>Lowers the resolution in step with how far the frame rate falls short, never below the density floor, never above native.</summary>
    public void SetAdaptiveResolution()
    {
        // A density at or below the floor (a plain 96 dpi desktop), or one not reported, must not push the
        // factor above native: the floor itself is capped at 1, and with no density there is no floor.
        float lower = nativeDpi > 0f ? MathF.Min(minDpi / nativeDpi, 1f) : 0f;
        float ratio = PerformanceTest<float>.Result / targetFps;
        float factor = float.IsFinite(ratio) ? Math.Clamp(ratio, lower, 1f) : 1f;
        currentResolution = nativeResolution * factor;
        SetScreenResolution(currentResolution);
    }

    /// <summary>
    /// Measures at native resolution behind the loading window, changes the level once when the frame rate
    /// earns another, lowers the resolution when it is still short, and hands over to TAP_TO_PLAY.
    /// </summary>
    public async void StartBenchmarksAsync(Action? onQualityChanged, Action? onBenchmarkFinished)
    {
        var loading = LoadingWindow;
        try
        {
            loading?.Show();
            SetNativeResolution();
            await fPSTest.Run();
            if (SetQualityLevel(fPSTest.GetQualitySettingsIndex(), false))
            {
                QualityLevel = QualityLevels.Current;
                onQualityChanged?.Invoke();
                await fPSTest.Run();
            }
            onBenchmarkFinished?.Invoke();
            if (PerformanceTest<float>.Result < targetFps && useAdaptiveScreenResolution)
                SetAdaptiveResolution();
        }
        catch (Exception e)
        {
            // A failed measurement must not leave the player behind the loading window.
            Log.Error("The level-start benchmark failed: " + e);
        }
        loading?.Hide();
        GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
    }

    /// <summary>Empties the tiers and adds one per quality level name.</summary>
    public void GetTiers()
    {
        tiers.Clear();
        foreach (var level in QualityLevels.Names)
            tiers.Add(new PerformanceTier(level));
    }

    private static WindowConfig? LoadingWindow => Resources.Exists(WindowsManager.TemplatePath) ? WindowsManager.Generic.loadingWindow : null;

    private void SetScreenResolution(Vector2 resolution)
    {
        // Setting a resolution remakes the window's buffers, so an edge smoothing that a cheap level change
        // held back (the start-up choice makes one) comes into force here, behind the loading window.
        QualityLevels.ApplyDeferredChanges();
        if (nativeResolution.X <= 0f)
            return;
        QualityLevels.RenderScale = MathF.Round(resolution.X, MidpointRounding.ToEven) / nativeResolution.X;
    }
}
