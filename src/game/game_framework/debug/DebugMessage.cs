using System.Globalization;

namespace Ropeburn.GameFramework;

/// <summary>Collects lines into one numbered debug message, so that a burst of details is logged as one entry.</summary>
public static class DebugMessage
{
    public static string msg = string.Empty;
    public static int counter;

    /// <summary>Starts a new message headed with the number of messages flushed so far.</summary>
    public static void Clear()
    {
        msg = string.Empty;
        Add("Msg id : " + counter.ToString(CultureInfo.InvariantCulture));
    }

    public static void Add(string text) => msg += text + Environment.NewLine;

    /// <summary>Hands the message to the debug log; it stays collected, so a second flush repeats it.</summary>
    public static void Flush()
    {
        Debug.Log(msg);
        counter++;
    }
}
