using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ropeburn.Platform.Physics;

/// <summary>A box volume; <see cref="Size"/> is its full extent in metres along the object's axes. Main thread only.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Changed();
        }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(size * scale);
        // The engine rejects flat boxes; a ground plane made from a box of no height still needs a little depth.
        s = Vector3.Max(s, new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
