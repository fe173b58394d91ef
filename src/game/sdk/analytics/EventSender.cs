using System.Text;

namespace Ropeburn.Sdk.Analytics;

/// <summary>The game's one way to send an analytics event: names get underscores for blanks, and a line in the debug log.</summary>
public static class EventSender
{
    public static bool logEvents = true;

    public static void Track(string name)
    {
        name = name.Replace(' ', '_');
        if (logEvents)
            Debug.Log("[EVENT SENDER] " + name);
        LumoSDK.SendEvent(name);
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
        LumoSDK.SendEvent(name, properties);
    }
}
