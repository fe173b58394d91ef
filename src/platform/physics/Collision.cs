namespace Ropeburn.Platform.Physics;

/// <summary>A contact between two colliders, as handed to the collision hooks of the object it concerns.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;
}
