using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>
/// Keeps at most one of its toggles on: a toggle switched on turns the current one off and takes its place.
/// Without <see cref="allowDeactivate"/>, switching the current toggle off leaves it current.
/// </summary>
public class ToggleGroup : Actor
{
    public bool allowDeactivate;

    public Toggle? Toggle { get; private set; }

    public void Changed(Toggle toggle)
    {
        if (toggle == Toggle || (!allowDeactivate && !toggle.State))
            return;
        // The current one is flipped while it is still current, so that its own report is ignored. One that was
        // switched off already (a group that allows it) stays off: flipping it would switch on a second toggle.
        if (Toggle is { State: true } previous)
            previous.Change();
        Toggle = toggle;
    }
}
