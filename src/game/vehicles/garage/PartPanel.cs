namespace Ropeburn.Vehicles;

/// <summary>The garage panel of the shown car's body-part slots.</summary>
public class PartPanel : CustomizationPanel<PartPanel>
{
}
