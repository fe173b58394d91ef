namespace Ropeburn.Platform;

/// <summary>How serious an engine log message is.</summary>
public enum LogSeverity
{
    Info,
    Warning,
    Error,
    Exception,
}
