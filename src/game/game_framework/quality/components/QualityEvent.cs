using Ropeburn.Platform.Ui;

namespace Ropeburn.GameFramework;

/// <summary>A labelled event that a quality level fires.</summary>
public sealed class QualityEvent
{
    public string name = "";

    public UiEvent? QualitySet;

    public void InvokeEvent() => QualitySet?.Invoke();
}
