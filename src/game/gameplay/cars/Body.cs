using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Marks a car's body mesh: the rope's end is tied to it.</summary>
public class Body : Actor
{
    public float Weight;
}
