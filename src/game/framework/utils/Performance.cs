/*
 * Times a stretch of code between a start and an end call with the same key and logs the result;
 * the shared dictionary holds the start timestamp of each measurement still running, and ending
 * one removes its key so the key can be used again.
 */
using System.Diagnostics;
using Arbolith.FilteredLogger;

namespace Arbolith.Utils;

/// <summary>A stopwatch by key for rough measurements written to the log.</summary>
public static class Performance
{
    public static Dictionary<string, long> RegisteredExecutions { get; } = [];

    public static void StartExecution(string key)
    {
        if (RegisteredExecutions.ContainsKey(key))
        {
            Log.InfoFormat("The key {0} already is measured. ignoring", key);
            return;
        }
        RegisteredExecutions[key] = Stopwatch.GetTimestamp();
    }

    public static void EndExecution(string key)
    {
        if (!RegisteredExecutions.Remove(key, out var start))
        {
            Log.InfoFormat("The key {0} already not being currently measured. ignoring", key);
            return;
        }
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // The divisor is one frame at 60 FPS in seconds, so 0.05 s is logged as about 3 frames.
        Log.InfoFormat("Execution of {0} ended. Measured time: {1}. Approx: {2} 60FPS frames", key, seconds, seconds / 0.01666666753590107);
    }
}
