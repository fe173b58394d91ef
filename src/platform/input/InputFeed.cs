using System.Collections.Concurrent;
using System.Numerics;

namespace Ropeburn.Platform;

/// <summary>
/// Where the desktop (or the playtest) hands in raw events. They are queued and read at the start of the next
/// frame. Positions in window pixels, origin bottom left. Safe from any thread.
/// </summary>
public sealed class InputFeed
{
    internal enum Kind
    {
        PointerDown,
        PointerMove,
        PointerUp,
        KeyDown,
        KeyUp,
        Wheel,
        Text,
    }

    internal readonly record struct Event(Kind Kind, int Id, Vector2 Position, Key Key, float Amount, string? Text);

    internal ConcurrentQueue<Event> Queue { get; } = new();

    /// <summary>The pointer id the left mouse button uses.</summary>
    public const int MouseId = 0;

    public void PointerDown(Vector2 position, int id = MouseId) => Queue.Enqueue(new Event(Kind.PointerDown, id, position, Key.None, 0, null));

    public void PointerMove(Vector2 position, int id = MouseId) => Queue.Enqueue(new Event(Kind.PointerMove, id, position, Key.None, 0, null));

    public void PointerUp(Vector2 position, int id = MouseId) => Queue.Enqueue(new Event(Kind.PointerUp, id, position, Key.None, 0, null));

    public void KeyDown(Key key) => Queue.Enqueue(new Event(Kind.KeyDown, 0, default, key, 0, null));

    public void KeyUp(Key key) => Queue.Enqueue(new Event(Kind.KeyUp, 0, default, key, 0, null));

    /// <summary>Mouse wheel, in notches; positive scrolls up.</summary>
    public void Wheel(float notches) => Queue.Enqueue(new Event(Kind.Wheel, 0, default, Key.None, notches, null));

    public void Text(string text) => Queue.Enqueue(new Event(Kind.Text, 0, default, Key.None, 0, text));
}
