using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// Flat marks and small things on the ground between the camera and the strip, so that the foreground of a
/// place is never a bare plane: blotches of another shade, pebbles and tufts, painted lines. All lie within
/// a few centimetres of y = 0.
/// </summary>
public static class GroundDetail
{
    /// <summary>The foreground the duel view sees: in front of the strip, across the whole width of the view.</summary>
    public static readonly (float From, float To) NearZ = (-9f, -3f);

    public static readonly (float From, float To) NearX = (-16f, 16f);

    /// <summary>
    /// The duel view's lower corners on the ground, clear of the rev gauge in the middle: a prop here frames the
    /// strip from the front.
    /// </summary>
    public static readonly Vector3 NearLeft = new(-3.5f, 0f, -7.8f);

    public static readonly Vector3 NearRight = new(3.6f, 0f, -8.2f);

    /// <summary>An irregular flat patch, a rounded polygon with a jittered rim.</summary>
    public static void Blotch(MeshBuilder b, Vector3 centre, float radius, Vector4 color, Sounds.Noise rng, float stretch = 1.6f)
    {
        const int sides = 9;
        Span<Vector3> rim = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * i / sides;
            var r = radius * rng.Range(0.75f, 1.1f);
            rim[i] = centre + new Vector3(MathF.Cos(a) * r * stretch, 0.006f, MathF.Sin(a) * r);
        }
        b.ConvexPolygonFacing(rim, Vector3.UnitY, Surface.Matte, color);
    }

    /// <summary>Blotches scattered over the foreground.</summary>
    public static void Blotches(MeshBuilder b, int count, float radius, Vector4 color, uint seed)
    {
        var rng = new Sounds.Noise(seed);
        for (var i = 0; i < count; i++)
            Blotch(b, Somewhere(rng), radius * rng.Range(0.6f, 1.3f), color, rng);
    }

    /// <summary>Small round things lying about: pebbles, flowers, shells.</summary>
    public static void Pebbles(MeshBuilder b, int count, float size, Vector4[] colors, uint seed)
    {
        var rng = new Sounds.Noise(seed);
        for (var i = 0; i < count; i++)
        {
            var at = Somewhere(rng);
            var r = size * rng.Range(0.6f, 1.3f);
            using (b.Push(Matrix4x4.CreateScale(1.3f, 0.6f, 1f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, r * 0.3f, 0f))))
                Primitives.Sphere(b, r, 3, 6, Surface.Matte, colors[i % colors.Length]);
        }
    }

    /// <summary>A painted line on the ground from one point to another.</summary>
    public static void Line(MeshBuilder b, Vector3 from, Vector3 to, float width, Vector4 color, Surface surface = Surface.Matte)
    {
        var along = to - from;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)) * (width / 2f);
        var lift = new Vector3(0f, 0.01f, 0f);
        b.QuadFacing(from - side + lift, from + side + lift, to + side + lift, to - side + lift, Vector3.UnitY, surface, color);
    }

    private static Vector3 Somewhere(Sounds.Noise rng) =>
        new(rng.Range(NearX.From, NearX.To), 0f, rng.Range(NearZ.From, NearZ.To));
}
