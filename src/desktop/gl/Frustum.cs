using System.Numerics;

namespace Ropeburn.Desktop.Gl;

/// <summary>The six planes of a camera's view, for skipping what lies wholly outside it.</summary>
internal struct Frustum
{
    Vector4 left, right, bottom, top, near, far;

    /// <summary>The planes of a row-vector world-to-clip matrix, each facing inward.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        // Column j of the matrix gives clip coordinate j; a point is inside when -w <= x, y, z <= w.
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Normalise(c3 + c0),
            right = Normalise(c3 - c0),
            bottom = Normalise(c3 + c1),
            top = Normalise(c3 - c1),
            near = Normalise(c3 + c2),
            far = Normalise(c3 - c2),
        };
    }

    static Vector4 Normalise(Vector4 p)
    {
        float len = new Vector3(p.X, p.Y, p.Z).Length();
        return len > 1e-12f ? p / len : p;
    }

    /// <summary>False only when the sphere is certainly outside the view.</summary>
    public readonly bool MayContain(Vector3 center, float radius) =>
        Side(left, center) >= -radius && Side(right, center) >= -radius && Side(bottom, center) >= -radius
        && Side(top, center) >= -radius && Side(near, center) >= -radius && Side(far, center) >= -radius;

    static float Side(Vector4 plane, Vector3 p) => (plane.X * p.X) + (plane.Y * p.Y) + (plane.Z * p.Z) + plane.W;
}
