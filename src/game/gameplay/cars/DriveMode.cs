namespace Ropeburn.Gameplay;

/// <summary>Which of a car's wheel groups the engine drives.</summary>
public enum driveMode
{
    FWD = 0,
    RWD = 1,
    AWD = 2,
}
