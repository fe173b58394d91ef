using System.Diagnostics;

namespace Ropeburn.Platform;

/// <summary>
/// The engine's log: everything the game and the platform report goes through here and is handed to the
/// listeners of <see cref="MessageLogged"/> (the log file, the playtest's error count, the framework's logger).
/// Safe to call from any thread; listeners are called on the calling thread.
/// </summary>
public static class EngineLog
{
    private static int errorCount;

    /// <summary>Raised for every message; a listener that throws is removed from nothing and does not stop the others.</summary>
    public static event Action<LogMessage>? MessageLogged;

    /// <summary>Errors and exceptions logged since start.</summary>
    public static int ErrorCount => Volatile.Read(ref errorCount);

    /// <summary>Whether messages are also written to the console (off under tests to keep their output readable).</summary>
    public static bool EchoToConsole { get; set; }

    public static void Info(string text) => Write(LogSeverity.Info, text, string.Empty);

    public static void Warning(string text) => Write(LogSeverity.Warning, text, string.Empty);

    public static void Error(string text) => Write(LogSeverity.Error, text, new StackTrace(1, true).ToString());

    public static void Exception(Exception exception, string? context = null)
    {
        var text = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogSeverity.Exception, text, exception.ToString());
    }

    public static void Write(LogSeverity severity, string text, string stackTrace)
    {
        if (severity >= LogSeverity.Error)
            Interlocked.Increment(ref errorCount);
        var message = new LogMessage(severity, text, stackTrace);
        if (EchoToConsole)
            Console.Error.WriteLine($"[{severity}] {text}");
        var listeners = MessageLogged;
        if (listeners is null)
            return;
        foreach (var d in listeners.GetInvocationList())
        {
            try
            {
                ((Action<LogMessage>)d)(message);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A faulty listener must not take the log down with it, nor recurse into itself.
                Console.Error.WriteLine($"A log listener failed: {e.Message}");
            }
        }
    }
}
