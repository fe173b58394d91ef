using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// Placed primitives for dressing a place: each call puts one bevelled shape at a point, so that a set reads
/// as a list of where things stand. Metres, y up; matte unless a surface is given.
/// </summary>
public static class Sculpt
{
    public static Vector4 Hex(string hex)
    {
        var c = Platform.Color.FromHex(hex);
        return new Vector4(c.R, c.G, c.B, 1f);
    }

    /// <summary>A box standing on <paramref name="foot"/>: its bottom face rests there.</summary>
    public static void Block(MeshBuilder b, Vector3 foot, Vector3 size, Vector4 color, float bevel = 0.05f, float yaw = 0f, Surface surface = Surface.Matte)
    {
        using (b.Push(Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(foot + new Vector3(0f, size.Y / 2f, 0f))))
            Primitives.Box(b, size, surface, color, bevel);
    }

    /// <summary>An upright cylinder standing on <paramref name="foot"/>.</summary>
    public static void Drum(MeshBuilder b, Vector3 foot, float radius, float height, Vector4 color, int segments = 10, Surface surface = Surface.Matte)
    {
        using (b.Push(foot + new Vector3(0f, height / 2f, 0f)))
            Primitives.Cylinder(b, radius, height, segments, surface, color, 0.03f);
    }

    /// <summary>A cone whose base stands on <paramref name="foot"/>.</summary>
    public static void Peak(MeshBuilder b, Vector3 foot, float radius, float height, Vector4 color, int segments = 8)
    {
        using (b.Push(foot + new Vector3(0f, height / 2f, 0f)))
            Primitives.Cone(b, radius, height, segments, Surface.Matte, color);
    }

    public static void Ball(MeshBuilder b, Vector3 centre, float radius, Vector4 color, int rings = 5, int segments = 8, Surface surface = Surface.Matte)
    {
        using (b.Push(centre))
            Primitives.Sphere(b, radius, rings, segments, surface, color);
    }

    public static void Pole(MeshBuilder b, Vector3 from, Vector3 to, float radius, Vector4 color, Surface surface = Surface.Matte) =>
        Primitives.Rod(b, from, to, radius, 6, surface, color);

    /// <summary>A flat ground patch a few millimetres above y = <paramref name="y"/>.</summary>
    public static void Patch(MeshBuilder b, Vector3 centre, Vector2 size, Vector4 color, float y = 0f)
    {
        using (b.Push(new Vector3(centre.X, y - 0.05f, centre.Z)))
            Primitives.Box(b, new Vector3(size.X, 0.1f, size.Y), Surface.Matte, color, 0f);
    }
}
