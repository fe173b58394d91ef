using System.Numerics;

namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// Oversized toy tyres: a fat rounded carcass with a bulging sidewall, and tread blocks in two staggered
/// rows, so that a turning wheel is seen to turn even at a distance.
/// </summary>
public static class TireBuilder
{
    private const float ShoulderShare = 0.22f;   // of the width, rounded off at each shoulder
    private const float SidewallBulge = 0.06f;   // of the width, how far the sidewall swells past the tread edge
    private const float BlockShare = 0.38f;      // of the width, one block's width across the tread

    private static readonly Vector4 RubberColor = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 WallColor = new(0.85f, 0.85f, 0.85f, 1f);

    public static MeshData Build(TireShape tire)
    {
        var b = new MeshBuilder();
        Add(b, tire);
        return b.Build("Tire");
    }

    public static void Add(MeshBuilder b, TireShape tire)
    {
        // Radius is the outside of the tread blocks, where the tyre meets the ground; the carcass is inside them.
        var r = tire.Radius * (1f - tire.TreadDepth);
        var h = tire.Width / 2f;
        var ri = tire.RimRadius;
        var shoulder = tire.Width * ShoulderShare;
        var bulge = tire.Width * SidewallBulge;
        var wallMid = (ri + r) / 2f;
        // Walked from the inner bead at the back, out over the tread, and back in: see the lathe's rule.
        ReadOnlySpan<Vector2> profile =
        [
            new(ri, -h * 0.8f),
            new(wallMid, -h - bulge),
            new(r - shoulder, -h - bulge * 0.4f),
            new(r - shoulder * 0.25f, -h + shoulder * 0.45f),
            new(r, -h + shoulder),
            new(r, h - shoulder),
            new(r - shoulder * 0.25f, h - shoulder * 0.45f),
            new(r - shoulder, h + bulge * 0.4f),
            new(wallMid, h + bulge),
            new(ri, h * 0.8f),
            new(ri, -h * 0.8f),
        ];
        // The lathe turns about y; the tyre's axle is x.
        using (b.Push(Matrix4x4.CreateRotationZ(-MathF.PI / 2f)))
        {
            Lathe.Revolve(b, profile, tire.Segments, Surface.Rubber, WallColor);
        }
        AddTread(b, tire, h);
    }

    private static void AddTread(MeshBuilder b, TireShape tire, float h)
    {
        var depth = tire.Radius * tire.TreadDepth;
        var blockWidth = tire.Width * (tire.OffRoad ? 0.46f : BlockShare);
        var blockLength = MathF.Tau * tire.Radius / tire.TreadBlocks * (tire.OffRoad ? 0.55f : 0.62f);
        var rows = tire.OffRoad ? new[] { -h + blockWidth * 0.42f, h - blockWidth * 0.42f } : [-h * 0.42f, h * 0.42f];
        for (var i = 0; i < tire.TreadBlocks; i++)
        {
            for (var row = 0; row < rows.Length; row++)
            {
                // Rows sit half a block apart, the classic staggered pattern.
                var angle = MathF.Tau * (i + row * 0.5f) / tire.TreadBlocks;
                var size = new Vector3(blockWidth, depth * 2f, blockLength);
                var place = Matrix4x4.CreateTranslation(rows[row], tire.Radius - depth, 0) * Matrix4x4.CreateRotationX(angle);
                using (b.Push(place))
                {
                    // Unbevelled, and open underneath where the block sinks into the carcass (off-road blocks
                    // overhang the shoulder and keep it): tread is most of a wheel's triangles.
                    Primitives.RoundedBox(b, size, 0f, 1, Surface.Rubber, RubberColor, bottom: tire.OffRoad);
                }
            }
        }
    }
}
