/*
 * Builds two kinds of hay bale, each resting on y = 0 and centred over the origin.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>Hay bales: a round one lying on its side with its rolled face, and a square one with its twine.</summary>
public static class HayBale
{
    public static MeshData Round(float radius = 0.75f, float width = 1.2f)
    {
        var b = new MeshBuilder();
        // The turn lays the cylinder's y axis along x, then the shift lifts it by its radius onto
        // the ground. In the other order the turn would swing the lift sideways.
        using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, radius, 0)))
        {
            // The rings below sit 0.005 beyond each end, at 0.605 for a width of 1.2, so they
            // don't sink into the faces.
            Primitives.Cylinder(b, radius, width, 14, Surface.Matte, FarmColors.Hay, radius * 0.18f);
            // Rings on the faces show the roll.
            for (var side = -1; side <= 1; side += 2)
                for (var i = 1; i <= 2; i++)
                    using (b.Push(new Vector3(0, side * (width / 2f + 0.005f), 0)))
                        Primitives.Torus(b, radius * 0.28f * i, 0.025f, 14, 4, Surface.Matte, FarmColors.HayDark);
        }
        return b.Build("HayBaleRound");
    }

    public static MeshData Square(Vector3? size = null)
    {
        // A Vector3 with these values can't be a default argument, so null stands for the usual
        // size.
        var s = size ?? new Vector3(1.2f, 0.6f, 0.7f);
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, s.Y / 2f, 0)))
        {
            // The twine below is 0.02 taller and deeper than the bale, so it shows 0.01 proud on
            // each side.
            Primitives.RoundedBox(b, s, 0.08f, 2, Surface.Matte, FarmColors.Hay);
            foreach (var x in (ReadOnlySpan<float>)[-s.X * 0.25f, s.X * 0.25f])
                using (b.Push(new Vector3(x, 0, 0)))
                    Primitives.Box(b, new Vector3(0.05f, s.Y + 0.02f, s.Z + 0.02f), Surface.Matte, FarmColors.HayDark, 0.01f);
        }
        return b.Build("HayBaleSquare");
    }
}
