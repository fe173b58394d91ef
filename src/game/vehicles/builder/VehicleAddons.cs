namespace Ropeburn.Vehicles;

/// <summary>A spawned add-on (a flag, a horn, a beacon), which goes into the body's add-on socket.</summary>
public class VehicleAddons : VehiclePart
{
}
