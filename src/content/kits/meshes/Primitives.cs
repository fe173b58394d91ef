using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Bevelled solids, centred on the origin of the builder's current transform, with y up. Edges are always
/// cut or rounded a little: hard box edges are what make a scene look like grey boxes.
/// </summary>
public static class Primitives
{
    /// <summary>Bevel of a box when none is asked for, as a share of its smallest side.</summary>
    public const float DefaultBevelShare = 0.12f;

    /// <summary>A box with its edges cut at 45° by <paramref name="bevel"/> metres.</summary>
    public static void Box(MeshBuilder b, Vector3 size, Surface surface, Vector4 color, float bevel = -1f)
    {
        bevel = bevel < 0 ? MinSide(size) * DefaultBevelShare : bevel;
        // A square box is 12 triangles, a bevelled one 108: a bevel too narrow to see is left out.
        RoundedBox(b, size, bevel < b.SquareBelow ? 0f : bevel, 1, surface, color);
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="segments"/> facets; without its
    /// <paramref name="bottom"/> face where that lies buried in something else.
    /// </summary>
    public static void RoundedBox(MeshBuilder b, Vector3 size, float radius, int segments, Surface surface, Vector4 color, bool bottom = true)
    {
        var half = size / 2f;
        radius = MathF.Max(0, MathF.Min(radius, MinSide(size) / 2f * 0.999f));
        segments = Math.Clamp(segments, 1, b.Detail.MostRoundSegments);
        var inner = half - new Vector3(radius);
        float[][] ticks = [Ticks(half.X, radius, segments), Ticks(half.Y, radius, segments), Ticks(half.Z, radius, segments)];
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                if (bottom || axis != 1 || sign > 0)
                    Face(b, axis, sign, ticks, half, inner, radius, surface, color);
            }
        }
    }

    // Coordinates along one side: the rounded band at each end, the flat middle between them.
    private static float[] Ticks(float half, float radius, int segments)
    {
        var t = new float[2 * segments + 2];
        for (var i = 0; i <= segments; i++)
        {
            t[i] = -half + radius * i / segments;
            t[2 * segments + 1 - i] = -t[i];
        }
        return t;
    }

    private static void Face(MeshBuilder b, int axis, int sign, float[][] ticks, Vector3 half, Vector3 inner, float radius,
        Surface surface, Vector4 color)
    {
        var u = (axis + 1) % 3;
        var v = (axis + 2) % 3;
        var tu = ticks[u];
        var tv = ticks[v];
        var level = sign * Get(half, axis);
        for (var i = 0; i + 1 < tu.Length; i++)
        {
            for (var j = 0; j + 1 < tv.Length; j++)
            {
                var p00 = Point(axis, level, u, tu[i], v, tv[j], inner, radius);
                var p10 = Point(axis, level, u, tu[i + 1], v, tv[j], inner, radius);
                var p11 = Point(axis, level, u, tu[i + 1], v, tv[j + 1], inner, radius);
                var p01 = Point(axis, level, u, tu[i], v, tv[j + 1], inner, radius);
                var outward = (p00 + p10 + p11 + p01) / 4f;
                b.QuadFacing(p00, p10, p11, p01, outward, surface, color);
            }
        }
    }

    // A point of the plain box surface pushed out from the inner core by the radius: on the flat part it
    // stays where it is, in the bands it lands on the rounding of the edge or corner.
    private static Vector3 Point(int axis, float level, int u, float cu, int v, float cv, Vector3 inner, float radius)
    {
        var onBox = Vector3.Zero;
        Set(ref onBox, axis, level);
        Set(ref onBox, u, cu);
        Set(ref onBox, v, cv);
        var core = Vector3.Clamp(onBox, -inner, inner);
        var away = onBox - core;
        return away.LengthSquared() < 1e-12f ? onBox : core + Vector3.Normalize(away) * radius;
    }

    private static float Get(Vector3 p, int axis) => axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;

    private static void Set(ref Vector3 p, int axis, float value)
    {
        if (axis == 0) p.X = value;
        else if (axis == 1) p.Y = value;
        else p.Z = value;
    }

    /// <summary>An upright cylinder with its rims cut by <paramref name="bevel"/>.</summary>
    public static void Cylinder(MeshBuilder b, float radius, float height, int segments, Surface surface, Vector4 color, float bevel = -1f)
    {
        var h = height / 2f;
        var c = bevel < 0 ? MathF.Min(radius, height) * DefaultBevelShare : MathF.Min(bevel, MathF.Min(radius, h) * 0.99f);
        ReadOnlySpan<Vector2> profile = [new(0, -h), new(radius - c, -h), new(radius, -h + c), new(radius, h - c), new(radius - c, h), new(0, h)];
        Lathe.Revolve(b, profile, segments, surface, color);
    }

    /// <summary>An upright cone standing on its base, its base rim cut a little.</summary>
    public static void Cone(MeshBuilder b, float radius, float height, int segments, Surface surface, Vector4 color)
    {
        var h = height / 2f;
        var c = radius * DefaultBevelShare;
        ReadOnlySpan<Vector2> profile = [new(0, -h), new(radius - c, -h), new(radius, -h + c * 0.7f), new(0, h)];
        Lathe.Revolve(b, profile, segments, surface, color);
    }

    public static void Sphere(MeshBuilder b, float radius, int rings, int segments, Surface surface, Vector4 color, bool smooth = false)
    {
        rings = Math.Max(2, rings);
        Span<Vector2> profile = stackalloc Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        profile[0].X = 0;
        profile[rings].X = 0;
        Lathe.Revolve(b, profile, segments, surface, color, smooth);
    }

    /// <summary>A ring lying flat in the x-z plane.</summary>
    public static void Torus(MeshBuilder b, float majorRadius, float minorRadius, int segments, int sides, Surface surface, Vector4 color)
    {
        Span<Vector2> profile = stackalloc Vector2[sides + 1];
        for (var i = 0; i <= sides; i++)
        {
            // Walked counter-clockwise in the (radius, height) plane, as the lathe expects of a solid.
            var a = MathF.Tau * i / sides;
            profile[i] = new Vector2(majorRadius + MathF.Cos(a) * minorRadius, MathF.Sin(a) * minorRadius);
        }
        Lathe.Revolve(b, profile, segments, surface, color);
    }

    /// <summary>An upright capsule; <paramref name="height"/> is its whole length, caps included.</summary>
    public static void Capsule(MeshBuilder b, float radius, float height, int segments, Surface surface, Vector4 color, int capRings = 3)
    {
        var straight = MathF.Max(0, height / 2f - radius);
        var list = new List<Vector2>();
        for (var i = 0; i <= capRings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            list.Add(new Vector2(MathF.Cos(a) * radius, -straight + MathF.Sin(a) * radius));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2 * i / capRings;
            list.Add(new Vector2(MathF.Cos(a) * radius, straight + MathF.Sin(a) * radius));
        }
        list[0] = list[0] with { X = 0 };
        list[^1] = list[^1] with { X = 0 };
        Lathe.Revolve(b, [.. list], segments, surface, color);
    }

    /// <summary>A round bar from one point to another: pipes, posts, struts, tubes of a bull bar.</summary>
    public static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius, int segments, Surface surface, Vector4 color)
    {
        var d = to - from;
        var len = d.Length();
        if (len < 1e-5f) return;
        using (b.Push((from + to) / 2f, RotationFromUp(d / len)))
            Cylinder(b, radius, len, segments, surface, color, radius * 0.2f);
    }

    /// <summary>The rotation that turns +y onto <paramref name="direction"/> (a unit vector).</summary>
    public static Quaternion RotationFromUp(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static float MinSide(Vector3 s) => MathF.Min(s.X, MathF.Min(s.Y, s.Z));
}
