namespace Ropeburn.Platform.Ui;

/// <summary>
/// A list of listeners that templates bind to a control (a button's click, a slider's change). A
/// listener that throws is logged and the others still run; listeners added or removed while the
/// event runs take effect from the next time.
/// </summary>
public sealed class UiEvent
{
    Action[] listeners = Array.Empty<Action>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        var next = new Action[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    public void RemoveListener(Action listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var current = listeners;
        foreach (var l in current)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "UI event listener");
            }
        }
    }
}

/// <summary>
/// A <see cref="UiEvent"/> that passes a value, such as a toggle's state or a slider's value. Open so that a
/// component can name the event it offers (an event with an int argument, say).
/// </summary>
public class UiEvent<T>
{
    Action<T>[] listeners = Array.Empty<Action<T>>();

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        var next = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var current = listeners;
        foreach (var l in current)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, "UI event listener");
            }
        }
    }
}
