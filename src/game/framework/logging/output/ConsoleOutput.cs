/*
 * Prints log messages to standard output as bare text, without severity, priority or context.
 */
using Ropeburn.Platform;

namespace Arbolith.FilteredLogger.Output;

/// <summary>Writes log messages as plain lines on standard output.</summary>
public sealed class ConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, SceneObject? context) => Log(message, priority, severity);

    public void Log(object? message, uint priority, Severity severity)
    {
        // Matches single values exactly, so a combination such as Info | Warning (3) prints
        // nothing.
        if (severity is Severity.Error or Severity.Warning or Severity.Info)
            Console.Out.WriteLine(message?.ToString() ?? "null");
    }
}
