/*
 * Builds a pole with a ball on top and a waving two-coloured cloth along +x, made of 6 by 4
 * squares that are each added once per side.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>A pole with a chequered flag, or one of a solid colour, that marks a finish zone's corner.</summary>
public static class FlagPole
{
    private const float Height = 3.2f;
    private const float ClothWidth = 1.2f;
    private const float ClothHeight = 0.8f;
    private const int Columns = 6;
    private const int Rows = 4;

    public static MeshData Build(Vector4 colorA, Vector4 colorB)
    {
        var b = new MeshBuilder();
        Primitives.Rod(b, Vector3.Zero, new Vector3(0, Height, 0), 0.045f, 8, Surface.Chrome, FarmColors.Metal);
        using (b.Push(new Vector3(0, Height + 0.04f, 0))) Primitives.Sphere(b, 0.08f, 3, 8, Surface.Chrome, FarmColors.Hex("#FFC531"));
        // A cloth of little squares on a gentle wave, both sides.
        for (var col = 0; col < Columns; col++)
        {
            for (var row = 0; row < Rows; row++)
            {
                // Neighbouring squares differ in parity and so in colour; passing the same colour
                // twice gives a plain flag.
                var color = (col + row) % 2 == 0 ? colorA : colorB;
                // Gives a corner of the cloth's grid. Neighbouring squares compute their shared
                // corners from the same column and row, so the cloth has no cracks.
                Vector3 P(int c, int r)
                {
                    var u = c / (float)Columns;
                    // The wave and the droop are both zero at u = 0, which keeps the cloth on the
                    // pole. At the free edge, u = 1, it hangs 0.08 lower and the sine is -1, so z
                    // is -0.12.
                    return new Vector3(u * ClothWidth, Height - ClothHeight * r / Rows - u * 0.08f, MathF.Sin(u * MathF.PI * 1.5f) * 0.12f);
                }
                var a = P(col, row);
                var c1 = P(col + 1, row);
                var d = P(col + 1, row + 1);
                var e = P(col, row + 1);
                b.QuadFacing(a, c1, d, e, -Vector3.UnitZ, Surface.Matte, color);
                b.QuadFacing(a, c1, d, e, Vector3.UnitZ, Surface.Matte, color);
            }
        }
        return b.Build("FlagPole");
    }

    public static MeshData Chequered() => Build(FarmColors.Hex("#FFFFFF"), FarmColors.Hex("#1B2440"));
}
