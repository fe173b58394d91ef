using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>
/// A far silhouette: a long band of rolling hills, smooth-shaded and flat-backed, for the deepest layer of
/// a level. It runs along x centred on the origin, its face towards −z, its foot at y = 0.
/// </summary>
public static class Hills
{
    private const int Steps = 96;
    private static readonly Vector3 Facing = Vector3.Normalize(new Vector3(0, 0.7f, -1f));

    public static MeshData Build(float length, float height, int seed, Vector4 color)
    {
        var rng = new Sounds.Noise((uint)(seed * 31 + 5));
        // A ridge from a few long sine waves with random phases: smooth, never spiky.
        var waves = new (float F, float P, float A)[4];
        for (var i = 0; i < waves.Length; i++) waves[i] = (rng.Range(1.2f, 3.5f) * (i + 1), rng.Range(0, MathF.Tau), 1f / (i + 1.3f));
        var b = new MeshBuilder();
        float Ridge(float u)
        {
            var h = 0f;
            foreach (var (f, p, a) in waves) h += a * (0.5f + 0.5f * MathF.Sin(u * f * MathF.Tau / 4f + p));
            return height * (0.35f + 0.65f * h / 1.9f);
        }
        const float depth = 6f;
        for (var i = 0; i < Steps; i++)
        {
            var u0 = i / (float)Steps;
            var u1 = (i + 1) / (float)Steps;
            var x0 = (u0 - 0.5f) * length;
            var x1 = (u1 - 0.5f) * length;
            var y0 = Ridge(u0);
            var y1 = Ridge(u1);
            var foot0 = new Vector3(x0, 0, -depth);
            var foot1 = new Vector3(x1, 0, -depth);
            var top0 = new Vector3(x0, y0, 0);
            var top1 = new Vector3(x1, y1, 0);
            // One normal for the whole band: a far silhouette should read as a single soft shape, not as facets.
            var n0 = Facing;
            var n1 = Facing;
            Face(b, foot0, Facing, top0, n0, top1, n1, color);
            Face(b, foot0, Facing, top1, n1, foot1, Facing, color);
        }
        return b.Build("Hills");
    }

    // The band is seen from −z; turn each triangle to face that way.
    private static void Face(MeshBuilder b, Vector3 a, Vector3 na, Vector3 c, Vector3 nc, Vector3 d, Vector3 nd, Vector4 color)
    {
        if (Vector3.Cross(c - a, d - a).Z > 0)
        {
            (c, d) = (d, c);
            (nc, nd) = (nd, nc);
        }
        b.SmoothTriangle(a, na, c, nc, d, nd, Surface.Matte, color);
    }
}
