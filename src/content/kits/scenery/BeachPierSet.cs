/*
 * Builds the meshes of a seaside scene out of boxes, cylinders, spheres and single triangles. Each
 * public method starts its own MeshBuilder, has the private methods add one prop each at a given
 * point, and returns what Build makes of it, so none of them relies on another having run. A prop
 * measures its parts upwards from the point it is given, which is why those points mostly have y =
 * 0. Where a primitive must be moved, turned or squashed, b.Push holds the transform for the
 * length of its using block, so the primitive has to be added inside that block.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using static Ropeburn.Content.Kits.Scenery.Sculpt;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// The beach pier: a boardwalk strip on warm sand, a white rail for the crowd, striped parasols, palms and
/// beach huts, a red-and-white lighthouse on the point, and a turquoise sea with islands on the horizon.
/// The strip runs along x at z = 0, seen from −z.
/// </summary>
public static class BeachPierSet
{
    public static readonly Vector4 Sand = Hex("#F0C987");
    public static readonly Vector4 Boards = Hex("#B98A5A");
    public static readonly Vector4 Sea = Hex("#22C3C9");
    private static readonly Vector4 SeaDeep = Hex("#1796B8");
    private static readonly Vector4 White = Hex("#FFF8EC");
    private static readonly Vector4 Red = Hex("#FF4D4D");
    private static readonly Vector4 Trunk = Hex("#A07445");
    private static readonly Vector4 Frond = Hex("#2FAE5B");
    private static readonly Vector4 FrondLight = Hex("#5ACB5E");
    private static readonly Vector4 Island = Hex("#3E9E83");
    /// <summary>
    /// Middle indexes this directly with 0 to 4 for the parasols and the huts, so it needs at least
    /// five entries; only the towels wrap round its length.
    /// </summary>
    private static readonly Vector4[] Stripes = [Hex("#FF4D4D"), Hex("#3B9CFF"), Hex("#FFC531"), Hex("#17B8A6"), Hex("#FF6FB1")];

    public static MeshData Middle()
    {
        var b = new MeshBuilder();
        Rail(b, 5.2f, -26f, 26f);
        // The third number is an index into Stripes, not a size.
        foreach (var (x, z, i) in new[] { (-10f, 8.5f, 0), (-5.5f, 9.2f, 1), (5.2f, 8.8f, 2), (10.5f, 9.4f, 3), (-16f, 10f, 4), (15.5f, 8.2f, 1) })
            Parasol(b, new Vector3(x, 0f, z), Stripes[i], White);
        foreach (var (x, z, h) in new[] { (-19f, 13f, 7f), (-13f, 16f, 8.5f), (-2f, 15f, 7.5f), (8f, 17f, 9f), (20f, 12f, 7.5f), (26f, 16f, 8f) })
            Palm(b, new Vector3(x, 0f, z), h);
        // One hut for each stripe colour. Huts stand 3.4 apart from x = -30 to -16.4, and their
        // roof slabs are 3 wide, which leaves a gap of 0.4 between neighbours.
        for (var i = 0; i < 5; i++)
            Hut(b, new Vector3(-30f + (i * 3.4f), 0f, 11f), Stripes[i]);
        Lighthouse(b, new Vector3(24f, 0f, 30f));
        // The colour index comes from x: 3 gives Stripes[3], while -7 and 12 both give Stripes[2].
        // Abs matters because -7 % 5 is -2 in C#, which would be outside the array.
        foreach (var x in new[] { -7f, 3f, 12f })
            Towel(b, new Vector3(x, 0f, 7f), Stripes[(int)MathF.Abs(x) % Stripes.Length]);
        return b.Build("Beach");
    }

    /// <summary>The sea from the beach's edge to the horizon, islands on it, and a long pier walking out.</summary>
    public static MeshData Far()
    {
        var b = new MeshBuilder();
        Patch(b, new Vector3(0f, 0f, 120f), new Vector2(500f, 200f), Sea, 0.02f);
        Patch(b, new Vector3(0f, 0f, 190f), new Vector2(500f, 60f), SeaDeep, 0.03f);
        foreach (var (x, z, r, h) in new[] { (-90f, 150f, 30f, 14f), (-40f, 175f, 22f, 9f), (70f, 160f, 40f, 18f), (140f, 180f, 26f, 11f) })
        {
            // Scaling by h / r turns the sphere's radius r into a height of h, and the centre 2
            // below zero sinks the lower part. The first island, with r = 30 and h = 14, is 30 to
            // each side, peaks at y = 12 and is 18 deep each way. The scale stands first so that
            // it does not also scale the translation.
            using (b.Push(Matrix4x4.CreateScale(1f, h / r, 0.6f) * Matrix4x4.CreateTranslation(x, -2f, z)))
                Primitives.Sphere(b, r, 8, 16, Surface.Matte, Island, smooth: true);
        }
        // The pier: planks on posts from the beach out to sea, on the left.
        for (var z = 22f; z < 70f; z += 4f)
        {
            // Posts stand in pairs from z = 22 to z = 66 and end at y = 1.4, the height at which
            // the deck is placed.
            foreach (var x in new[] { -36f, -32f })
                Pole(b, new Vector3(x, -1f, z), new Vector3(x, 1.4f, z), 0.22f, Trunk);
        }
        // The deck is 50 long around z = 46, so it runs from 21 to 71 and reaches past the first
        // and last posts. Change its centre and length together with the loop's bounds.
        Block(b, new Vector3(-34f, 1.4f, 46f), new Vector3(5f, 0.3f, 50f), Boards, 0.04f);
        return b.Build("Sea");
    }

    /// <summary>The foreground: ripples of damp sand, shells, a starfish or two and a sand castle.</summary>
    public static MeshData Near()
    {
        var b = new MeshBuilder();
        GroundDetail.Blotches(b, 10, 1.4f, Hex("#E6BF7A"), 21);
        GroundDetail.Pebbles(b, 24, 0.07f, [White, Hex("#FFB59E"), Hex("#F2D36B")], 22);
        foreach (var (x, z) in new[] { (-3f, -4.5f), (9f, -6f), (-12f, -7.5f) })
            Starfish(b, new Vector3(x, 0f, z));
        SandCastle(b, new Vector3(6f, 0f, -4.6f));
        Bucket(b, GroundDetail.NearLeft);
        BeachBall(b, GroundDetail.NearRight, 0.42f);
        return b.Build("Beach Foreground");
    }

    private static void Bucket(MeshBuilder b, Vector3 at)
    {
        // The cylinder is built around its centre, so half its height of 0.56 lifts it onto the
        // ground. The sand disc is centred at 0.57 for the same reason: at 0.02 thick, it starts
        // exactly at the rim.
        using (b.Push(at + new Vector3(0f, 0.28f, 0f)))
            Primitives.Cylinder(b, 0.3f, 0.56f, 14, Surface.Paint, Hex("#FF4D4D"), 0.03f);
        using (b.Push(at + new Vector3(0f, 0.57f, 0f)))
            Primitives.Cylinder(b, 0.26f, 0.02f, 14, Surface.Matte, Hex("#E6BF7A"), 0.005f);
        // The quarter turn stands the flat ring upright. Its centre is level with the rim, so the
        // lower half disappears into the bucket and the upper half shows as the handle. Turning
        // must come before moving, or the ring would swing about the origin.
        var handle = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.56f, 0f));
        using (b.Push(handle)) Primitives.Torus(b, 0.3f, 0.02f, 16, 5, Surface.Matte, Hex("#FFC531"));
        // The spade leans on the bucket.
        Primitives.Rod(b, at + new Vector3(0.45f, 0f, -0.1f), at + new Vector3(0.3f, 0.85f, 0f), 0.03f, 6, Surface.Matte, Hex("#3B9CFF"));
        // The blade's tilt of 0.17 radians follows the rod, which moves 0.15 sideways over a
        // height of 0.85.
        using (b.Push(Matrix4x4.CreateRotationZ(0.17f) * Matrix4x4.CreateTranslation(at + new Vector3(0.47f, 0.12f, -0.1f))))
            Primitives.Box(b, new Vector3(0.22f, 0.26f, 0.04f), Surface.Matte, Hex("#3B9CFF"), 0.02f);
    }

    private static void BeachBall(MeshBuilder b, Vector3 at, float r)
    {
        var centre = at + new Vector3(0f, r, 0f);
        using (b.Push(centre)) Primitives.Sphere(b, r, 8, 12, Surface.Paint, Hex("#FF4D4D"), smooth: true);
        // Three seams from pole to pole, each a sphere pressed flat and turned about the vertical.
        Vector4[] bands = [White, Hex("#FFC531"), White];
        for (var i = 0; i < bands.Length; i++)
        {
            // The factors 1.03 and 1.01 take the band to about 1.04 r, just outside the ball, so
            // only its rim shows and the rest stays inside. A flattened sphere shows on both
            // sides, so turns of 0, 60 and 120 degrees give six stripes. The squash has to come
            // before the turn, or each band would be flattened along the same axis.
            var band = Matrix4x4.CreateScale(1.03f, 1.03f, 0.3f) * Matrix4x4.CreateRotationY(i * MathF.PI / 3f) * Matrix4x4.CreateTranslation(centre);
            using (b.Push(band)) Primitives.Sphere(b, r * 1.01f, 8, 12, Surface.Paint, bands[i], smooth: true);
        }
    }

    private static void Starfish(MeshBuilder b, Vector3 at)
    {
        var orange = Hex("#FF8A5B");
        for (var i = 0; i < 5; i++)
        {
            // Arms are 72 degrees apart; the 0.4 only turns the whole star.
            var a = (MathF.Tau * i / 5f) + 0.4f;
            var tip = at + new Vector3(MathF.Cos(a) * 0.32f, 0.03f, MathF.Sin(a) * 0.32f);
            // The base corners lie 0.6 radians either side of the arm, so a base spans 1.2 of the
            // 1.26 radians between arms. The ball in the middle covers the narrow gaps. The arms
            // have upward faces only, so they are meant to be seen from above.
            var l = at + new Vector3(MathF.Cos(a - 0.6f) * 0.1f, 0.04f, MathF.Sin(a - 0.6f) * 0.1f);
            var r = at + new Vector3(MathF.Cos(a + 0.6f) * 0.1f, 0.04f, MathF.Sin(a + 0.6f) * 0.1f);
            b.TriangleFacing(l, tip, r, Vector3.UnitY, Surface.Matte, orange);
        }
        Ball(b, at + new Vector3(0f, 0.02f, 0f), 0.1f, orange, 2, 5);
    }

    private static void SandCastle(MeshBuilder b, Vector3 at)
    {
        var sand = Hex("#E2B56C");
        Block(b, at, new Vector3(0.9f, 0.35f, 0.6f), sand, 0.04f);
        foreach (var x in new[] { -0.4f, 0.4f })
        {
            Drum(b, at + new Vector3(x, 0f, 0f), 0.16f, 0.6f, sand, 8);
            Peak(b, at + new Vector3(x, 0.6f, 0f), 0.19f, 0.25f, sand, 8);
        }
        // The pole starts at 0.8, inside the tower's peak, which ends at 0.85, so no gap shows.
        // The flag is centred 0.1 to the side, and half its width of 0.18 brings its edge to the
        // pole's surface.
        Pole(b, at + new Vector3(0.4f, 0.8f, 0f), at + new Vector3(0.4f, 1.1f, 0f), 0.01f, White);
        Block(b, at + new Vector3(0.5f, 0.98f, 0f), new Vector3(0.18f, 0.11f, 0.01f), Red, 0f);
    }

    /// <summary>The place's landmarks close together: lighthouse, a palm and a parasol.</summary>
    public static MeshData Landmarks()
    {
        var b = new MeshBuilder();
        Lighthouse(b, new Vector3(6f, 0f, 6f));
        Palm(b, new Vector3(-7f, 0f, 5f), 7f);
        Parasol(b, new Vector3(-3f, 0f, 7f), Stripes[0], White);
        Patch(b, new Vector3(0f, 0f, 9f), new Vector2(14f, 4f), Sea, 0.03f);
        return b.Build("Beach Landmarks");
    }

    private static void Rail(MeshBuilder b, float z, float from, float to)
    {
        // Posts step from the start, while the rails below span the full range whatever the step.
        // With a range of 0 to 6 the last post would stand at 5.2 and the rails would run on for
        // 0.8.
        for (var x = from; x <= to; x += 2.6f)
            Pole(b, new Vector3(x, 0f, z), new Vector3(x, 1.1f, z), 0.07f, White);
        foreach (var y in new[] { 0.55f, 1.05f })
            Pole(b, new Vector3(from, y, z), new Vector3(to, y, z), 0.045f, White);
    }

    private static void Parasol(MeshBuilder b, Vector3 at, Vector4 color, Vector4 other)
    {
        Pole(b, at, at + new Vector3(0f, 2.4f, 0f), 0.05f, White);
        // Eight panels alternating in two colours make the stripes.
        const int panels = 8;
        // The canopy's tip is at 2.75 and its rim at 2.15, so the pole's end at 2.4 stays hidden
        // under it.
        var top = at + new Vector3(0f, 2.75f, 0f);
        for (var i = 0; i < panels; i++)
        {
            var a0 = MathF.Tau * i / panels;
            var a1 = MathF.Tau * (i + 1) / panels;
            var p0 = at + new Vector3(MathF.Cos(a0) * 1.5f, 2.15f, MathF.Sin(a0) * 1.5f);
            var p1 = at + new Vector3(MathF.Cos(a1) * 1.5f, 2.15f, MathF.Sin(a1) * 1.5f);
            // The alternation closes round the circle only because the number of panels is even:
            // panel 7 takes the other colour and meets panel 0 in the first.
            var c = i % 2 == 0 ? color : other;
            b.TriangleFacing(top, p0, p1, Vector3.UnitY, Surface.Matte, c);
            // The same panel again, facing down, so the canopy can be seen from below. The
            // underside is darkened to 0.8, and the added 0.2 brings an alpha of 1 back to 1.
            b.TriangleFacing(top, p1, p0, -Vector3.UnitY, Surface.Matte, c * 0.8f + new Vector4(0f, 0f, 0f, 0.2f));
        }
    }

    private static void Palm(MeshBuilder b, Vector3 at, float height)
    {
        // A trunk that leans and curves: a chain of short rods.
        const int pieces = 6;
        var p = at;
        for (var i = 0; i < pieces; i++)
        {
            var t = (i + 1f) / pieces;
            // Height grows evenly while the lean grows with the square of t, which bends the
            // trunk: it is 0.35 out halfway up and 1.4 at the top. Each rod starts where the last
            // one ended, and after the loop p is the crown from which the fronds hang.
            var next = at + new Vector3(1.4f * t * t, height * t, 0.3f * t);
            Pole(b, p, next, 0.26f - (0.1f * t), i % 2 == 0 ? Trunk : Trunk * 0.85f + new Vector4(0f, 0f, 0f, 0.15f));
            p = next;
        }
        for (var i = 0; i < 7; i++)
        {
            var a = (MathF.Tau * i / 7f) + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var tip = p + (dir * 3f) - new Vector3(0f, 1.2f, 0f);
            var side = Vector3.Cross(dir, Vector3.UnitY) * 0.55f;
            // The frond's two side corners are raised 0.35 above the crown while its tip drops 1.2
            // below, so it folds along the line from crown to tip. Each half is added twice,
            // facing up and facing down, to be visible from both sides.
            var mid = p + (dir * 1.6f) + new Vector3(0f, 0.35f, 0f);
            var c = i % 2 == 0 ? Frond : FrondLight;
            b.TriangleFacing(p, mid + side, tip, Vector3.UnitY, Surface.Matte, c);
            b.TriangleFacing(p, tip, mid - side, Vector3.UnitY, Surface.Matte, c);
            b.TriangleFacing(p, tip, mid + side, -Vector3.UnitY, Surface.Matte, c);
            b.TriangleFacing(p, mid - side, tip, -Vector3.UnitY, Surface.Matte, c);
        }
        // Covers the place where the trunk and the fronds meet.
        Ball(b, p + new Vector3(0f, -0.3f, 0f), 0.45f, Hex("#7A5233"), 3, 6);
    }

    private static void Hut(MeshBuilder b, Vector3 at, Vector4 color)
    {
        Block(b, at, new Vector3(2.6f, 2.4f, 2.4f), color, 0.06f);
        // Vertical boards: white strips across the front.
        for (var x = -1f; x <= 1.01f; x += 0.5f)
            Block(b, at + new Vector3(x, 0f, -1.22f), new Vector3(0.12f, 2.4f, 0.04f), White, 0.01f);
        // Heights build on each other: walls to 2.4, a slab 0.25 thick, then the roof from 2.65. A
        // new wall height must be carried through all of them, and the front strips too.
        Block(b, at + new Vector3(0f, 2.4f, 0f), new Vector3(3f, 0.25f, 2.8f), White, 0.04f);
        Peak(b, at + new Vector3(0f, 2.65f, 0f), 1.9f, 1.1f, Red, 4);
    }

    private static void Lighthouse(MeshBuilder b, Vector3 at)
    {
        Drum(b, at, 3.2f, 1.2f, Hex("#9AA3AE"), 12);
        const int bands = 6;
        for (var i = 0; i < bands; i++)
        {
            // Each band is 0.18 narrower than the one below, from 2.2 at the foot to 1.3 at the
            // sixth. More than twelve bands would take the radius below zero.
            var r = 2.2f - (i * 0.18f);
            Drum(b, at + new Vector3(0f, 1.2f + (i * 2.4f), 0f), r, 2.4f, i % 2 == 0 ? Red : White, 14);
        }
        // The top of the last band, 1.2 + 6 × 2.4 = 15.6 above the foot. The gallery, lamp and
        // roof are placed from here, so they follow a change in the number of bands.
        var top = at + new Vector3(0f, 1.2f + (bands * 2.4f), 0f);
        Drum(b, top, 1.8f, 0.3f, Hex("#2E3A4F"), 14);
        Drum(b, top + new Vector3(0f, 0.3f, 0f), 1f, 1.6f, Hex("#FFE58A"), 10, Surface.Lamp);
        Peak(b, top + new Vector3(0f, 1.9f, 0f), 1.4f, 1.4f, Red, 12);
    }

    private static void Towel(MeshBuilder b, Vector3 at, Vector4 color)
    {
        Block(b, at, new Vector3(1.8f, 0.03f, 0.9f), color, 0f, 0.2f);
        // The stripe starts at 0.03, the towel's own thickness, so it lies on top instead of
        // inside.
        Block(b, at + new Vector3(0f, 0.03f, 0f), new Vector3(1.8f, 0.01f, 0.2f), White, 0f, 0.2f);
    }
}
