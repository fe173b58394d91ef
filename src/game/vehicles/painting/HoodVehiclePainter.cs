namespace Ropeburn.Vehicles;

/// <summary>Marks the painter of a car's hood.</summary>
public class HoodVehiclePainter : VehiclePainter
{
}
