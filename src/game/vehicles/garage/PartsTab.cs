using Ropeburn.Platform;
using Ropeburn.Screens;

namespace Ropeburn.Vehicles;

/// <summary>The part panel's tab, with a red dot while a part slot holds a new part.</summary>
public class PartsTab : Actor
{
    public RedDot? redDot;

    private PartPanel? panel;

    protected override void OnStart()
    {
        redDot = GetComponentInChildren<RedDot>(includeInactive: true);
        panel = PartPanel.Instance;
        if (panel is not null)
            panel.Refreshed += RefreshDot;
        RefreshDot();
    }

    public void RefreshDot() => redDot?.SceneObject.SetActive(panel is { IsDestroyed: false } p && p.HasNewParts());

    protected override void OnDestroy()
    {
        if (panel is { IsDestroyed: false })
            panel.Refreshed -= RefreshDot;
    }
}
