using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Marks the top canvas of a hierarchy for components that look for it from below.</summary>
public class RootCanvas : Actor
{
    private Canvas? canvas;

    public Canvas? Canvas => canvas ??= GetComponent<Canvas>();
}
