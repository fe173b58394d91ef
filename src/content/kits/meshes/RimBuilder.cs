using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Spoked rims that fill a tyre made by <see cref="TireBuilder"/>. The axle is the x axis and the face of the
/// rim looks towards −x, the outside of a left-hand wheel; right-hand wheels are turned half a turn.
/// </summary>
public static class RimBuilder
{
    private const float LipShare = 0.1f;        // of the rim radius, the rounded outer lip
    private const float HubShare = 0.26f;       // of the rim radius, the centre hub
    private const float FaceInset = 0.25f;      // of the half width, how far the spoke face sits inside the lip

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Shadow = new(0.55f, 0.55f, 0.58f, 1f);
    private static readonly Vector4 BoltDark = new(0.25f, 0.25f, 0.28f, 1f);

    public static MeshData Build(RimStyle style, float rimRadius, float width)
    {
        var b = new MeshBuilder();
        Add(b, style, rimRadius, width);
        return b.Build($"Rim{style}");
    }

    public static void Add(MeshBuilder b, RimStyle style, float rimRadius, float width)
    {
        var r = rimRadius;
        var h = width / 2f * 0.8f;
        var lip = r * LipShare;
        // Heights along the lathe's axis are measured outwards: +h is the outer lip, −h the back in the tyre.
        var face = h - h * FaceInset;
        ReadOnlySpan<Vector2> barrel =
        [
            new(r * 0.7f, -h), new(r * 0.98f, -h), new(r * 1.02f, h - lip), new(r * 0.98f, h), new(r - lip * 1.2f, h), new(r * 0.86f, face), new(r * 0.7f, face),
        ];
        var hub = r * HubShare;
        // Turned the other way from the tyre, so that the lathe's +y becomes −x, the rim's face.
        using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 2f)))
        {
            Lathe.Revolve(b, barrel, 20, Surface.RimPaint, White);
            ReadOnlySpan<Vector2> cap = [new(hub, face - 0.001f), new(hub, face + h * 0.35f), new(hub * 0.7f, face + h * 0.5f), new(0, face + h * 0.55f)];
            Lathe.Revolve(b, cap, 12, style == RimStyle.Steelie ? Surface.Chrome : Surface.RimPaint, White);
            // A dark disc behind the spokes gives the rim depth where the spokes leave gaps.
            ReadOnlySpan<Vector2> back = [new(0, -h * 0.2f), new(r * 0.9f, -h * 0.2f), new(r * 0.9f, -h * 0.25f)];
            Lathe.Revolve(b, back, 16, Surface.Trim, new Vector4(0.16f, 0.16f, 0.18f, 1f), inward: true);
        }
        var faceX = -face;
        switch (style)
        {
            case RimStyle.FiveSpoke:
                Spokes(b, 5, hub, r, faceX, r * 0.34f, r * 0.18f, 0f, h * 0.5f);
                break;
            case RimStyle.TwinSpoke:
                for (var side = -1; side <= 1; side += 2)
                    Spokes(b, 5, hub, r, faceX, r * 0.12f, r * 0.09f, side * 9f, h * 0.4f);
                break;
            case RimStyle.Steelie:
                SteelDish(b, r, hub, faceX, h);
                break;
            case RimStyle.Turbine:
                Spokes(b, 14, hub, r, faceX, r * 0.13f, r * 0.13f, 0f, h * 0.35f, twistDegrees: 28f);
                break;
            case RimStyle.Beadlock:
                Spokes(b, 6, hub, r, faceX, r * 0.3f, r * 0.24f, 0f, h * 0.6f);
                BoltRing(b, r * 0.9f, faceX - h * 0.25f, 12, r * 0.055f);
                break;
        }
        BoltRing(b, hub * 0.62f, faceX - h * 0.55f, style == RimStyle.Beadlock ? 6 : 5, r * 0.04f);
    }

    // Spokes run in the rim's face plane (y-z) from the hub to the lip, tapering from root to tip.
    private static void Spokes(MeshBuilder b, int count, float hub, float r, float faceX, float rootWidth, float tipWidth,
        float offsetDegrees, float thickness, float twistDegrees = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            var a = (MathF.Tau * i / count) + offsetDegrees * MathF.PI / 180f;
            var rot = Matrix4x4.CreateRotationX(a);
            using (b.Push(rot))
            {
                using (b.Push(Matrix4x4.CreateRotationY(twistDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(faceX, 0, 0)))
                {
                    Spoke(b, hub * 0.8f, r * 0.93f, rootWidth, tipWidth, thickness);
                }
            }
        }
    }

    // One tapered bar along +y, its front face at −x, its back in the barrel.
    private static void Spoke(MeshBuilder b, float from, float to, float rootWidth, float tipWidth, float thickness)
    {
        var bevel = MathF.Min(rootWidth, tipWidth) * 0.25f;
        var x0 = -thickness / 2f;
        var x1 = thickness / 2f;
        Vector3 P(float x, float y, float z) => new(x, y, z);
        var rw = rootWidth / 2f;
        var tw = tipWidth / 2f;
        // Front face with bevelled long edges, sides, and back.
        Span<Vector3> front = [P(x0, from, -rw + bevel), P(x0, to, -tw + bevel), P(x0, to, tw - bevel), P(x0, from, rw - bevel)];
        b.QuadFacing(front[0], front[1], front[2], front[3], -Vector3.UnitX, Surface.RimPaint, White);
        for (var side = -1; side <= 1; side += 2)
        {
            var fr = P(x0, from, side * (rw - bevel));
            var ft = P(x0, to, side * (tw - bevel));
            var mr = P(x0 + bevel, from, side * rw);
            var mt = P(x0 + bevel, to, side * tw);
            var br = P(x1, from, side * rw);
            var bt = P(x1, to, side * tw);
            var outSide = new Vector3(0, 0, side);
            b.QuadFacing(fr, ft, mt, mr, outSide - Vector3.UnitX, Surface.RimPaint, White);
            b.QuadFacing(mr, mt, bt, br, outSide, Surface.RimPaint, Shadow);
        }
        b.QuadFacing(P(x0, to, -tw + bevel), P(x0 + bevel, to, -tw), P(x0 + bevel, to, tw), P(x0, to, tw - bevel), Vector3.UnitY, Surface.RimPaint, White);
    }

    private static void SteelDish(MeshBuilder b, float r, float hub, float faceX, float h)
    {
        ReadOnlySpan<Vector2> dish = [new(r * 0.92f, 0), new(r * 0.75f, h * 0.12f), new(hub * 1.1f, h * 0.3f), new(hub, h * 0.3f)];
        using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(faceX, 0, 0)))
        {
            Lathe.Revolve(b, dish, 20, Surface.RimPaint, White);
        }
        // Holes are dark discs just proud of the dish.
        const int holes = 8;
        for (var i = 0; i < holes; i++)
        {
            var a = MathF.Tau * i / holes;
            var c = new Vector3(faceX - h * 0.2f, MathF.Cos(a) * r * 0.6f, MathF.Sin(a) * r * 0.6f);
            using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(c)))
            {
                Primitives.Cylinder(b, r * 0.11f, h * 0.06f, 10, Surface.Trim, BoltDark, 0.001f);
            }
        }
    }

    private static void BoltRing(MeshBuilder b, float radius, float x, int count, float size)
    {
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * (i + 0.5f) / count;
            var c = new Vector3(x, MathF.Cos(a) * radius, MathF.Sin(a) * radius);
            using (b.Push(Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(c)))
            {
                Primitives.Cylinder(b, size, size * 1.2f, 6, Surface.Chrome, White, size * 0.25f);
            }
        }
    }
}
