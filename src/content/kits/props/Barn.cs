using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>
/// The red barn of the farm fair: a gambrel roof over red walls, white-framed doors with their cross braces,
/// a hay loft door and a cupola. Its front faces −z; origin on the ground at its middle.
/// </summary>
public static class Barn
{
    private const float Width = 8f;       // across the front (x)
    private const float Depth = 10f;      // front to back (z)
    private const float Eaves = 4.2f;
    private const float Knee = 6.2f;      // where the gambrel roof bends
    private const float Ridge = 7.4f;

    public static MeshData Build()
    {
        var b = new MeshBuilder();
        var half = Width / 2f;
        // The walls are the front outline extruded through the depth, so the x-z roles swap: turn it a quarter.
        var walls = new Outline();
        walls.Add(-half, 0).Add(half, 0).Add(half, Eaves).Add(half * 0.62f, Knee).Add(0, Ridge).Add(-half * 0.62f, Knee).Add(-half, Eaves);
        using (b.Push(Matrix4x4.CreateRotationY(MathF.PI / 2f)))
            ProfileExtruder.Extrude(b, walls, new ExtrudeSettings { HalfWidth = Depth / 2f, SideBevel = 0.08f, Surface = Surface.Matte, Color = FarmColors.BarnRed });
        var roof = new Outline();
        roof.Add(-half - 0.5f, Eaves - 0.35f).Add(-half - 0.2f, Eaves - 0.5f).Add(-half * 0.62f, Knee - 0.05f).Add(0, Ridge + 0.05f)
            .Add(half * 0.62f, Knee - 0.05f).Add(half + 0.2f, Eaves - 0.5f).Add(half + 0.5f, Eaves - 0.35f)
            .Add(half * 0.66f, Knee + 0.3f, 0.05f).Add(0, Ridge + 0.38f, 0.1f).Add(-half * 0.66f, Knee + 0.3f, 0.05f);
        using (b.Push(Matrix4x4.CreateRotationY(MathF.PI / 2f)))
            ProfileExtruder.Extrude(b, roof, new ExtrudeSettings { HalfWidth = Depth / 2f + 0.4f, SideBevel = 0.06f, Surface = Surface.Matte, Color = FarmColors.BarnRoof });
        var front = -Depth / 2f - 0.02f;
        FramedDoor(b, new Vector3(0, 1.72f, front), new Vector2(3.2f, 3.2f));
        FramedDoor(b, new Vector3(0, Eaves + 0.5f, front), new Vector2(1.4f, 1.2f));
        // White trim along the front's outline edges.
        Trim(b, new Vector3(-half, 0.1f, front), new Vector3(-half, Eaves, front));
        Trim(b, new Vector3(half, 0.1f, front), new Vector3(half, Eaves, front));
        using (b.Push(new Vector3(0, Ridge + 0.7f, 0)))
        {
            Primitives.Box(b, new Vector3(1f, 1f, 1f), Surface.Matte, FarmColors.Trim, 0.05f);
            using (b.Push(new Vector3(0, 0.8f, 0))) Primitives.Cone(b, 0.85f, 0.7f, 4, Surface.Matte, FarmColors.BarnRoof);
            using (b.Push(new Vector3(0, 1.45f, 0))) Primitives.Rod(b, Vector3.Zero, new Vector3(0, 0.6f, 0), 0.04f, 6, Surface.Chrome, FarmColors.Metal);
        }
        return b.Build("Barn");
    }

    private static void FramedDoor(MeshBuilder b, Vector3 center, Vector2 size)
    {
        using (b.Push(center))
        {
            Primitives.Box(b, new Vector3(size.X, size.Y, 0.08f), Surface.Matte, FarmColors.Hex("#A82A23"), 0.02f);
            var hx = size.X / 2f;
            var hy = size.Y / 2f;
            const float t = 0.16f;
            const float z = -0.06f;
            Trim(b, new Vector3(-hx, -hy, z), new Vector3(hx, -hy, z), t);
            Trim(b, new Vector3(-hx, hy, z), new Vector3(hx, hy, z), t);
            Trim(b, new Vector3(-hx, -hy, z), new Vector3(-hx, hy, z), t);
            Trim(b, new Vector3(hx, -hy, z), new Vector3(hx, hy, z), t);
            Trim(b, new Vector3(-hx, -hy, z), new Vector3(hx, hy, z), t);
            Trim(b, new Vector3(hx, -hy, z), new Vector3(-hx, hy, z), t);
        }
    }

    private static void Trim(MeshBuilder b, Vector3 from, Vector3 to, float width = 0.2f)
    {
        var d = to - from;
        var len = d.Length();
        var angle = MathF.Atan2(d.Y, d.X);
        using (b.Push(Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation((from + to) / 2f)))
            Primitives.Box(b, new Vector3(len + width, width, 0.1f), Surface.Matte, FarmColors.Trim, 0.02f);
    }
}
