using Ropeburn.Platform;
using Ropeburn.Screens;

namespace Ropeburn.Vehicles;

/// <summary>The paint panel's tab, with a red dot while a paint slot holds a new paint.</summary>
public class PaintTab : Actor
{
    public PaintPanel? panel;
    public RedDot? redDot;

    protected override void OnStart()
    {
        redDot = GetComponentInChildren<RedDot>(includeInactive: true);
        panel = PaintPanel.Instance;
        RefreshDot();
        if (panel is not null)
            panel.Refreshed += RefreshDot;
    }

    public void RefreshDot() => redDot?.SceneObject.SetActive(panel is { IsDestroyed: false } p && p.HasNewParts());

    protected override void OnDestroy()
    {
        if (panel is { IsDestroyed: false })
            panel.Refreshed -= RefreshDot;
    }
}
