using Ropeburn.GameFramework;

namespace Ropeburn.Vehicles;

/// <summary>Marks the scene's one part-based car builder.</summary>
public class VehicleBuilder : ActorSingleton<VehicleBuilder>
{
}
