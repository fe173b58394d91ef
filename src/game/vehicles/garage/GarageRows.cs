using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// Shows one tile row at a time along the garage's bottom: the slot's parts or paints while a slot indicator of the
/// open tab is on, otherwise the vehicles.
/// </summary>
public class GarageRows : Actor
{
    public SceneObject? vehicles;
    public SceneObject? parts;
    public SceneObject? paints;

    /// <summary>Which tab is open: true for paints.</summary>
    public bool paintTabOpen;

    protected override void OnUpdate()
    {
        var partOn = !paintTabOpen && PartPanel.ActiveIndicator is not null;
        var paintOn = paintTabOpen && PaintPanel.ActiveIndicator is not null;
        Show(parts, partOn);
        Show(paints, paintOn);
        Show(vehicles, !partOn && !paintOn);
    }

    private static void Show(SceneObject? row, bool on)
    {
        if (row is not null && row.ActiveSelf != on)
            row.SetActive(on);
    }
}
