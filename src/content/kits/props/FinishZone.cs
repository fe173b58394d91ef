using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>
/// The striped ground of a finish zone: diagonal stripes in two colours with a chequered band along its
/// inner edge, a few centimetres above the ground. It spans x from 0 to <c>length</c> (the inner edge at 0)
/// and z across the strip; stripes are geometry, so they need no texture.
/// </summary>
public static class FinishZone
{
    private const float StripeWidth = 0.9f;
    private const float Lift = 0.02f;
    private const float ChequerSize = 0.5f;

    public static MeshData Build(float length, float width, Vector4 stripe, Vector4 ground)
    {
        var b = new MeshBuilder();
        var hz = width / 2f;
        // Each stripe is a parallelogram leaning 45°, clipped to the zone's rectangle by sampling its corners.
        var count = (int)MathF.Ceiling((length + width) / StripeWidth) + 1;
        using (b.Push(new Vector3(length / 2f, Lift / 2f, 0))) Primitives.Box(b, new Vector3(length, Lift, width), Surface.Matte, ground, 0.005f);
        Span<Vector3> poly = stackalloc Vector3[8];
        for (var i = 0; i < count; i += 2)
        {
            var x0 = i * StripeWidth - width;
            var n = Clip(x0, x0 + StripeWidth, length, hz, poly);
            if (n >= 3) b.ConvexPolygonFacing(poly[..n], Vector3.UnitY, Surface.Matte, stripe);
        }
        var squares = (int)(width / ChequerSize);
        for (var col = 0; col < 2; col++)
            for (var row = 0; row < squares; row++)
            {
                var color = (row + col) % 2 == 0 ? FarmColors.Hex("#FFFFFF") : FarmColors.Hex("#1B2440");
                var z0 = -hz + row * (width / squares);
                var z1 = z0 + width / squares;
                var xa = col * ChequerSize;
                var xb = xa + ChequerSize;
                b.QuadFacing(new Vector3(xa, Lift + 0.004f, z0), new Vector3(xb, Lift + 0.004f, z0), new Vector3(xb, Lift + 0.004f, z1), new Vector3(xa, Lift + 0.004f, z1),
                    Vector3.UnitY, Surface.Matte, color);
            }
        return b.Build("FinishZone");
    }

    // The part of a 45° band (x + z between a and c) inside the rectangle 0..length × −hz..hz, as a convex polygon.
    private static int Clip(float a, float c, float length, float hz, Span<Vector3> output)
    {
        Span<Vector2> poly = [new(0, -hz), new(length, -hz), new(length, hz), new(0, hz)];
        Span<Vector2> tmp = stackalloc Vector2[8];
        Span<Vector2> cur = stackalloc Vector2[8];
        poly.CopyTo(cur);
        var n = 4;
        n = ClipHalf(cur, n, tmp, p => p.X + (p.Y + hz) - a);
        tmp[..n].CopyTo(cur);
        n = ClipHalf(cur, n, tmp, p => c - (p.X + (p.Y + hz)));
        for (var i = 0; i < n; i++) output[i] = new Vector3(tmp[i].X, Lift + 0.002f, tmp[i].Y);
        return n;
    }

    private static int ClipHalf(Span<Vector2> input, int n, Span<Vector2> output, Func<Vector2, float> side)
    {
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % n];
            var sp = side(p);
            var sq = side(q);
            if (sp >= 0) output[m++] = p;
            if (sp >= 0 != sq >= 0) output[m++] = p + (q - p) * (sp / (sp - sq));
        }
        return m;
    }
}
