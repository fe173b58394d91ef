namespace Lumo.Customization;

/// <summary>Marks the painter of a car's windows.</summary>
public class WindowsVehiclePainter : VehiclePainter
{
}
