namespace Ropeburn.Platform;

/// <summary>One message of the engine log, as handed to <see cref="EngineLog.MessageLogged"/>.</summary>
public readonly record struct LogMessage(LogSeverity Severity, string Text, string StackTrace);
