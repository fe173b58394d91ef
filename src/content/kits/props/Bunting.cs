/*
 * Builds one mesh from a sagging curve: short rods trace the string, and flags hang straight down
 * from points on the same curve.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>A string of little triangle flags sagging between two points, in the festive colours.</summary>
public static class Bunting
{
    private const float FlagSpacing = 0.55f;
    private const float FlagWidth = 0.4f;
    private const float FlagDrop = 0.45f;

    public static MeshData Build(Vector3 from, Vector3 to, float sag = 0.6f)
    {
        var b = new MeshBuilder();
        var length = Vector3.Distance(from, to);
        // A length of 5 gives 9 flags about 0.56 apart; short strings still get two.
        var count = Math.Max(2, (int)(length / FlagSpacing));
        // The sag term is zero at both ends and equals sag at t = 0.5.
        Vector3 At(float t) => Vector3.Lerp(from, to, t) - Vector3.UnitY * (sag * 4f * t * (1f - t));
        const int steps = 16;
        for (var i = 0; i < steps; i++)
            Primitives.Rod(b, At(i / (float)steps), At((i + 1) / (float)steps), 0.015f, 4, Surface.Trim, new Vector4(0.9f, 0.9f, 0.88f, 1f));
        // The ends must differ, since normalising a zero vector gives NaN, and must not lie
        // straight above each other, or the cross product below vanishes.
        var along = Vector3.Normalize(to - from);
        for (var k = 0; k < count; k++)
        {
            var t = (k + 0.5f) / count;
            var top = At(t);
            var half = along * (FlagWidth / 2f);
            var tip = top - Vector3.UnitY * FlagDrop;
            var color = FarmColors.Festive[k % FarmColors.Festive.Length];
            // Both faces, so the flags show from either side of the string.
            var side = Vector3.Cross(along, Vector3.UnitY);
            b.TriangleFacing(top - half, top + half, tip, side, Surface.Matte, color);
            b.TriangleFacing(top - half, top + half, tip, -side, Surface.Matte, color);
        }
        return b.Build("Bunting");
    }
}
