namespace Ropeburn.Platform.Tweening;

/// <summary>Where a failing setter or callback of a tween is reported; the tween stops, the frame goes on.</summary>
internal static class TweenErrors
{
    internal static void Report(Exception error, TweenCore core)
    {
        string target = core.Target?.ToString() ?? "no target";
        EngineLog.Exception(error, $"Tween on {target}");
    }
}
