using Ropeburn.Platform;

namespace Arbolith.FilteredLogger.Output;

/// <summary>Writes log messages to the engine's log at the matching level.</summary>
public sealed class StageOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, SceneObject? context) => Log(message, priority, severity);

    public void Log(object? message, uint priority, Severity severity) => Write(severity, message?.ToString() ?? "null");

    /// <summary>Writes one text to the engine's log at the level of its severity; other severities are dropped.</summary>
    internal static void Write(Severity severity, string text)
    {
        switch (severity)
        {
            case Severity.Error:
                EngineLog.Error(text);
                break;
            case Severity.Warning:
                EngineLog.Warning(text);
                break;
            case Severity.Info:
                EngineLog.Info(text);
                break;
        }
    }
}
