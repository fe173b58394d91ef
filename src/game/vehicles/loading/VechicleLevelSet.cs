using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>Marks where a level places a vehicle; it has no behaviour of its own.</summary>
public class VechicleLevelSet : Actor
{
}
