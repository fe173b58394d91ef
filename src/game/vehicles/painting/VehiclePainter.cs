using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Lumo.Customization;

/// <summary>
/// Paints a car from a paint collection: the player's car follows the selection, a rival's is painted once
/// with a paint chosen by index and then stays as it is.
/// </summary>
public class VehiclePainter : Actor
{
    public Unlockables? paints;
    public ColorizeMaterial? painter;

    public bool IsCustom { get; set; }

    protected override void OnEnable()
    {
        Debug.Log($"{Transform.Parent?.Parent} IsCustom={IsCustom}");
        if (IsCustom || paints is null)
            return;
        paints.OnSelectionChanged += Repaint;
        Repaint();
    }

    protected override void OnDisable()
    {
        if (paints is not null)
            paints.OnSelectionChanged -= Repaint;
    }

    public void Repaint()
    {
        if (paints is null || painter is null)
            return;
        Debug.Log($"Repainting... {paints.Selected}");
        painter.Repaint(((Paint)paints.Selected).Color);
    }

    public void RepaintIndex(int index)
    {
        if (paints is null)
            return;
        Debug.LogError($"Repainting custom... {paints.elements[index]}");
        IsCustom = true;
        painter?.Repaint(((Paint)paints.elements[index]).Color);
        paints.OnSelectionChanged -= Repaint;
    }

    public void GetPainter()
    {
        painter ??= GetComponentInChildren<ColorizeMaterial>();
        if (painter is null)
        {
            Debug.LogError("No <b>Colrize Material</b> found!");
            return;
        }
        Repaint();
    }
}
