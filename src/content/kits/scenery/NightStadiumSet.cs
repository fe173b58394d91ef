using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using static Ropeburn.Content.Kits.Scenery.Sculpt;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// The night stadium: a purple arena track on a navy floor behind a padded wall with magenta neon, full
/// stands rising behind it, floodlight towers with glowing heads, neon signs and a giant screen, and a far
/// city skyline with lit windows.
/// </summary>
public static class NightStadiumSet
{
    public static readonly Vector4 Floor = Hex("#24305A");
    public static readonly Vector4 Track = Hex("#4A3A7A");
    public static readonly Vector4 Magenta = Hex("#FF3FB4");
    public static readonly Vector4 Cyan = Hex("#3FE0FF");
    private static readonly Vector4 Navy = Hex("#1B2440");
    private static readonly Vector4 Stand = Hex("#2E3D6E");
    private static readonly Vector4 StandEdge = Hex("#3B4E8A");
    private static readonly Vector4 Steel = Hex("#8E95A3");
    private static readonly Vector4 Glow = Hex("#FFF6D8");
    private static readonly Vector4 Tower = Hex("#141B33");
    private static readonly Vector4 Window = Hex("#FFD37A");
    private static readonly Vector4[] Shirts = [Hex("#FF3FB4"), Hex("#3FE0FF"), Hex("#FFC531"), Hex("#FFFFFF"), Hex("#8A4FE0"), Hex("#FF4D4D"), Hex("#3CCB5A")];
    private static readonly Vector4[] Skins = [Hex("#FFDBC1"), Hex("#F2C29B"), Hex("#D99E6F"), Hex("#B57848"), Hex("#8A5634")];

    /// <summary>Where the floodlights' heads hang, for the level's point lights.</summary>
    public static readonly Vector3[] FloodlightHeads = [new(-13f, 8.6f, 16.5f), new(13f, 8.6f, 16.5f)];

    private const int StandRows = 5;

    public static MeshData Middle() => Arena(fullDetail: true);

    /// <summary>The same arena for the low quality level: with its crowd of plainer people and square neon it has half the triangles.</summary>
    public static MeshData PlainMiddle() => Arena(fullDetail: false);

    private static MeshData Arena(bool fullDetail)
    {
        // At the plain level the neon strips, rails and scoreboard frames, a centimetre or two of bevel each, are square.
        var b = new MeshBuilder { SquareBelow = fullDetail ? 0f : 0.025f };
        Wall(b, 5.2f, -30f, 30f);
        Stands(b, new Vector3(-28f, 0f, 11f), 56f, StandRows, 6, fullDetail);
        // Open stands, so that the night sky and the floodlights' masts behind them show above the crowd.
        foreach (var head in FloodlightHeads)
            Floodlight(b, head, 0f);
        Screen(b, new Vector3(0f, 9.8f, 21f));
        Neon(b, new Vector3(-13f, 6.6f, 10.9f), 7f, Magenta);
        Neon(b, new Vector3(13f, 6.6f, 10.9f), 7f, Cyan);
        foreach (var x in new[] { -8f, 8f })
            Block(b, new Vector3(x, 0f, 7.2f), new Vector3(1.4f, 1.2f, 1.4f), Magenta * 0.9f + new Vector4(0f, 0f, 0f, 0.1f), 0.15f);
        return b.Build("Arena");
    }

    /// <summary>A city at night past the stadium's rim: dark towers with lit windows.</summary>
    public static MeshData Far()
    {
        var b = new MeshBuilder();
        var rng = new Sounds.Noise((uint)91);
        for (var x = -220f; x < 220f; x += 18f)
        {
            var w = rng.Range(10f, 16f);
            var h = rng.Range(20f, 60f);
            var z = 150f + rng.Range(0f, 30f);
            Block(b, new Vector3(x, 0f, z), new Vector3(w, h, 10f), Tower, 0.2f);
            for (var y = 4f; y < h - 2f; y += 5f)
            {
                if (rng.Unit() < 0.55f)
                    Block(b, new Vector3(x + rng.Range(-w * 0.3f, w * 0.3f), y, z - 5.1f), new Vector3(2.4f, 1.4f, 0.1f), rng.Unit() < 0.2f ? Magenta : Window, 0f, 0f, Surface.Lamp);
            }
        }
        return b.Build("City");
    }

    /// <summary>The foreground: painted arena lines that glow, a ring of the arena's logo and confetti.</summary>
    public static MeshData Near()
    {
        var b = new MeshBuilder();
        GroundDetail.Line(b, new Vector3(-30f, 0f, -4.2f), new Vector3(30f, 0f, -4.2f), 0.18f, Cyan, Surface.Lamp);
        GroundDetail.Line(b, new Vector3(-30f, 0f, -8f), new Vector3(30f, 0f, -8f), 0.18f, Magenta, Surface.Lamp);
        const int segments = 28;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var c = new Vector3(0f, 0f, -6.1f);
            GroundDetail.Line(b, c + new Vector3(MathF.Cos(a0) * 3.2f, 0f, MathF.Sin(a0) * 1.4f), c + new Vector3(MathF.Cos(a1) * 3.2f, 0f, MathF.Sin(a1) * 1.4f), 0.22f, Magenta);
        }
        GroundDetail.Pebbles(b, 40, 0.05f, [Magenta, Cyan, Hex("#FFC531"), Hex("#FFFFFF")], 61);
        foreach (var (dx, dz) in new[] { (-0.5f, 0f), (0.3f, 0.3f), (0.9f, -0.2f) })
        {
            var at = GroundDetail.NearLeft + new Vector3(dx * 1.3f, 0f, dz);
            using (b.Push(at + new Vector3(0f, 0.04f, 0f)))
                Primitives.Box(b, new Vector3(0.7f, 0.08f, 0.7f), Surface.Matte, Navy, 0.015f);
            // A cone is built about its middle: it stands on the base with its foot at 0.08.
            using (b.Push(at + new Vector3(0f, 0.58f, 0f)))
                Primitives.Cone(b, 0.3f, 1f, 12, Surface.Paint, Magenta);
            using (b.Push(at + new Vector3(0f, 0.53f, 0f)))
                Primitives.Cylinder(b, 0.175f, 0.11f, 12, Surface.Lamp, Hex("#FFFFFF"), 0.005f);
        }
        using (b.Push(GroundDetail.NearRight + new Vector3(0f, 0.5f, 0f)))
        {
            Primitives.Box(b, new Vector3(0.8f, 1f, 0.7f), Surface.Matte, Tower, 0.05f);
            using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.14f, -0.36f)))
                Primitives.Torus(b, 0.24f, 0.035f, 16, 6, Surface.Lamp, Cyan);
            using (b.Push(Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.14f, -0.35f)))
                Primitives.Cylinder(b, 0.2f, 0.04f, 14, Surface.Matte, Navy, 0.01f);
            using (b.Push(new Vector3(0f, -0.28f, -0.36f)))
                Primitives.Box(b, new Vector3(0.6f, 0.05f, 0.02f), Surface.Lamp, Magenta, 0.005f);
        }
        return b.Build("Arena Foreground");
    }

    public static MeshData Landmarks()
    {
        var b = new MeshBuilder();
        Stands(b, new Vector3(-9f, 0f, 4f), 18f, 4, 3, fullDetail: true);
        Floodlight(b, new Vector3(-8f, 9f, 3f), 0f);
        Floodlight(b, new Vector3(8f, 9f, 3f), 0f);
        Neon(b, new Vector3(0f, 2.2f, 3.9f), 5f, Magenta);
        return b.Build("Stadium Landmarks");
    }

    private static void Wall(MeshBuilder b, float z, float from, float to)
    {
        Block(b, new Vector3((from + to) / 2f, 0f, z), new Vector3(to - from, 1f, 0.4f), Navy, 0.1f);
        Block(b, new Vector3((from + to) / 2f, 1f, z - 0.1f), new Vector3(to - from, 0.12f, 0.2f), Magenta, 0.02f, 0f, Surface.Lamp);
        for (var x = from + 3f; x < to; x += 6f)
            Block(b, new Vector3(x, 0.2f, z - 0.22f), new Vector3(3.6f, 0.5f, 0.04f), (int)(x - from) % 12 < 6 ? Cyan : Hex("#FFC531"), 0.01f);
    }

    /// <summary>Steep stands packed with a crowd: one row of toy people on every step.</summary>
    private static void Stands(MeshBuilder b, Vector3 corner, float length, int rows, int seed, bool fullDetail)
    {
        const float rise = 0.75f;
        const float depth = 1.1f;
        for (var r = 0; r < rows; r++)
        {
            // The row's people before the step they stand on: drawn front to back, they hide much of it.
            var rng = new Sounds.Noise((uint)((seed * 131) + r));
            for (var x = 0.5f + ((r % 2) * 0.35f); x < length - 0.4f; x += 0.7f)
                Fan(b, corner + new Vector3(x, (r + 1) * rise, (r * depth) + 0.25f), rng, fullDetail);
            var foot = corner + new Vector3(length / 2f, 0f, r * depth);
            Block(b, foot, new Vector3(length, (r + 1) * rise, depth), r % 2 == 0 ? Stand : StandEdge, 0.04f);
        }
        // A lit rail along the back of the top row.
        var back = corner + new Vector3(length / 2f, rows * rise, (rows * depth) - 0.1f);
        Block(b, back, new Vector3(length, 0.9f, 0.2f), Navy, 0.05f);
        Block(b, back + new Vector3(0f, 0.9f, -0.12f), new Vector3(length, 0.12f, 0.06f), Cyan, 0.02f, 0f, Surface.Lamp);
    }

    // A crowd far up the stands needs only a body and a head: a few dozen triangles each, so thousands can stand.
    // The plain fan, a dozen or two pixels high in the duel's view, is the same figure with four sides instead of
    // six; the random draws are the same, so the crowd stands in the same places in the same shirts.
    private static void Fan(MeshBuilder b, Vector3 foot, Sounds.Noise rng, bool fullDetail)
    {
        var shirt = Shirts[(int)(rng.Unit() * Shirts.Length) % Shirts.Length];
        var skin = Skins[(int)(rng.Unit() * Skins.Length) % Skins.Length];
        var lift = rng.Unit() < 0.3f ? 0.15f : 0f;
        var sides = fullDetail ? 6 : 4;
        using (b.Push(foot + new Vector3(0f, 0.38f + lift, 0f)))
            Primitives.Capsule(b, 0.2f, 0.76f, sides, Surface.Matte, shirt, 1);
        Ball(b, foot + new Vector3(0f, 0.95f + lift, 0f), 0.17f, skin, fullDetail ? 3 : 2, sides);
        if (lift > 0f)
        {
            var from = foot + new Vector3(0.15f, 0.7f + lift, 0f);
            var to = foot + new Vector3(0.3f, 1.35f + lift, -0.05f);
            if (fullDetail)
                Pole(b, from, to, 0.06f, shirt);
            else
                Primitives.Rod(b, from, to, 0.06f, 3, Surface.Matte, shirt);
        }
    }

    private static void Floodlight(MeshBuilder b, Vector3 head, float mountY)
    {
        Pole(b, new Vector3(head.X, mountY, head.Z + 1f), head + new Vector3(0f, 0f, 1f), 0.35f, Steel);
        Block(b, head + new Vector3(0f, -1.2f, 0.8f), new Vector3(5f, 2.8f, 0.5f), Tower, 0.08f);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
                Block(b, head + new Vector3(-1.8f + (col * 1.2f), -0.8f + (row * 1.25f), 0.5f), new Vector3(1f, 1f, 0.1f), Glow, 0.05f, 0f, Surface.Lamp);
        }
    }

    private static void Screen(MeshBuilder b, Vector3 centre)
    {
        Pole(b, new Vector3(centre.X - 4f, 0f, centre.Z + 0.5f), new Vector3(centre.X - 4f, centre.Y, centre.Z + 0.5f), 0.3f, Steel);
        Pole(b, new Vector3(centre.X + 4f, 0f, centre.Z + 0.5f), new Vector3(centre.X + 4f, centre.Y, centre.Z + 0.5f), 0.3f, Steel);
        Block(b, centre + new Vector3(0f, -2.4f, 0f), new Vector3(13f, 7f, 0.6f), Tower, 0.1f);
        Block(b, centre + new Vector3(0f, -1.9f, -0.32f), new Vector3(12f, 6f, 0.05f), Hex("#3B2A7A"), 0.02f, 0f, Surface.Lamp);
        // A big magenta-and-cyan chevron on the screen, as if mid-replay.
        Block(b, centre + new Vector3(-2f, 0f, -0.36f), new Vector3(4f, 1.2f, 0.04f), Magenta, 0.02f, 0.0f, Surface.Lamp);
        Block(b, centre + new Vector3(2f, 1.6f, -0.36f), new Vector3(4f, 1.2f, 0.04f), Cyan, 0.02f, 0.0f, Surface.Lamp);
    }

    private static void Neon(MeshBuilder b, Vector3 centre, float width, Vector4 color)
    {
        Block(b, centre + new Vector3(0f, -0.9f, 0.1f), new Vector3(width + 0.6f, 2.2f, 0.2f), Navy, 0.08f);
        foreach (var y in new[] { -0.6f, 0.4f })
            Block(b, centre + new Vector3(0f, y, 0f), new Vector3(width, 0.22f, 0.06f), color, 0.02f, 0f, Surface.Lamp);
        for (var x = -width / 2f; x <= (width / 2f) + 0.01f; x += width / 4f)
            Block(b, centre + new Vector3(x, -0.6f, 0f), new Vector3(0.22f, 1.2f, 0.06f), color, 0.02f, 0f, Surface.Lamp);
    }
}
