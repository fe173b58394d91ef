/*
 * Builds a fence of evenly spaced posts and two full-length rails, stretching the post gap so that
 * the last post lands exactly on the requested length.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>A white paddock fence along +x from the origin: posts with two rails, one section per post gap.</summary>
public static class Fence
{
    private const float PostGap = 2f;
    private const float PostHeight = 1.1f;

    public static MeshData Build(float length, Vector4? color = null)
    {
        var c = color ?? FarmColors.Trim;
        var b = new MeshBuilder();
        // At least two posts, so the division below never meets zero. A length of 44 gives 23
        // posts 2 apart; 5 gives 2.5, which rounds to the even 2, so 3 posts 2.5 apart.
        var posts = Math.Max(2, (int)MathF.Round(length / PostGap) + 1);
        var gap = length / (posts - 1);
        for (var i = 0; i < posts; i++)
        {
            using (b.Push(new Vector3(i * gap, PostHeight / 2f, 0)))
            {
                Primitives.Box(b, new Vector3(0.14f, PostHeight, 0.14f), Surface.Matte, c, 0.03f);
                using (b.Push(new Vector3(0, PostHeight / 2f + 0.04f, 0))) Primitives.Cone(b, 0.11f, 0.1f, 4, Surface.Matte, c);
            }
        }
        foreach (var y in (ReadOnlySpan<float>)[0.45f, 0.85f])
            using (b.Push(new Vector3(length / 2f, y, 0.09f)))
                Primitives.Box(b, new Vector3(length + 0.2f, 0.12f, 0.05f), Surface.Matte, c, 0.015f);
        return b.Build("Fence");
    }
}
