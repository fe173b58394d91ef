namespace Lumo.Customization;

/// <summary>Marks the painter of a car's hood.</summary>
public class HoodVehiclePainter : VehiclePainter
{
}
