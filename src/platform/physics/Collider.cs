using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. It belongs to the nearest <see cref="Rigidbody"/> on its
/// object or above it, and moves with that body; without one it is static ground. A trigger collides with
/// nothing but reports who is inside it. Sizes are metres in the object's space, scaled by its world scale.
/// Main thread only.
/// </summary>
public abstract class Collider : Actor
{
    private static int nextId;

    private bool isTrigger;
    private Vector3 center;
    private PhysicMaterial? material;

    internal readonly int Id = ++nextId;

    /// <summary>The engine's shape while the collider is in the world.</summary>
    internal RigidBodyShape? Shape;

    /// <summary>The body that carries the shape: the rigid body's, or a static one of the collider's own.</summary>
    internal Rigidbody? Owner;
    internal Jitter2.Dynamics.RigidBody? StaticBody;
    internal int SyncedVersion = -1;
    internal bool InWorld;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>The volume's centre in the object's space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Changed();
        }
    }

    /// <summary>The material; null uses <see cref="PhysicMaterial.Default"/>.</summary>
    public PhysicMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            Changed();
        }
    }

    internal PhysicMaterial EffectiveMaterial => material ?? PhysicMaterial.Default;

    /// <summary>The rigid body this collider moves with, or null for static ground.</summary>
    public Rigidbody? AttachedRigidbody => InWorld ? Owner : FindBody();

    /// <summary>The world-space box around the volume, as of the last physics step or change.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape is null || !InWorld)
                return new Bounds(Transform.Position, Vector3.Zero);
            var box = Shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.ToV(), box.Max.ToV());
        }
    }

    /// <summary>Builds the engine's shape around the local origin, at the given world scale.</summary>
    internal abstract RigidBodyShape? CreateShape(Vector3 scale);

    internal Rigidbody? FindBody()
    {
        var t = Transform;
        while (t is not null)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.IsActiveAndEnabled)
                return rb;
            t = t.Parent;
        }
        return null;
    }

    /// <summary>Size, centre or kind changed: the shape is rebuilt before the next step or query.</summary>
    protected void Changed()
    {
        if (InWorld)
            PhysicsWorld.Current.MarkDirty(this);
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Unregister(this);

    protected internal override void OnDestroy() => PhysicsWorld.Current.Unregister(this);
}
