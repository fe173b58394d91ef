using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>
/// A farm windpump: a lattice tower and, as a separate mesh so that it can turn, a many-bladed wheel with
/// its tail vane. The wheel's origin is its hub and it turns about z; <see cref="HubHeight"/> places it.
/// </summary>
public static class Windmill
{
    public const float HubHeight = 9f;
    private const float BaseHalf = 1.4f;
    private const float TopHalf = 0.35f;
    private const int Blades = 14;
    private const float WheelRadius = 1.8f;

    public static MeshData Tower()
    {
        var b = new MeshBuilder();
        var top = HubHeight - 0.5f;
        Vector3 Leg(int i, float y)
        {
            var t = y / top;
            var h = BaseHalf + (TopHalf - BaseHalf) * t;
            return new Vector3(i is 0 or 3 ? -h : h, y, i < 2 ? -h : h);
        }
        for (var i = 0; i < 4; i++) Primitives.Rod(b, Leg(i, 0.04f), Leg(i, top), 0.07f, 6, Surface.Matte, FarmColors.Metal);
        const int levels = 4;
        for (var l = 0; l < levels; l++)
        {
            var y0 = MathF.Max(0.04f, top * l / levels);
            var y1 = top * (l + 1) / levels;
            for (var i = 0; i < 4; i++)
            {
                var j = (i + 1) % 4;
                Primitives.Rod(b, Leg(i, y0), Leg(j, y1), 0.035f, 4, Surface.Matte, FarmColors.Metal);
                Primitives.Rod(b, Leg(i, y1), Leg(j, y1), 0.04f, 4, Surface.Matte, FarmColors.Metal);
            }
        }
        using (b.Push(new Vector3(0, top + 0.25f, 0))) Primitives.Box(b, new Vector3(0.6f, 0.5f, 0.9f), Surface.Matte, FarmColors.BarnRed, 0.06f);
        return b.Build("WindmillTower");
    }

    public static MeshData Wheel()
    {
        var b = new MeshBuilder();
        using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f))) Primitives.Cylinder(b, 0.22f, 0.3f, 10, Surface.Matte, FarmColors.BarnRed);
        for (var i = 0; i < Blades; i++)
        {
            var a = MathF.Tau * i / Blades;
            // Each blade is set at an angle to the wind, like a fan's.
            var place = Matrix4x4.CreateRotationY(0.45f) * Matrix4x4.CreateTranslation(0, WheelRadius * 0.6f, 0) * Matrix4x4.CreateRotationZ(a);
            using (b.Push(place)) Primitives.Box(b, new Vector3(0.34f, WheelRadius * 0.8f, 0.03f), Surface.Matte, i % 2 == 0 ? FarmColors.Trim : FarmColors.BarnRed, 0.01f);
        }
        using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f))) Primitives.Torus(b, WheelRadius * 0.98f, 0.04f, 24, 4, Surface.Matte, FarmColors.Metal);
        Primitives.Rod(b, new Vector3(0, 0, 0.1f), new Vector3(0, 0, 2.2f), 0.05f, 6, Surface.Matte, FarmColors.Metal);
        using (b.Push(new Vector3(0, 0.2f, 2.4f))) Primitives.Box(b, new Vector3(0.04f, 1.1f, 1.3f), Surface.Matte, FarmColors.Trim, 0.01f);
        return b.Build("WindmillWheel");
    }
}
