using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>An event with one yes/no argument that templates bind listeners to.</summary>
public sealed class BoolEvent
{
    private readonly UiEvent<bool> inner = new();

    public int ListenerCount => inner.ListenerCount;

    public void AddListener(Action<bool> listener) => inner.AddListener(listener);

    public void RemoveListener(Action<bool> listener) => inner.RemoveListener(listener);

    public void Invoke(bool value) => inner.Invoke(value);
}
