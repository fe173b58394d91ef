using Ropeburn.Platform;

namespace Arbolith.FilteredLogger;

/// <summary>A place log messages are written to.</summary>
public interface ILoggerOutput
{
    void Log(object? message, uint priority, Severity severity, SceneObject? context);

    void Log(object? message, uint priority, Severity severity);
}
