using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Rope;

/// <summary>
/// The red ribbon tied round the rope's middle, the mark everyone watches to see who is winning: a knot,
/// two loops and two hanging tails. Origin at the rope's centre line, the rope running along x.
/// </summary>
public static class RopeRibbon
{
    private static readonly Vector4 Red = new(0.95f, 0.16f, 0.2f, 1f);
    private static readonly Vector4 RedDark = new(0.72f, 0.08f, 0.14f, 1f);

    public static MeshData Build(float ropeRadius)
    {
        var b = new MeshBuilder();
        var r = ropeRadius;
        // The band round the rope.
        using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 2f))) Primitives.Cylinder(b, r * 1.35f, r * 2.2f, 12, Surface.Matte, Red, r * 0.3f);
        using (b.Push(new Vector3(0, r * 1.5f, 0))) Primitives.RoundedBox(b, new Vector3(r * 1.8f, r * 1.2f, r * 1.6f), r * 0.4f, 2, Surface.Matte, RedDark);
        for (var side = -1; side <= 1; side += 2)
        {
            // A loop is a flattened ring leaning out over the rope.
            var loop = Matrix4x4.CreateScale(1f, 1f, 0.35f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateRotationZ(side * 0.5f)
                * Matrix4x4.CreateTranslation(side * r * 2.4f, r * 2.6f, 0);
            using (b.Push(loop)) Primitives.Torus(b, r * 1.7f, r * 0.45f, 12, 5, Surface.Matte, Red);
            var tail = Matrix4x4.CreateRotationZ(side * -0.35f) * Matrix4x4.CreateTranslation(side * r * 1.4f, -r * 2.4f, 0);
            using (b.Push(tail))
            {
                Primitives.Box(b, new Vector3(r * 1.1f, r * 4.2f, r * 0.25f), Surface.Matte, Red, r * 0.08f);
                using (b.Push(new Vector3(0, -r * 2.2f, 0))) Primitives.Cone(b, r * 0.7f, r * 0.5f, 3, Surface.Matte, Red);
            }
        }
        return b.Build("RopeRibbon");
    }
}
