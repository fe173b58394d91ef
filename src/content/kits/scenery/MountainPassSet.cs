/*
 * Builds the scenery of a snowy pass as separate meshes for the middle distance, the horizon, the
 * foreground and a compact group of landmarks. Each public method creates its own MeshBuilder,
 * lets the private shape helpers append to it and finishes with Build; only read-only colours are
 * shared, so the methods can be called in any order. The view comes from negative z, so fence
 * rails, windows, the door and log courses sit on the lower-z side of the shape they decorate.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using static Ropeburn.Content.Kits.Scenery.Sculpt;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// The mountain pass: a cleared grey road across snow behind a red-and-white snow fence, snow-capped pines,
/// a timber lodge with a white roof and a smoking chimney, a cable car hanging between two pylons, and
/// jagged peaks in ice blue and white.
/// </summary>
public static class MountainPassSet
{
    public static readonly Vector4 Snow = Hex("#F4F8FC");
    public static readonly Vector4 Road = Hex("#8795AA");
    private static readonly Vector4 SnowShade = Hex("#D6E6F5");
    private static readonly Vector4 Ice = Hex("#9FD3F2");
    private static readonly Vector4 Rock = Hex("#6A7B96");
    private static readonly Vector4 RockFar = Hex("#93A9C8");
    private static readonly Vector4 Pine = Hex("#2F6F55");
    private static readonly Vector4 PineDark = Hex("#245A46");
    private static readonly Vector4 Bark = Hex("#6B4A30");
    private static readonly Vector4 Timber = Hex("#9C6237");
    private static readonly Vector4 Red = Hex("#FF4D4D");
    private static readonly Vector4 Steel = Hex("#B9C0CC");

    public static MeshData Middle()
    {
        var b = new MeshBuilder();
        SnowFence(b, 5.2f, -26f, 26f);
        foreach (var (x, z, h) in new[] { (-10f, 9f, 5f), (-7f, 12f, 6.5f), (-20f, 10f, 7f), (9f, 8.5f, 4.5f), (12f, 12.5f, 7f), (22f, 9.5f, 6f), (27f, 13f, 8f), (-27f, 14f, 8f), (3f, 22f, 7f), (-14f, 20f, 8f) })
            SnowyPine(b, new Vector3(x, 0f, z), h);
        Lodge(b, new Vector3(17f, 0f, 22f));
        foreach (var (x, z, r) in new[] { (-4f, 8f, 0.9f), (5f, 7.5f, 0.7f), (-15f, 7.6f, 1.2f) })
            Drift(b, new Vector3(x, 0f, z), r);
        // A cable car crossing the valley from a pylon on the left to one up the slope.
        var a = new Vector3(-24f, 0f, 26f);
        var c = new Vector3(30f, 10f, 60f);
        Pylon(b, a, 14f);
        Pylon(b, c, 16f);
        // Pylon tops its legs with a bar 0.4 high, so 0.5 above the leg height runs the cable just
        // over the bar. Change these offsets together with the heights passed to Pylon.
        var topA = a + new Vector3(0f, 14.5f, 0f);
        var topC = c + new Vector3(0f, 16.5f, 0f);
        Pole(b, topA, topC, 0.06f, Hex("#2E3A4F"));
        // The cable is a straight rod, so interpolating between the same two ends keeps the cabin
        // on it: 0.35 gives roughly (-5.1, 18.7, 37.9).
        Cabin(b, Vector3.Lerp(topA, topC, 0.35f));
        return b.Build("Pass");
    }

    /// <summary>Jagged peaks with snowy tops: a near ridge in slate and far ones in ice blue.</summary>
    public static MeshData Far()
    {
        var b = new MeshBuilder();
        foreach (var (x, z, r, h, far) in new[] { (-120f, 110f, 45f, 60f, false), (-50f, 140f, 55f, 85f, true), (20f, 105f, 40f, 50f, false), (90f, 135f, 60f, 90f, true), (170f, 115f, 45f, 55f, false), (-200f, 150f, 60f, 75f, true) })
            Mountain(b, new Vector3(x, 0f, z), r, h, far ? RockFar : Rock);
        // Covers z from 40 to 100, running under the front of the peaks, with its top 1 cm above y
        // = 0.
        Patch(b, new Vector3(0f, 0f, 70f), new Vector2(500f, 60f), SnowShade, 0.01f);
        return b.Build("Peaks");
    }

    /// <summary>The foreground: soft drifts, glassy patches of ice and a few stones poking through.</summary>
    public static MeshData Near()
    {
        var b = new MeshBuilder();
        GroundDetail.Blotches(b, 8, 1.2f, Ice, 51);
        GroundDetail.Pebbles(b, 12, 0.14f, [Rock, Hex("#8795AA")], 52);
        // Each drift draws x, then z, then radius from this one sequence, so adding or reordering
        // draws moves the drifts that follow.
        var rng = new Sounds.Noise(53);
        for (var i = 0; i < 7; i++)
            Drift(b, new Vector3(rng.Range(-15f, 15f), 0f, rng.Range(-8.5f, -4f)), rng.Range(0.5f, 0.9f));
        SnowyPine(b, GroundDetail.NearLeft, 1.6f);
        Drift(b, GroundDetail.NearLeft + new Vector3(0.5f, 0f, 0.2f), 0.45f);
        Drift(b, GroundDetail.NearRight + new Vector3(0.2f, 0f, 0.3f), 0.6f);
        var sledge = Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(GroundDetail.NearRight);
        // Everything inside is in the sledge's own space, with x along its runners; the turn is
        // applied before the move, so it spins in place.
        using (b.Push(sledge))
        {
            using (b.Push(new Vector3(0f, 0.3f, 0f)))
                Primitives.Box(b, new Vector3(1.1f, 0.07f, 0.5f), Surface.Paint, Hex("#FF4D4D"), 0.02f);
            for (var side = -1; side <= 1; side += 2)
            {
                Primitives.Rod(b, new Vector3(-0.55f, 0.03f, side * 0.22f), new Vector3(0.5f, 0.03f, side * 0.22f), 0.025f, 6, Surface.Chrome, Rock);
                Primitives.Rod(b, new Vector3(0.5f, 0.03f, side * 0.22f), new Vector3(0.68f, 0.22f, side * 0.22f), 0.025f, 6, Surface.Chrome, Rock);
                // The struts end at y = 0.28, inside the seat, whose underside is at 0.265, so no
                // gap shows between them.
                Primitives.Rod(b, new Vector3(-0.3f, 0.03f, side * 0.22f), new Vector3(-0.3f, 0.28f, side * 0.22f), 0.025f, 6, Surface.Chrome, Rock);
                Primitives.Rod(b, new Vector3(0.3f, 0.03f, side * 0.22f), new Vector3(0.3f, 0.28f, side * 0.22f), 0.025f, 6, Surface.Chrome, Rock);
            }
        }
        return b.Build("Pass Foreground");
    }

    /// <summary>
    /// Lodge has one fixed size, so the peak beside it is scaled down to 9 m, against 50 to 90 m in
    /// Far, to fit both in one small group.
    /// </summary>
    public static MeshData Landmarks()
    {
        var b = new MeshBuilder();
        Mountain(b, new Vector3(2f, 0f, 9f), 6f, 9f, Rock);
        Lodge(b, new Vector3(-5f, 0f, 4f));
        SnowyPine(b, new Vector3(6f, 0f, 3f), 4.5f);
        SnowyPine(b, new Vector3(8f, 0f, 5f), 5.5f);
        return b.Build("Pass Landmarks");
    }

    private static void SnowFence(MeshBuilder b, float z, float from, float to)
    {
        var i = 0;
        // Pickets change colour in pairs, two red and then two white. The step need not land on
        // the far end: from -26 to 26 the last picket stands near 25.6, while the rails run the
        // full length.
        for (var x = from; x <= to; x += 0.6f, i++)
            Block(b, new Vector3(x, 0f, z), new Vector3(0.12f, 1.2f, 0.05f), i % 4 < 2 ? Red : Snow, 0.01f);
        foreach (var y in new[] { 0.3f, 0.95f })
            Pole(b, new Vector3(from, y, z - 0.05f), new Vector3(to, y, z - 0.05f), 0.03f, Hex("#2E3A4F"));
    }

    /// <summary>
    /// Height sets the proportions rather than the exact top: the third tier starts at about 0.35
    /// of it and is 0.42 tall, so a pine of 5 ends near 3.8. Each snow cone shares its tier's apex
    /// and is slightly wider than the green there (0.55 against about 0.52 of the radius), which
    /// keeps the green from showing through.
    /// </summary>
    private static void SnowyPine(MeshBuilder b, Vector3 at, float height)
    {
        Drum(b, at, height * 0.05f, height * 0.25f, Bark, 6);
        for (var i = 0; i < 3; i++)
        {
            var t = i / 3f;
            var r = height * (0.3f - (t * 0.08f));
            var foot = at + new Vector3(0f, height * (0.18f + (t * 0.25f)), 0f);
            Peak(b, foot, r, height * 0.42f, i % 2 == 0 ? Pine : PineDark, 8);
            // Snow on each tier's upper half.
            Peak(b, foot + new Vector3(0f, height * 0.2f, 0f), r * 0.55f, height * 0.22f, Snow, 8);
        }
    }

    private static void Lodge(MeshBuilder b, Vector3 at)
    {
        Block(b, at, new Vector3(9f, 3.6f, 7f), Timber, 0.06f);
        // Log courses across the front.
        for (var y = 0.4f; y < 3.6f; y += 0.6f)
            Block(b, at + new Vector3(0f, y, -3.52f), new Vector3(9.1f, 0.12f, 0.06f), Timber * 0.8f + new Vector4(0f, 0f, 0f, 0.2f), 0.01f);
        for (var side = -1; side <= 1; side += 2)
        {
            // The opposite tilts make the slabs fall outwards from the middle. Their inner ends
            // pass the centre by about 0.07, closing the ridge near y = 6.4, and their outer ends
            // overhang the walls.
            var tilt = Matrix4x4.CreateRotationZ(side * -0.55f) * Matrix4x4.CreateTranslation(at + new Vector3(side * 2.4f, 4.9f, 0f));
            using (b.Push(tilt))
                Primitives.Box(b, new Vector3(5.8f, 0.45f, 8f), Surface.Matte, Snow, 0.12f);
        }
        foreach (var x in new[] { -2.4f, 2.4f })
            Block(b, at + new Vector3(x, 1.2f, -3.55f), new Vector3(1.4f, 1.2f, 0.08f), Hex("#FFD37A"), 0.02f, 0f, Surface.Lamp);
        Block(b, at + new Vector3(0f, 0f, -3.55f), new Vector3(1.3f, 2.3f, 0.08f), Hex("#5A3A24"), 0.02f);
        // Starts at the wall top, hidden under the roof, and ends at y = 7, where the first smoke
        // ball's underside begins.
        Block(b, at + new Vector3(3f, 3.6f, 1.5f), new Vector3(0.9f, 3.4f, 0.9f), Hex("#8E95A3"), 0.04f);
        Ball(b, at + new Vector3(3f, 7.6f, 1.5f), 0.6f, Hex("#E3E8EF"), 5, 10);
        Ball(b, at + new Vector3(3.5f, 8.6f, 1.8f), 0.8f, Hex("#EEF2F6"), 5, 10);
    }

    private static void Drift(MeshBuilder b, Vector3 at, float r)
    {
        // Scaling comes before the move, so the position itself is not stretched. The sphere is
        // centred on the ground and only its upper half shows: r = 0.9 gives a mound 0.45 high and
        // 3.24 wide.
        using (b.Push(Matrix4x4.CreateScale(1.8f, 0.5f, 1f) * Matrix4x4.CreateTranslation(at)))
            Primitives.Sphere(b, r, 4, 8, Surface.Matte, SnowShade, smooth: true);
    }

    private static void Pylon(MeshBuilder b, Vector3 foot, float height)
    {
        Pole(b, foot + new Vector3(-1.2f, 0f, 0f), foot + new Vector3(-0.3f, height, 0f), 0.2f, Steel);
        Pole(b, foot + new Vector3(1.2f, 0f, 0f), foot + new Vector3(0.3f, height, 0f), 0.2f, Steel);
        Block(b, foot + new Vector3(0f, height, 0f), new Vector3(2.4f, 0.4f, 0.6f), Red, 0.04f);
    }

    private static void Cabin(MeshBuilder b, Vector3 hang)
    {
        Pole(b, hang, hang - new Vector3(0f, 2f, 0f), 0.06f, Hex("#2E3A4F"));
        // Block measures from its bottom face, so 4.2 down plus 2.2 of height puts the roof 2
        // below the cable, where the hanger ends.
        Block(b, hang - new Vector3(0f, 4.2f, 0f), new Vector3(2.4f, 2.2f, 1.8f), Red, 0.2f);
        Block(b, hang - new Vector3(0f, 3.2f, 0.92f), new Vector3(2f, 0.8f, 0.06f), Ice, 0.02f);
    }

    /// <summary>A rocky peak with a snow cap that covers its upper third.</summary>
    private static void Mountain(MeshBuilder b, Vector3 foot, float radius, float height, Vector4 rock)
    {
        Peak(b, foot, radius, height, rock, 7);
        var cap = 0.38f;
        // The cap starts 0.3 lower and is 0.4 wider than an exact slice of the cone, so it lies
        // just outside the rock and tops it by 0.2. This holds while radius is below about 1.33
        // times height; both cones need the same 7 segments for their facets to line up.
        Peak(b, foot + new Vector3(0f, height * (1f - cap) - 0.3f, 0f), (radius * cap) + 0.4f, (height * cap) + 0.5f, Snow, 7);
        Peak(b, foot + new Vector3(radius * 0.55f, 0f, -radius * 0.2f), radius * 0.55f, height * 0.55f, rock * 0.9f + new Vector4(0f, 0f, 0f, 0.1f), 6);
    }
}
