using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// A rod with round ends: <see cref="Radius"/> and the full <see cref="Height"/> (end to end) in metres,
/// along the object's x (0), y (1) or z (2) axis. Main thread only.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            Changed();
        }
    }

    /// <summary>The axis the capsule lies along: 0 x, 1 y, 2 z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The axis is 0, 1 or 2");
            Changed();
        }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        var along = direction == 0 ? a.X : direction == 1 ? a.Y : a.Z;
        var across = direction == 0 ? MathF.Max(a.Y, a.Z) : direction == 1 ? MathF.Max(a.X, a.Z) : MathF.Max(a.X, a.Y);
        var r = MathF.Max(radius * across, 1e-3f);
        // The height includes both caps; a capsule shorter than its width is a sphere.
        var length = MathF.Max((height * along) - (2f * r), 0f);
        var capsule = new CapsuleShape(r, length);
        if (direction == 1)
            return capsule;
        // The engine's capsule lies along y; turn it onto the asked axis.
        var turn = direction == 0
            ? JMatrix.CreateRotationZ(MathF.PI / 2f)
            : JMatrix.CreateRotationX(MathF.PI / 2f);
        return new TransformedShape(capsule, JVector.Zero, turn);
    }
}
