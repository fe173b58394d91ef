namespace Ropeburn.Screens;

/// <summary>A toggle's change: its new state, to every listener in the order they were added.</summary>
public sealed class ToggleEvent
{
    private readonly List<Action<bool>> listeners = [];

    public void AddListener(Action<bool> listener) => listeners.Add(listener);

    public void RemoveListener(Action<bool> listener) => listeners.Remove(listener);

    public void Invoke(bool state)
    {
        foreach (var listener in listeners.ToArray())
            listener(state);
    }
}
