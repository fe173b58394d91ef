namespace Ropeburn.Vehicles;

/// <summary>Marks the combiner of a vehicle's hood pieces.</summary>
public class HoodPartsCombiner : PartsCombiner
{
}
