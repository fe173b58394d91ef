using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;

// The game calls its debug log as plain Debug.Log everywhere, so it lives outside any namespace.
#pragma warning disable CA1050

/// <summary>
/// The game's own debug log. Every call is silent in this build, so the game's chatter costs nothing in a
/// player's log; only <see cref="LogForced"/> writes, for the rare line that must always be seen.
/// </summary>
public static class Debug
{
    /// <summary>Whether this is a developer build (started with the developer switch).</summary>
    public static bool isDebugBuild => App.IsDevelopment;

    public static void Log(object? message)
    {
    }

    public static void Log(object? message, object? context)
    {
    }

    public static void Log(string color, object? message)
    {
    }

    public static void LogFormat(string format, params object?[] args)
    {
    }

    public static void LogEvent(Delegate? engineEvent)
    {
    }

    public static void LogAction(Action? callback)
    {
    }

    public static void LogError(object? message)
    {
    }

    public static void LogError(object? message, object? context)
    {
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
    }

    public static void LogWarning(object? message)
    {
    }

    public static void LogWarning(object? message, object? context)
    {
    }

    public static void LogWarningFormat(string format, params object?[] args)
    {
    }

    public static void Assert(bool condition)
    {
    }

    /// <summary>Writes the message to the engine's log as information, whatever the build.</summary>
    public static void LogForced(object? message) => EngineLog.Info($"<<< INFO >>> {message}");

    /// <summary>Draws a line for this frame in world space, for the renderer's debug overlay.</summary>
    public static void DrawLine(Vector3 start, Vector3 end) => DebugLines.Add(start, end);
}
