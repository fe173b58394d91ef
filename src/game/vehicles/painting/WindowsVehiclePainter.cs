namespace Ropeburn.Vehicles;

/// <summary>Marks the painter of a car's windows.</summary>
public class WindowsVehiclePainter : VehiclePainter
{
}
