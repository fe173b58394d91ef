namespace Arbolith.FilteredLogger;

/// <summary>Plain forwarders to the log facade, for callers that bind methods taking only a text.</summary>
public static class LogEvents
{
    public static void Info(string message) => Log.Info(message);

    public static void Warning(string message) => Log.Warning(message);

    public static void Error(string message) => Log.Error(message);
}
