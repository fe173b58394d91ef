namespace Ropeburn.Vehicles;

/// <summary>Marks the combiner of a vehicle's rims.</summary>
public class WheelsPartsCombiner : PartsCombiner
{
}
