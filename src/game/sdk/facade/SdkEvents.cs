using Ropeburn.Platform;

namespace Ropeburn.Sdk;

/// <summary>
/// Raises an event of the SDK listener by listener: one listener that throws is logged with its stack and the
/// others still hear the event, so that a fault in, say, the banner's return cannot keep a reward from being paid.
/// </summary>
public static class SdkEvents
{
    public static void Raise(Action? listeners, string eventName)
    {
        if (listeners is null)
            return;
        foreach (var d in listeners.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                EngineLog.Exception(e, "a listener of " + eventName);
            }
        }
    }
}
