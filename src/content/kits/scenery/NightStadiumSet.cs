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
    public static readonly Vector3[] FloodlightHeads = [new(-22f, 18f, 14f), new(22f, 18f, 14f)];

    public static MeshData Middle()
    {
        var b = new MeshBuilder();
        Wall(b, 5.2f, -30f, 30f);
        Stands(b, new Vector3(-28f, 0f, 11f), 56f, 7, 6);
        foreach (var head in FloodlightHeads)
            Floodlight(b, head);
        Screen(b, new Vector3(0f, 9.5f, 22f));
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

    public static MeshData Landmarks()
    {
        var b = new MeshBuilder();
        Stands(b, new Vector3(-9f, 0f, 4f), 18f, 4, 3);
        Floodlight(b, new Vector3(-8f, 9f, 3f));
        Floodlight(b, new Vector3(8f, 9f, 3f));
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
    private static void Stands(MeshBuilder b, Vector3 corner, float length, int rows, int seed)
    {
        const float rise = 0.75f;
        const float depth = 1.1f;
        for (var r = 0; r < rows; r++)
        {
            var foot = corner + new Vector3(length / 2f, 0f, r * depth);
            Block(b, foot, new Vector3(length, (r + 1) * rise, depth), r % 2 == 0 ? Stand : StandEdge, 0.04f);
            var rng = new Sounds.Noise((uint)((seed * 131) + r));
            for (var x = 0.5f + ((r % 2) * 0.35f); x < length - 0.4f; x += 0.7f)
                Fan(b, corner + new Vector3(x, (r + 1) * rise, (r * depth) + 0.25f), rng);
        }
        // A roof on pillars over the top rows.
        var back = corner + new Vector3(0f, 0f, rows * depth);
        foreach (var x in new[] { 0f, length / 3f, 2f * length / 3f, length })
            Pole(b, back + new Vector3(x, 0f, 0f), back + new Vector3(x, (rows * rise) + 4f, 0f), 0.25f, Steel);
        Block(b, back + new Vector3(length / 2f, (rows * rise) + 4f, -2.5f), new Vector3(length + 1f, 0.5f, 6f), Navy, 0.1f);
        Block(b, back + new Vector3(length / 2f, (rows * rise) + 3.9f, -5.55f), new Vector3(length + 1f, 0.2f, 0.1f), Cyan, 0.02f, 0f, Surface.Lamp);
    }

    // A crowd far up the stands needs only a body and a head: a few dozen triangles each, so thousands can stand.
    private static void Fan(MeshBuilder b, Vector3 foot, Sounds.Noise rng)
    {
        var shirt = Shirts[(int)(rng.Unit() * Shirts.Length) % Shirts.Length];
        var skin = Skins[(int)(rng.Unit() * Skins.Length) % Skins.Length];
        var lift = rng.Unit() < 0.3f ? 0.15f : 0f;
        using (b.Push(foot + new Vector3(0f, 0.38f + lift, 0f)))
            Primitives.Capsule(b, 0.2f, 0.76f, 6, Surface.Matte, shirt, 1);
        Ball(b, foot + new Vector3(0f, 0.95f + lift, 0f), 0.17f, skin, 3, 6);
        if (lift > 0f)
            Pole(b, foot + new Vector3(0.15f, 0.7f + lift, 0f), foot + new Vector3(0.3f, 1.35f + lift, -0.05f), 0.06f, shirt);
    }

    private static void Floodlight(MeshBuilder b, Vector3 head)
    {
        Pole(b, new Vector3(head.X, 0f, head.Z + 1f), head + new Vector3(0f, 0f, 1f), 0.35f, Steel);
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
