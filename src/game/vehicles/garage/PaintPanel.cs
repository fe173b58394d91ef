namespace Ropeburn.Vehicles;

/// <summary>The garage panel of the shown car's paint slots.</summary>
public class PaintPanel : CustomizationPanel<PaintPanel>
{
}
