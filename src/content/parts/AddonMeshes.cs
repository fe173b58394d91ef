using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Vehicles;

namespace Ropeburn.Content.Parts;

/// <summary>
/// The add-ons that sit on a car's roof: a chequered flag on a whip pole, a pair of chrome air horns and an amber
/// beacon. Each stands on the origin, facing +z, the size of a toy on the roof.
/// </summary>
public static class AddonMeshes
{
    private static readonly Vector4 FlagRed = new(0.95f, 0.2f, 0.18f, 1f);

    public static MeshData Flag()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0f, 0.03f, -0.25f)))
            Primitives.Cylinder(b, 0.07f, 0.06f, 12, Surface.Trim, CarColors.Trim);
        Primitives.Rod(b, new Vector3(0f, 0.05f, -0.25f), new Vector3(0f, 1.05f, -0.28f), 0.018f, 8, Surface.Chrome, CarColors.Chrome);
        using (b.Push(new Vector3(0f, 1.07f, -0.28f)))
            Primitives.Sphere(b, 0.035f, 4, 8, Surface.Chrome, CarColors.Brass);
        // A chequered cloth in a gentle wave: 4 × 3 squares, each bent a little further back.
        const int across = 4, down = 3;
        const float cell = 0.12f;
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < down; j++)
            {
                var colour = (i + j) % 2 == 0 ? CarColors.White : FlagRed;
                var z0 = -0.3f - (i * cell);
                var z1 = z0 - cell;
                var x0 = 0.04f * MathF.Sin(i * 1.3f);
                var x1 = 0.04f * MathF.Sin((i + 1) * 1.3f);
                var y0 = 1.02f - (j * cell);
                var y1 = y0 - cell;
                b.QuadFacing(new Vector3(x0, y0, z0), new Vector3(x1, y0, z1), new Vector3(x1, y1, z1), new Vector3(x0, y1, z0), Vector3.UnitX, Surface.Matte, colour);
                b.QuadFacing(new Vector3(x0, y0, z0), new Vector3(x1, y0, z1), new Vector3(x1, y1, z1), new Vector3(x0, y1, z0), -Vector3.UnitX, Surface.Matte, colour);
            }
        }
        return b.Build("Flag");
    }

    public static MeshData Horn()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0f, 0.04f, 0f)))
            Primitives.Box(b, new Vector3(0.34f, 0.08f, 0.22f), Surface.Trim, CarColors.Trim, 0.02f);
        foreach (var (x, length) in new[] { (-0.09f, 0.5f), (0.09f, 0.38f) })
        {
            // A trumpet lying along z: a thin throat widening into a bell.
            var back = new Vector3(x, 0.14f, -0.12f);
            var front = back + new Vector3(0f, 0f, length);
            Primitives.Rod(b, back, front - new Vector3(0f, 0f, 0.12f), 0.025f, 10, Surface.Chrome, CarColors.Chrome);
            using (b.Push(front - new Vector3(0f, 0f, 0.06f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f)))
                Primitives.Cone(b, 0.075f, 0.16f, 14, Surface.Chrome, CarColors.Chrome);
            Primitives.Rod(b, new Vector3(x, 0.08f, -0.05f), new Vector3(x, 0.14f, -0.05f), 0.02f, 8, Surface.Trim, CarColors.TrimLight);
        }
        return b.Build("Horn");
    }

    public static MeshData Beacon()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0f, 0.04f, 0f)))
            Primitives.Cylinder(b, 0.16f, 0.08f, 16, Surface.Trim, CarColors.Trim);
        using (b.Push(new Vector3(0f, 0.1f, 0f)))
            Primitives.Cylinder(b, 0.12f, 0.06f, 16, Surface.Chrome, CarColors.Chrome);
        using (b.Push(new Vector3(0f, 0.2f, 0f)))
            Primitives.Capsule(b, 0.11f, 0.24f, 16, Surface.Lamp, CarColors.Indicator);
        using (b.Push(new Vector3(0f, 0.33f, 0f)))
            Primitives.Sphere(b, 0.03f, 4, 8, Surface.Chrome, CarColors.Chrome);
        return b.Build("Beacon");
    }
}
