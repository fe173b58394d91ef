using System.Text;

namespace Ropeburn.Sdk.Analytics;

/// <summary>
/// The game's one way to send an analytics event: names get underscores for blanks, and a line in the debug log.
/// An event that cannot be handed over is logged as a warning; the game goes on.
/// </summary>
public static class EventSender
{
    public static bool logEvents = true;

    public static void Track(string name)
    {
        name = name.Replace(' ', '_');
        if (logEvents)
            Debug.Log("[EVENT SENDER] " + name);
        Send(() => LumoSDK.SendEvent(name), name);
    }

    public static void Track(string name, IReadOnlyDictionary<string, object?> properties)
    {
        name = name.Replace(' ', '_');
        if (logEvents)
        {
            var text = new StringBuilder("[EVENT SENDER] ").Append(name).Append(' ');
            foreach (var (key, value) in properties)
                text.Append(key).Append('=').Append(value).Append('\n');
            Debug.Log(text.ToString());
        }
        Send(() => LumoSDK.SendEvent(name, properties), name);
    }

    // Reporting never stops the game: an analytics layer that is missing or refuses is noted and passed over.
    private static void Send(Action send, string name)
    {
        try
        {
            send();
        }
        catch (Platform.Bridge.NativeBridgeException e)
        {
            Platform.EngineLog.Warning($"The analytics event '{name}' was not sent: {e.Message}");
        }
    }
}
