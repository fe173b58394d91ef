namespace Lumo.Customization;

/// <summary>Marks the painter of a car's rims.</summary>
public class RimsVehiclePainter : VehiclePainter
{
}
