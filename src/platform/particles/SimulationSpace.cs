namespace Ropeburn.Platform.Particles;

/// <summary>Whether particles stay where they were born (world) or move with the system's object (local).</summary>
public enum SimulationSpace
{
    Local,
    World,
}
