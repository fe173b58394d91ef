using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// A volume from a cloud of points, as the convex hull around them: a car body or a rock collides as the
/// shrink-wrap of its mesh. Points are in the object's space, in metres. Main thread only.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] points = [];

    /// <summary>The points to wrap, usually a mesh's vertices. At least four not in one plane make a solid.</summary>
    public Vector3[] Points
    {
        get => points;
        set
        {
            points = value ?? [];
            Changed();
        }
    }

    internal override RigidBodyShape? CreateShape(Vector3 scale)
    {
        if (points.Length < 4)
            return null;
        var cloud = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++)
            cloud[i] = (points[i] * scale).ToJ();
        var shape = new PointCloudShape(cloud);
        return shape;
    }
}
