/*
 * Builds the meshes of a farm fair in layers: Middle, Far and Near for the full-size place and
 * Landmarks for its miniature. Each starts a MeshBuilder of its own, lets the private helpers
 * append their shapes to it, and builds one named mesh. A helper places a shape by pushing a
 * transform for the length of a using block; nested pushes add up, so a part can be placed within
 * its parent's frame. Matrix products apply from left to right: shape or turn first, move last.
 * The helpers share nothing but the colours.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The farm fair's props, built from bevelled primitives: a red barn, hay bales, a windmill, bunting on
/// poles, a fence for the spectators to stand behind, trees, and far hills melting into the fog. Metres, y up; the
/// strip runs along x at z = 0 and the camera looks from −z.
/// </summary>
public static class FarmFairProps
{
    private static readonly Vector4 BarnRed = Hex("#B8322B");
    private static readonly Vector4 BarnTrim = Hex("#F4EFE4");
    private static readonly Vector4 Roof = Hex("#5A3A2E");
    private static readonly Vector4 Hay = Hex("#E9C25A");
    private static readonly Vector4 HayDark = Hex("#C99B3A");
    private static readonly Vector4 Wood = Hex("#8A5A36");
    private static readonly Vector4 Stone = Hex("#D8D2C4");
    private static readonly Vector4 Leaf = Hex("#3F9A3A");
    private static readonly Vector4 LeafDark = Hex("#2F7A34");
    private static readonly Vector4 Hill = Hex("#6FAF6A");
    private static readonly Vector4 HillFar = Hex("#8DB8A4");
    /// <summary>
    /// Flags take these in turn by index modulo the length, so the colours can be added to or cut
    /// without touching BuntingLine, as long as one remains.
    /// </summary>
    private static readonly Vector4[] Bunting = [Hex("#E8362F"), Hex("#FFC531"), Hex("#3B9CFF"), Hex("#3CCB5A"), Hex("#FF6FB1")];

    /// <summary>The middle ground: barn, windmill, hay, bunting and the fence.</summary>
    public static MeshData Middle()
    {
        var b = new MeshBuilder();
        Barn(b, new Vector3(-16f, 0f, 16f));
        Windmill(b, new Vector3(15f, 0f, 22f));
        foreach (var (x, z, round) in new[] { (-9f, 7.5f, true), (-7.4f, 8.2f, false), (9.5f, 7.8f, true), (11f, 8.6f, true), (-21f, 9f, false), (21f, 10f, false) })
            HayBale(b, new Vector3(x, 0f, z), round);
        // The stacked bale: its underside at 1.05 just clears the 1 m top of the square bale at x
        // = -7.4, and its left end sinks into the round one.
        using (b.Push(new Vector3(-8.4f, 1.05f, 7.9f)))
            HayBale(b, Vector3.Zero, round: false);
        Fence(b, z: 5.2f, from: -26f, to: 26f);
        BuntingLine(b, new Vector3(-10f, 0f, 4.4f), new Vector3(10f, 0f, 4.4f), 4.2f);
        foreach (var (x, z, s) in new[] { (-28f, 14f, 1.3f), (-24f, 24f, 1.6f), (26f, 15f, 1.4f), (30f, 26f, 1.8f), (-34f, 30f, 2f), (4f, 30f, 1.5f), (-6f, 34f, 1.7f) })
            Tree(b, new Vector3(x, 0f, z), s);
        return b.Build("Fair");
    }

    /// <summary>The far silhouette: soft hills along the horizon.</summary>
    public static MeshData Far()
    {
        var b = new MeshBuilder();
        foreach (var (x, z, r, h, far) in new[] { (-120f, 150f, 70f, 26f, false), (-30f, 170f, 80f, 34f, true), (60f, 150f, 65f, 24f, false), (150f, 170f, 90f, 30f, true), (-200f, 175f, 90f, 28f, true) })
        {
            // Scaling y by h / r makes a sphere of radius r into a dome h high, and z is halved.
            // The centre lies 4 m under the ground, so the first hill tops out at 26 - 4 = 22 m
            // and its lower half stays hidden.
            using (b.Push(Matrix4x4.CreateScale(1f, h / r, 0.5f) * Matrix4x4.CreateTranslation(x, -4f, z)))
                Primitives.Sphere(b, r, 10, 20, Surface.Matte, far ? HillFar : Hill, smooth: true);
        }
        return b.Build("Hills");
    }

    /// <summary>
    /// The point given is the middle of the barn's footprint at ground level; its front is the -z
    /// face, at -d / 2.
    /// </summary>
    private static void Barn(MeshBuilder b, Vector3 at)
    {
        const float w = 9f, d = 7f, h = 4.2f;
        using (b.Push(at + new Vector3(0f, h / 2f, 0f)))
            Primitives.Box(b, new Vector3(w, h, d), Surface.Matte, BarnRed, 0.08f);
        // A gable roof: two slabs leaning together over the long side.
        for (var side = -1; side <= 1; side += 2)
        {
            // Each slab tilts down and outwards by 0.6 rad, about 34 degrees. It is 5.22 long with
            // its middle 2.16 from the centre, and half its length spans 2.61 × cos 0.6 = 2.15
            // across, so the two meet at the ridge, near 6.97 high. Changing the tilt, the 0.24 or
            // the 0.58 alone opens a gap or makes them cross.
            var tilt = Matrix4x4.CreateRotationZ(side * -0.6f) * Matrix4x4.CreateTranslation(at + new Vector3(side * w * 0.24f, h + 1.3f, 0f));
            using (b.Push(tilt))
                Primitives.Box(b, new Vector3(w * 0.58f, 0.25f, d + 0.6f), Surface.Matte, Roof, 0.05f);
        }
        // Closes the foot of the gable. It starts at 3.95, inside the walls that end at 4.2, and
        // its ends stay 0.1 behind the wall faces so that the surfaces do not coincide and
        // flicker.
        using (b.Push(at + new Vector3(0f, h + 0.2f, 0f)))
            Primitives.Box(b, new Vector3(w * 0.9f, 0.9f, d - 0.2f), Surface.Matte, BarnRed, 0.05f);
        // The doors with their white cross braces, facing the strip.
        using (b.Push(at + new Vector3(0f, 1.6f, (-d / 2f) - 0.02f)))
        {
            Primitives.Box(b, new Vector3(3.6f, 3.2f, 0.1f), Surface.Matte, BarnRed, 0.02f);
            // The trim is 0.16 thick against the door's 0.1 about the same middle, so it stands
            // 0.03 proud of the door.
            Primitives.Box(b, new Vector3(3.8f, 0.22f, 0.16f), Surface.Matte, BarnTrim, 0.02f);
            // The angle fits the door's own diagonal: atan(3.2 / 3.6) is about 0.73. A door of
            // another shape needs another angle and brace length.
            foreach (var angle in new[] { 0.72f, -0.72f })
            {
                using (b.Push(Matrix4x4.CreateRotationZ(angle)))
                    Primitives.Box(b, new Vector3(4.6f, 0.2f, 0.16f), Surface.Matte, BarnTrim, 0.02f);
            }
        }
        foreach (var x in new[] { -w / 2f, w / 2f })
        {
            using (b.Push(at + new Vector3(x, h / 2f, -d / 2f)))
                Primitives.Box(b, new Vector3(0.25f, h, 0.25f), Surface.Matte, BarnTrim, 0.03f);
        }
        using (b.Push(at + new Vector3(0f, h + 0.9f, (-d / 2f) - 0.05f)))
            Primitives.Box(b, new Vector3(1.2f, 1f, 0.1f), Surface.Matte, BarnTrim, 0.02f);
    }

    private static void Windmill(MeshBuilder b, Vector3 at)
    {
        using (b.Push(at + new Vector3(0f, 4.5f, 0f)))
            Primitives.Cylinder(b, 1.6f, 9f, 10, Surface.Matte, Stone, 0.05f);
        using (b.Push(at + new Vector3(0f, 9.6f, 0f)))
            Primitives.Cone(b, 2f, 2.6f, 10, Surface.Matte, Roof);
        // The hub's middle is 1.9 in front of the tower's axis; with its radius of 0.45 it reaches
        // back to 1.45, inside the tower's 1.6, so it does not float.
        var hub = at + new Vector3(0f, 8.6f, -1.9f);
        using (b.Push(hub))
            Primitives.Sphere(b, 0.45f, 6, 10, Surface.Matte, Wood);
        for (var i = 0; i < 4; i++)
        {
            // The first move lifts the 6 m spar by half its length, so that the turn swings it
            // about its inner end and not its middle; the last move carries it to the hub. Quarter
            // turns set the four sails apart, and 0.35 rad tips the cross off the upright. A sail
            // reaches 6 m from a hub 8.6 m up, so it clears the ground.
            var spin = Matrix4x4.CreateTranslation(0f, 3f, 0f) * Matrix4x4.CreateRotationZ((i * MathF.PI / 2f) + 0.35f) * Matrix4x4.CreateTranslation(hub + new Vector3(0f, 0f, -0.2f));
            using (b.Push(spin))
            {
                Primitives.Box(b, new Vector3(0.18f, 6f, 0.12f), Surface.Matte, Wood, 0.02f);
                // This offset is in the turned spar's frame, so the cloth follows the sail. It
                // lies to one side, from 0.1 to 1 off the spar's middle line, and from 1.4 to 5.8
                // out from the hub.
                using (b.Push(new Vector3(0.55f, 0.6f, 0f)))
                    Primitives.Box(b, new Vector3(0.9f, 4.4f, 0.06f), Surface.Matte, BarnTrim, 0.02f);
            }
        }
    }

    private static void HayBale(MeshBuilder b, Vector3 at, bool round)
    {
        if (round)
        {
            // The quarter turn lays the cylinder's axis along z, so a flat end faces the camera;
            // lifting it by its radius rests it on the ground.
            using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, 0.75f, 0f))))
                Primitives.Cylinder(b, 0.75f, 1.2f, 14, Surface.Matte, Hay, 0.12f);
        }
        else
        {
            using (b.Push(at + new Vector3(0f, 0.5f, 0f)))
                Primitives.Box(b, new Vector3(1.6f, 1f, 1f), Surface.Matte, Hay, 0.12f);
            using (b.Push(at + new Vector3(0f, 0.5f, 0f)))
            {
                // The bands measure 1.02 against the bale's 1, so they show 0.01 beyond its faces.
                foreach (var x in new[] { -0.4f, 0.4f })
                {
                    using (b.Push(new Vector3(x, 0f, 0f)))
                        Primitives.Box(b, new Vector3(0.06f, 1.02f, 1.02f), Surface.Matte, HayDark, 0f);
                }
            }
        }
    }

    private static void Fence(MeshBuilder b, float z, float from, float to)
    {
        // Posts stand at whole steps of 2.5 that do not pass the end: from -26 to 26 that makes
        // 21, the last at 24. The rails below span the full length.
        for (var x = from; x <= to; x += 2.5f)
        {
            using (b.Push(new Vector3(x, 0.55f, z)))
                Primitives.Box(b, new Vector3(0.14f, 1.1f, 0.14f), Surface.Matte, BarnTrim, 0.03f);
        }
        foreach (var y in new[] { 0.45f, 0.9f })
        {
            using (b.Push(new Vector3((from + to) / 2f, y, z)))
                Primitives.Box(b, new Vector3(to - from, 0.1f, 0.06f), Surface.Matte, BarnTrim, 0.02f);
        }
    }

    private static void BuntingLine(MeshBuilder b, Vector3 from, Vector3 to, float height)
    {
        foreach (var end in new[] { from, to })
            Primitives.Rod(b, end, end + new Vector3(0f, height + 0.3f, 0f), 0.06f, 8, Surface.Matte, Wood);
        const int flags = 26;
        var a = from + new Vector3(0f, height, 0f);
        var c = to + new Vector3(0f, height, 0f);
        for (var i = 0; i < flags; i++)
        {
            // The half step puts each flag in the middle of its share of the line, so none hangs
            // on a pole.
            var t = (i + 0.5f) / flags;
            // 4t(1 - t) is 0 at the poles and 1 halfway, so the line dips by 0.9 in the middle and
            // by about 0.07 at the first flag.
            var sag = 0.9f * 4f * t * (1f - t);
            var p = Vector3.Lerp(a, c, t) - new Vector3(0f, sag, 0f);
            // Half a flag's width, taken from the distance in x alone, so the line has to run
            // along x. Over 20 m each flag has 0.77 and fills 84 per cent of it.
            var half = (c.X - a.X) / flags * 0.42f;
            // Two triangles facing opposite ways, so the flag shows from the front and from
            // behind.
            b.TriangleFacing(p + new Vector3(-half, 0f, 0f), p + new Vector3(half, 0f, 0f), p + new Vector3(0f, -0.55f, 0f), -Vector3.UnitZ, Surface.Matte, Bunting[i % Bunting.Length]);
            b.TriangleFacing(p + new Vector3(half, 0f, 0f), p + new Vector3(-half, 0f, 0f), p + new Vector3(0f, -0.55f, 0f), Vector3.UnitZ, Surface.Matte, Bunting[i % Bunting.Length]);
        }
    }

    /// <summary>
    /// Sizes and offsets all grow with the scale, so the trunk's foot stays on the ground and its
    /// top, at 2 × scale, stays inside the crown, which begins at 1.7 × scale.
    /// </summary>
    private static void Tree(MeshBuilder b, Vector3 at, float scale)
    {
        using (b.Push(at + new Vector3(0f, 1f * scale, 0f)))
            Primitives.Cylinder(b, 0.25f * scale, 2f * scale, 8, Surface.Matte, Wood, 0.02f);
        using (b.Push(at + new Vector3(0f, 3.2f * scale, 0f)))
            Primitives.Sphere(b, 1.5f * scale, 6, 10, Surface.Matte, Leaf);
        using (b.Push(at + new Vector3(0.6f * scale, 2.6f * scale, -0.4f * scale)))
            Primitives.Sphere(b, 1f * scale, 6, 10, Surface.Matte, LeafDark);
    }

    /// <summary>The foreground: patches of deeper grass, clover and daisies, and a stray bale.</summary>
    public static MeshData Near()
    {
        var b = new MeshBuilder();
        Kits.Scenery.GroundDetail.Blotches(b, 10, 1.3f, Hex("#4FA83F"), 11);
        Kits.Scenery.GroundDetail.Pebbles(b, 40, 0.06f, [Hex("#FFFFFF"), Hex("#FFC531"), Hex("#FF6FB1")], 12);
        HayBale(b, Kits.Scenery.GroundDetail.NearLeft + new Vector3(-0.6f, 0f, 0f), round: false);
        Pumpkin(b, Kits.Scenery.GroundDetail.NearLeft + new Vector3(0.55f, 0f, -0.3f), 0.3f);
        Pumpkin(b, Kits.Scenery.GroundDetail.NearRight, 0.36f);
        Pumpkin(b, Kits.Scenery.GroundDetail.NearRight + new Vector3(0.7f, 0f, 0.25f), 0.28f);
        // Halfway in x between the two before it and raised by 0.5, to read as piled on them.
        Pumpkin(b, Kits.Scenery.GroundDetail.NearRight + new Vector3(0.35f, 0.5f, 0.1f), 0.24f);
        return b.Build("Fair Foreground");
    }

    /// <summary>A ribbed pumpkin with a green stalk, sitting on the ground at <paramref name="at"/>.</summary>
    private static void Pumpkin(MeshBuilder b, Vector3 at, float r)
    {
        var orange = Hex("#FF8A1F");
        // Each squashed sphere is longest along its own x and bulges at both ends, so four turns
        // of 45 degrees give eight ribs.
        for (var i = 0; i < 4; i++)
        {
            // Four squashed spheres turned about the stalk read as the ribs.
            var turn = Matrix4x4.CreateScale(1.15f, 0.8f, 0.75f) * Matrix4x4.CreateRotationY(i * MathF.PI / 4f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, r * 0.8f, 0f));
            using (b.Push(turn)) Primitives.Sphere(b, r, 4, 8, Surface.Matte, i % 2 == 0 ? orange : Hex("#F07A12"));
        }
        // The body's top is at 1.6 r; the stalk runs from 1.375 r to 1.725 r, so it is rooted
        // inside.
        using (b.Push(at + new Vector3(0f, r * 1.55f, 0f)))
            Primitives.Cylinder(b, r * 0.12f, r * 0.35f, 6, Surface.Matte, Hex("#4F8A2B"), 0.01f);
    }

    /// <summary>The fair's landmarks close together, for its miniature: barn, windmill and hay.</summary>
    public static MeshData Landmarks()
    {
        // These places are separate from those in Middle, so a change there does not carry over.
        // Dioramas shrinks landmarks to 0.16, which brings the windmill's x of 7 to 1.12.
        var b = new MeshBuilder();
        Barn(b, new Vector3(-4f, 0f, 6f));
        Windmill(b, new Vector3(7f, 0f, 7f));
        HayBale(b, new Vector3(2f, 0f, 2f), round: true);
        HayBale(b, new Vector3(-9f, 0f, 2f), round: false);
        Tree(b, new Vector3(10f, 0f, 1f), 1f);
        return b.Build("Fair Landmarks");
    }

    private static Vector4 Hex(string hex)
    {
        // Alpha is set to 1 whatever the string says, so the props' colours are opaque.
        var c = Ropeburn.Platform.Color.FromHex(hex);
        return new Vector4(c.R, c.G, c.B, 1f);
    }
}
