namespace Ropeburn.Gameplay.Utility;

/// <summary>The gameplay variants a level can be set up for.</summary>
public enum Gameplay
{
    RopeDuel = 0,
    BurnWheels = 1,
    Drag = 2,
    Drift = 3,
}
