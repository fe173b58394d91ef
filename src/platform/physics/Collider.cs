namespace Ropeburn.Platform.Physics;

/// <summary>A shape that bodies collide with, or a trigger that only reports overlaps.</summary>
public abstract class Collider : Actor
{
    public bool IsTrigger { get; set; }
}
