/*
 * Gathers log messages from construction until disposal, for tests that assert on what was logged.
 * The event handler adds to a list under a lock, and the counting members work on the copy that
 * Messages returns.
 */
using Ropeburn.Platform;

namespace Ropeburn.Game.Tests.Framework;

/// <summary>Collects what reaches the engine's log; use inside a fresh game so that no other test's messages mix in.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogMessage> messages = [];

    public LogCapture() => EngineLog.MessageLogged += Add;

    public IReadOnlyList<LogMessage> Messages
    {
        // Returns a copy made under the lock, so callers can loop over it while further messages
        // arrive.
        get
        {
            lock (messages)
                return messages.ToArray();
        }
    }

    /// <summary>
    /// The severity must match exactly, and the text only has to contain the given part, compared
    /// with its case.
    /// </summary>
    public int Count(LogSeverity severity, string containing)
    {
        var n = 0;
        foreach (var m in Messages)
        {
            if (m.Severity == severity && m.Text.Contains(containing, StringComparison.Ordinal))
                n++;
        }
        return n;
    }

    public int Errors
    {
        get
        {
            var n = 0;
            foreach (var m in Messages)
            {
                // Includes severities ranked above Error, unlike Count, which takes just one.
                if (m.Severity >= LogSeverity.Error)
                    n++;
            }
            return n;
        }
    }

    /// <summary>
    /// Stops collecting, but what was gathered stays readable.
    /// </summary>
    public void Dispose() => EngineLog.MessageLogged -= Add;

    private void Add(LogMessage m)
    {
        lock (messages)
            messages.Add(m);
    }
}
