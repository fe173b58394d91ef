namespace Ropeburn.Vehicles;

/// <summary>A spawned engine, which goes into the body's engine socket.</summary>
public class VehicleEngine : VehiclePart
{
}
