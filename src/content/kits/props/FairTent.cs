/*
 * Builds a tent mesh standing on y = 0, centred on the y axis. The first loop goes once round the
 * circle for roof panels, valance and poles, and the second goes half round for the wall. The top
 * pole and pennant then rise from the apex, and all of it lands in one MeshBuilder.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>A striped fair tent: a round canvas roof in alternating colours on poles, with a pennant on top.</summary>
public static class FairTent
{
    private const int Panels = 12;
    private const float Radius = 2.2f;
    private const float WallHeight = 2.1f;
    private const float RoofHeight = 1.6f;

    public static MeshData Build(Vector4 stripe, Vector4 canvas)
    {
        var b = new MeshBuilder();
        var apex = new Vector3(0, WallHeight + RoofHeight, 0);
        for (var i = 0; i < Panels; i++)
        {
            var a0 = MathF.Tau * i / Panels;
            var a1 = MathF.Tau * (i + 1) / Panels;
            var p0 = new Vector3(MathF.Cos(a0) * Radius, WallHeight, MathF.Sin(a0) * Radius);
            var p1 = new Vector3(MathF.Cos(a1) * Radius, WallHeight, MathF.Sin(a1) * Radius);
            // An even panel count keeps the colours alternating where the ring closes: panel 11 is
            // canvas beside panel 0's stripe.
            var color = i % 2 == 0 ? stripe : canvas;
            var mid = (p0 + p1) / 2f;
            b.TriangleFacing(apex, p0, p1, mid + Vector3.UnitY, Surface.Matte, color);
            // The scalloped valance under the roof's edge.
            var low = mid - Vector3.UnitY * 0.45f;
            b.TriangleFacing(p0, p1, low, new Vector3(mid.X, 0, mid.Z), Surface.Matte, color);
            b.TriangleFacing(p0, p1, low, -new Vector3(mid.X, 0, mid.Z), Surface.Matte, color);
            // Panels 0, 3, 6 and 9 give four poles a quarter turn apart, set in to 96% of the
            // radius.
            if (i % 3 == 0) Primitives.Rod(b, new Vector3(p0.X, 0, p0.Z) * 0.96f, p0 * 0.96f, 0.05f, 6, Surface.Matte, FarmColors.Trim);
        }
        // The back half (+z) is walled in canvas; the front stays open towards the strip.
        for (var i = 0; i < Panels / 2; i++)
        {
            // Panels 0 to 5 span angles from 0 to half a turn, where the sine, and so z, is not
            // negative.
            var a0 = MathF.Tau * i / Panels;
            var a1 = MathF.Tau * (i + 1) / Panels;
            var q0 = new Vector3(MathF.Cos(a0) * Radius * 0.95f, 0, MathF.Sin(a0) * Radius * 0.95f);
            var q1 = new Vector3(MathF.Cos(a1) * Radius * 0.95f, 0, MathF.Sin(a1) * Radius * 0.95f);
            var up = Vector3.UnitY * WallHeight;
            // q0 + q1 points from the axis to the panel's middle, so its negative points into the
            // tent.
            var inward = -(q0 + q1);
            b.QuadFacing(q0, q1, q1 + up, q0 + up, -inward, Surface.Matte, canvas);
            b.QuadFacing(q0, q1, q1 + up, q0 + up, inward, Surface.Matte, canvas * new Vector4(0.85f, 0.85f, 0.85f, 1f));
        }
        Primitives.Rod(b, apex, apex + Vector3.UnitY * 0.7f, 0.04f, 6, Surface.Matte, FarmColors.Trim);
        // The pennant hangs from the top 0.25 of the pole and is added once per side, facing -z
        // and then +z.
        b.TriangleFacing(apex + Vector3.UnitY * 0.7f, apex + Vector3.UnitY * 0.45f, apex + new Vector3(0.6f, 0.58f, 0), -Vector3.UnitZ, Surface.Matte, stripe);
        b.TriangleFacing(apex + Vector3.UnitY * 0.7f, apex + Vector3.UnitY * 0.45f, apex + new Vector3(0.6f, 0.58f, 0), Vector3.UnitZ, Surface.Matte, stripe);
        return b.Build("FairTent");
    }
}
