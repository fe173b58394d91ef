using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Marks a car whose brakes the car manager holds outside the duel.</summary>
public class BrakeWhenNotPlaying : Actor
{
}
