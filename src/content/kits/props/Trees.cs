/*
 * Builds two kinds of tree standing on y = 0, their variation drawn from a generator seeded by the
 * caller, so the order of the draws is part of each tree's shape.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>Low-poly trees: a round leafy one of a few clustered balls, and a pine of stacked cones.</summary>
public static class Trees
{
    public static MeshData Leafy(int seed, float height = 4.5f)
    {
        var rng = new Sounds.Noise((uint)(seed * 104729 + 7));
        var b = new MeshBuilder();
        var trunk = height * 0.42f;
        using (b.Push(new Vector3(0, trunk / 2f, 0))) Primitives.Cylinder(b, height * 0.05f, trunk, 7, Surface.Matte, FarmColors.Bark);
        var crown = height * 0.3f;
        for (var i = 0; i < 5; i++)
        {
            // Ball 0 is the full-sized core and draws no offset or radius; the other four are
            // smaller and shifted by at most 0.6 of the crown on each axis.
            var offset = i == 0 ? Vector3.Zero : new Vector3(rng.Range(-1, 1), rng.Range(-0.4f, 0.6f), rng.Range(-1, 1)) * crown * 0.6f;
            var r = crown * (i == 0 ? 1f : rng.Range(0.55f, 0.75f));
            var color = Vector4.Lerp(FarmColors.Leaves, FarmColors.LeavesLight, rng.Unit());
            // The core's centre is 0.8 of its radius above the trunk's top, so the trunk reaches
            // into the leaves and no gap shows.
            using (b.Push(new Vector3(0, trunk + crown * 0.8f, 0) + offset)) Primitives.Sphere(b, r, 4, 7, Surface.Matte, color);
        }
        return b.Build("TreeLeafy");
    }

    public static MeshData Pine(int seed, float height = 6f)
    {
        var rng = new Sounds.Noise((uint)(seed * 7727 + 3));
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, height * 0.1f, 0))) Primitives.Cylinder(b, height * 0.04f, height * 0.2f, 6, Surface.Matte, FarmColors.Bark);
        for (var i = 0; i < 3; i++)
        {
            // t is 0, 1/3 and 2/3, so higher cones are narrower and lighter. Each step up is about
            // 0.083 of the height, far less than a cone's 0.42, so the tiers overlap.
            var t = i / 3f;
            var r = height * (0.3f - t * 0.08f) * rng.Range(0.9f, 1.1f);
            using (b.Push(new Vector3(0, height * (0.35f + t * 0.25f), 0)))
                Primitives.Cone(b, r, height * 0.42f, 8, Surface.Matte, Vector4.Lerp(FarmColors.GrassDark, FarmColors.Leaves, t * 0.6f));
        }
        return b.Build("TreePine");
    }
}
