using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ropeburn.Platform.Physics;

/// <summary>A ball; <see cref="Radius"/> in metres, scaled by the largest axis of the object's scale. Main thread only.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        var s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return new SphereShape(MathF.Max(radius * s, 1e-3f));
    }
}
