/*
 * Builds the meshes of a desert scene, with each public method filling a MeshBuilder of its own
 * and returning the result of Build. The private methods each add one prop at a foot point and
 * work out its parts from there; cacti, boulders and buttes scale with the sizes passed in, while
 * the water tower and the saloon have fixed measures. Primitives built around their centre are
 * lifted into place by b.Push, whose transform lasts for its using block. Only the grass tufts in
 * Near use drawn numbers; the other props placed here have written positions.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using static Ropeburn.Content.Kits.Scenery.Sculpt;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// The desert canyon at the end of the day: a dirt strip on orange sand behind a split-rail fence, saguaro
/// cacti, boulders, a water tower on stilts and a wooden saloon front, and layered mesas that fade to violet.
/// </summary>
public static class CanyonSet
{
    public static readonly Vector4 Sand = Hex("#E8924A");
    public static readonly Vector4 Dirt = Hex("#C9773E");
    private static readonly Vector4 Rock = Hex("#C4562E");
    private static readonly Vector4 RockDark = Hex("#9A3F2A");
    private static readonly Vector4 Mesa = Hex("#B0506A");
    private static readonly Vector4 MesaFar = Hex("#8A5A9E");
    private static readonly Vector4 Cactus = Hex("#3E9E5A");
    private static readonly Vector4 CactusDark = Hex("#2E7A48");
    private static readonly Vector4 Wood = Hex("#8A5A36");
    private static readonly Vector4 WoodLight = Hex("#B98350");
    private static readonly Vector4 Tank = Hex("#6E7C8C");

    public static MeshData Middle()
    {
        var b = new MeshBuilder();
        SplitRail(b, 5.2f, -26f, 26f);
        foreach (var (x, z, h) in new[] { (-11f, 9f, 3.6f), (-6f, 13f, 4.4f), (7f, 9.5f, 3.2f), (12.5f, 14f, 4.8f), (-20f, 12f, 4f), (21f, 10f, 3.4f), (1f, 18f, 5f) })
            Saguaro(b, new Vector3(x, 0f, z), h);
        foreach (var (x, z, r) in new[] { (-8.5f, 7.5f, 0.9f), (-7.4f, 8f, 0.55f), (9.5f, 7.2f, 0.7f), (16f, 8f, 1.3f), (-15f, 8.5f, 1.1f), (3.5f, 8.2f, 0.6f) })
            Boulder(b, new Vector3(x, 0f, z), r);
        WaterTower(b, new Vector3(-17f, 0f, 19f));
        Saloon(b, new Vector3(15f, 0f, 22f));
        // A red butte rising straight behind the town.
        Butte(b, new Vector3(-4f, 0f, 46f), 16f, 18f, Rock, RockDark);
        // The two colours are swapped against the butte before it, so the same shape reads as a
        // different rock.
        Butte(b, new Vector3(30f, 0f, 52f), 12f, 22f, RockDark, Rock);
        return b.Build("Canyon");
    }

    /// <summary>Mesas in three bands, the farthest violet.</summary>
    public static MeshData Far()
    {
        var b = new MeshBuilder();
        // The flag only picks the colours and is not worked out from z, so keep it true for the
        // deeper ones, here at 150 and beyond. The band is a darker copy of the top, 0.9 for the
        // far mesas against 0.85 for the near, and the added alpha makes up what the factor takes
        // away.
        foreach (var (x, z, w, h, far) in new[] { (-110f, 120f, 60f, 26f, false), (-40f, 150f, 80f, 34f, true), (50f, 125f, 50f, 22f, false), (120f, 160f, 90f, 38f, true), (-190f, 170f, 100f, 30f, true), (200f, 130f, 70f, 24f, false) })
            Butte(b, new Vector3(x, 0f, z), w, h, far ? MesaFar : Mesa, far ? MesaFar * 0.9f + new Vector4(0f, 0f, 0f, 0.1f) : Mesa * 0.85f + new Vector4(0f, 0f, 0f, 0.15f));
        return b.Build("Mesas");
    }

    /// <summary>The foreground: cracked, darker clay, pebbles, tufts of dry grass and a tumbleweed.</summary>
    public static MeshData Near()
    {
        var b = new MeshBuilder();
        GroundDetail.Blotches(b, 9, 1.3f, Hex("#D47E3E"), 31);
        GroundDetail.Pebbles(b, 26, 0.12f, [RockDark, Rock, Hex("#E6A56A")], 32);
        // The tufts draw from this one sequence in order, so an extra Range call moves every tuft
        // value drawn after it.
        var rng = new Sounds.Noise(33);
        for (var i = 0; i < 8; i++)
        {
            var at = new Vector3(rng.Range(-15f, 15f), 0f, rng.Range(-8.5f, -3.5f));
            // Five blades share one root and differ only in where their tips end.
            for (var k = 0; k < 5; k++)
                Pole(b, at, at + new Vector3(rng.Range(-0.25f, 0.25f), rng.Range(0.25f, 0.45f), rng.Range(-0.1f, 0.1f)), 0.02f, Hex("#C9A24A"));
        }
        Boulder(b, GroundDetail.NearLeft + new Vector3(-0.4f, 0f, 0f), 0.55f);
        Saguaro(b, GroundDetail.NearLeft + new Vector3(0.6f, 0f, 0.3f), 1.3f);
        // The lift equals the radius, so the ball rests on the ground.
        using (b.Push(GroundDetail.NearRight + new Vector3(0f, 0.42f, 0f)))
            Primitives.Sphere(b, 0.42f, 4, 7, Surface.Matte, Hex("#A9804A"));
        for (var k = 0; k < 6; k++)
        {
            // Twigs stick out of the tumbleweed.
            var a = k * MathF.Tau / 6f;
            var c = GroundDetail.NearRight + new Vector3(0f, 0.42f, 0f);
            // Twigs start at the ball's centre, so only what passes its radius of 0.42 can show.
            // The first ends 0.55 out and 0.1 up, about 0.56 from the centre, and stands out by
            // 0.14.
            Pole(b, c, c + new Vector3(MathF.Cos(a) * 0.55f, MathF.Sin(a * 2f) * 0.2f + 0.1f, MathF.Sin(a) * 0.3f), 0.02f, Hex("#8A6336"));
        }
        Boulder(b, GroundDetail.NearRight + new Vector3(0.9f, 0f, 0.3f), 0.3f);
        return b.Build("Canyon Foreground");
    }

    /// <summary>
    /// A small, tight group of the set's props, with a butte only 8 high against 18 and 22 in
    /// Middle.
    /// </summary>
    public static MeshData Landmarks()
    {
        var b = new MeshBuilder();
        Butte(b, new Vector3(3f, 0f, 8f), 9f, 8f, Rock, RockDark);
        WaterTower(b, new Vector3(-6f, 0f, 5f));
        Saguaro(b, new Vector3(-1f, 0f, 3f), 3.6f);
        Saguaro(b, new Vector3(8f, 0f, 2f), 3f);
        return b.Build("Canyon Landmarks");
    }

    private static void SplitRail(MeshBuilder b, float z, float from, float to)
    {
        // Posts step by 3 from the start, but the rails cover the whole range: from -26 to 26 the
        // last post stands at 25 and the rails run 1 further.
        for (var x = from; x <= to; x += 3f)
            Block(b, new Vector3(x, 0f, z), new Vector3(0.22f, 1.2f, 0.22f), Wood, 0.04f);
        foreach (var y in new[] { 0.45f, 0.95f })
        {
            // The box is built around its centre, hence the midpoint of the range and its full
            // length.
            using (b.Push(new Vector3((from + to) / 2f, y, z)))
                Primitives.Box(b, new Vector3(to - from, 0.14f, 0.1f), Surface.Matte, WoodLight, 0.03f);
        }
    }

    private static void Saguaro(MeshBuilder b, Vector3 at, float height)
    {
        var r = height * 0.09f;
        using (b.Push(at + new Vector3(0f, height / 2f, 0f)))
            Primitives.Capsule(b, r, height, 8, Surface.Matte, Cactus, 2);
        for (var side = -1; side <= 1; side += 2)
        {
            // The arms leave at different heights, left at 0.42 and right at 0.52 of the height.
            // For a cactus 4 high, the elbows are 1 to each side, at 1.68 and 2.08.
            var elbow = at + new Vector3(side * height * 0.25f, height * (side < 0 ? 0.42f : 0.52f), 0f);
            // elbow already includes the foot, so at.Y is taken off before at is added again; this
            // keeps the branch level when the foot is not at zero.
            Pole(b, at + new Vector3(0f, elbow.Y - at.Y, 0f), elbow, r * 0.7f, CactusDark);
            // The upright part is 0.32 of the height, centred 0.14 above the elbow, so it starts
            // slightly below the elbow and overlaps the branch's end.
            using (b.Push(elbow + new Vector3(0f, height * 0.14f, 0f)))
                Primitives.Capsule(b, r * 0.7f, height * 0.32f, 8, Surface.Matte, Cactus, 2);
        }
    }

    private static void Boulder(MeshBuilder b, Vector3 at, float r)
    {
        // The centre is at 0.6 r but the squashed sphere reaches 0.8 r down, so 0.2 r is buried
        // and the boulder does not balance on a point. Its top comes to 1.4 r.
        using (b.Push(Matrix4x4.CreateScale(1.3f, 0.8f, 1f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, r * 0.6f, 0f))))
            Primitives.Sphere(b, r, 3, 6, Surface.Matte, Rock);
    }

    private static void WaterTower(MeshBuilder b, Vector3 at)
    {
        // The feet stand 1.2 times as far out as the tops, 1.92 against 1.6, so the legs lean
        // inwards.
        foreach (var (x, z) in new[] { (-1.6f, -1.6f), (1.6f, -1.6f), (-1.6f, 1.6f), (1.6f, 1.6f) })
            Pole(b, at + new Vector3(x * 1.2f, 0f, z * 1.2f), at + new Vector3(x, 7f, z), 0.16f, Wood);
        // This brace and the next cross on the side towards −z only.
        Pole(b, at + new Vector3(-1.8f, 2.5f, -1.8f), at + new Vector3(1.8f, 5f, -1.8f), 0.08f, WoodLight);
        Pole(b, at + new Vector3(1.8f, 2.5f, -1.8f), at + new Vector3(-1.8f, 5f, -1.8f), 0.08f, WoodLight);
        Drum(b, at + new Vector3(0f, 7f, 0f), 2.6f, 3.4f, Tank, 14);
        // The hoop is 0.05 wider than the tank; with the same radius it would not stand out.
        Drum(b, at + new Vector3(0f, 8.2f, 0f), 2.65f, 0.3f, Hex("#556272"), 14);
        Peak(b, at + new Vector3(0f, 10.4f, 0f), 2.9f, 1.4f, Hex("#4A5563"), 14);
    }

    private static void Saloon(MeshBuilder b, Vector3 at)
    {
        Block(b, at, new Vector3(9f, 4.5f, 6f), WoodLight, 0.06f);
        // A false front taller than the house, with a porch roof on posts.
        Block(b, at + new Vector3(0f, 0f, -3.05f), new Vector3(9.4f, 6.4f, 0.3f), Wood, 0.05f);
        // The sign's back meets the false front's face at z = -3.2, and its top at 6.1 stays below
        // the front's 6.4.
        Block(b, at + new Vector3(0f, 5.2f, -3.25f), new Vector3(6f, 0.9f, 0.1f), Hex("#FFF6E5"), 0.02f);
        Block(b, at + new Vector3(0f, 3f, -4.6f), new Vector3(9.4f, 0.16f, 2.8f), RockDark, 0.03f);
        foreach (var x in new[] { -4.4f, -1.5f, 1.5f, 4.4f })
            Pole(b, at + new Vector3(x, 0f, -5.8f), at + new Vector3(x, 3f, -5.8f), 0.1f, Wood);
        Block(b, at + new Vector3(0f, 0f, -3.3f), new Vector3(1.6f, 2.4f, 0.1f), Hex("#5A3A24"), 0.02f);
    }

    /// <summary>A flat-topped rock with a sloping skirt, in two colours like banded stone.</summary>
    private static void Butte(MeshBuilder b, Vector3 foot, float width, float height, Vector4 top, Vector4 band)
    {
        // The skirt takes the lowest 0.35 of the height and the column the rest. With width 16 and
        // height 18, the skirt is 6.3 high with a radius of 10.4, and the column rises from there
        // to 18 with a radius of 7.2. The width is therefore a scale for the radii, not the
        // measure across the foot.
        var skirt = height * 0.35f;
        using (b.Push(foot + new Vector3(0f, skirt / 2f, 0f)))
            Primitives.Cylinder(b, width * 0.65f, skirt, 9, Surface.Matte, band, skirt * 0.45f);
        using (b.Push(foot + new Vector3(0f, skirt + ((height - skirt) / 2f), 0f)))
            Primitives.Cylinder(b, width * 0.45f, height - skirt, 7, Surface.Matte, top, 0.3f);
        // A thin stripe near the top, slightly wider than the column so that it shows. It has the
        // same seven sides, which keeps its faces in line with the column's.
        using (b.Push(foot + new Vector3(0f, height - (height * 0.12f), 0f)))
            Primitives.Cylinder(b, width * 0.47f, height * 0.06f, 7, Surface.Matte, band, 0.1f);
    }
}
