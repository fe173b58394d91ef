using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using static Ropeburn.Content.Kits.Scenery.Sculpt;

namespace Ropeburn.Content.Kits.Scenery;

/// <summary>
/// The container port: a concrete quay with yellow lane marks behind striped crash barriers, stacks of
/// ribbed containers, two gantry cranes in signal yellow, bollards and a cargo ship, the harbour water and a
/// far skyline of cranes.
/// </summary>
public static class ContainerPortSet
{
    public static readonly Vector4 Concrete = Hex("#8C9AAB");
    public static readonly Vector4 Asphalt = Hex("#5E6B7E");
    public static readonly Vector4 Signal = Hex("#FFC531");
    private static readonly Vector4 Steel = Hex("#3E6A9A");
    private static readonly Vector4 Water = Hex("#2F6E9A");
    private static readonly Vector4 Ink = Hex("#1B2440");
    private static readonly Vector4 Hull = Hex("#C8342B");
    private static readonly Vector4 Deck = Hex("#F2F4F7");
    private static readonly Vector4 Skyline = Hex("#7F93AD");
    private static readonly Vector4[] Boxes = [Hex("#3B78C9"), Hex("#E0533D"), Hex("#2FA37A"), Hex("#F08A24"), Hex("#FFC531"), Hex("#8A4FE0"), Hex("#E8ECF2")];

    public static MeshData Middle() => Quay(new MeshBuilder());

    /// <summary>
    /// The same quay for the low quality level: the containers' ribs and door frames, a centimetre of bevel each and
    /// ten to a container, are square, which takes away more than half of the quay's triangles.
    /// </summary>
    public static MeshData PlainMiddle() => Quay(new MeshBuilder { SquareBelow = RibBevel * 2f });

    // The bevel of a container's ribs and door frame.
    private const float RibBevel = 0.01f;

    private static MeshData Quay(MeshBuilder b)
    {
        Barriers(b, 5.2f, -26f, 26f);
        var k = 0;
        foreach (var (x, z, rows, high) in new[] { (-22f, 10f, 2, 3), (-13f, 13f, 3, 2), (11f, 10.5f, 2, 2), (19f, 13f, 3, 3), (-3f, 19f, 2, 4) })
        {
            for (var r = 0; r < rows; r++)
            {
                for (var h = 0; h < high; h++)
                    Container(b, new Vector3(x, h * 2.6f, z + (r * 2.6f)), Boxes[k++ % Boxes.Length]);
            }
        }
        Crane(b, new Vector3(-8f, 0f, 28f));
        Crane(b, new Vector3(14f, 0f, 30f));
        foreach (var x in new[] { -6f, 0f, 6f })
            Bollard(b, new Vector3(x, 0f, 7.2f));
        Patch(b, new Vector3(0f, 0f, 33.5f), new Vector2(120f, 2f), Signal, 0.02f);
        return b.Build("Port");
    }

    /// <summary>The harbour water beyond the quay, a cargo ship moored along it, and the far cranes.</summary>
    public static MeshData Far()
    {
        var b = new MeshBuilder();
        Patch(b, new Vector3(0f, 0f, 140f), new Vector2(500f, 210f), Water, -0.3f);
        Ship(b, new Vector3(-6f, -0.3f, 46f));
        foreach (var (x, z, s) in new[] { (-120f, 150f, 2.2f), (-70f, 160f, 2.6f), (90f, 150f, 2.4f), (150f, 170f, 3f) })
        {
            using (b.Push(Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(x, 0f, z)))
                CraneSilhouette(b);
        }
        foreach (var (x, w, h) in new[] { (-170f, 40f, 26f), (-30f, 60f, 18f), (40f, 50f, 30f), (200f, 70f, 22f) })
            Block(b, new Vector3(x, 0f, 190f), new Vector3(w, h, 10f), Skyline, 0.5f);
        return b.Build("Harbour");
    }

    /// <summary>The foreground: yellow lane lines, a hatched box, oil stains and a manhole cover.</summary>
    public static MeshData Near()
    {
        var b = new MeshBuilder();
        GroundDetail.Blotches(b, 6, 0.8f, Hex("#7A889B"), 41);
        GroundDetail.Line(b, new Vector3(-30f, 0f, -4f), new Vector3(30f, 0f, -4f), 0.25f, Signal);
        GroundDetail.Line(b, new Vector3(-30f, 0f, -8.5f), new Vector3(30f, 0f, -8.5f), 0.25f, Signal);
        for (var x = -8f; x <= -2f; x += 1.2f)
            GroundDetail.Line(b, new Vector3(x, 0f, -4.1f), new Vector3(x + 1.6f, 0f, -8.4f), 0.2f, Signal);
        foreach (var x in new[] { 4f, 10f })
        {
            using (b.Push(new Vector3(x, 0.015f, -6f)))
                Primitives.Cylinder(b, 0.45f, 0.03f, 14, Surface.Chrome, Hex("#4A5563"), 0.01f);
        }
        Bollard(b, GroundDetail.NearLeft);
        using (b.Push(GroundDetail.NearLeft + new Vector3(0.75f, 0.06f, -0.1f)))
        {
            for (var i = 0; i < 3; i++)
                using (b.Push(new Vector3(0f, i * 0.07f, 0f))) Primitives.Torus(b, 0.3f, 0.05f, 16, 6, Surface.Matte, Hex("#D8B27A"));
        }
        using (b.Push(GroundDetail.NearRight + new Vector3(0f, 0.07f, 0f)))
            Primitives.Box(b, new Vector3(1.3f, 0.14f, 1f), Surface.Matte, Hex("#B8935A"), 0.02f);
        using (b.Push(GroundDetail.NearRight + new Vector3(-0.3f, 0.44f, 0f)))
            Primitives.Box(b, new Vector3(0.6f, 0.6f, 0.8f), Surface.Matte, Hex("#C9A46A"), 0.04f);
        using (b.Push(GroundDetail.NearRight + new Vector3(0.35f, 0.36f, 0.05f)))
            Primitives.Box(b, new Vector3(0.55f, 0.44f, 0.7f), Surface.Paint, Signal, 0.04f);
        return b.Build("Port Foreground");
    }

    public static MeshData Landmarks()
    {
        var b = new MeshBuilder();
        Crane(b, new Vector3(3f, 0f, 5f), boom: 10f);
        Container(b, new Vector3(-6f, 0f, 3f), Boxes[0]);
        Container(b, new Vector3(-6f, 2.6f, 3f), Boxes[1]);
        Container(b, new Vector3(-6f, 0f, 5.6f), Boxes[3]);
        Patch(b, new Vector3(0f, 0f, 9f), new Vector2(14f, 4f), Water, 0.03f);
        return b.Build("Port Landmarks");
    }

    private static void Barriers(MeshBuilder b, float z, float from, float to)
    {
        var i = 0;
        for (var x = from; x < to; x += 2.2f, i++)
        {
            Block(b, new Vector3(x + 1.1f, 0f, z), new Vector3(2.1f, 0.9f, 0.5f), i % 2 == 0 ? Signal : Ink, 0.08f);
            Block(b, new Vector3(x + 1.1f, 0.9f, z), new Vector3(2.1f, 0.12f, 0.3f), Hex("#E8ECF2"), 0.03f);
        }
    }

    /// <summary>A 6 m container, its long side to the strip, ribbed and with doors at its end.</summary>
    private static void Container(MeshBuilder b, Vector3 foot, Vector4 color)
    {
        Block(b, foot, new Vector3(6f, 2.5f, 2.4f), color, 0.06f);
        var rib = color * 0.8f + new Vector4(0f, 0f, 0f, 0.2f);
        for (var x = -2.6f; x <= 2.61f; x += 0.65f)
            Block(b, foot + new Vector3(x, 0.1f, -1.22f), new Vector3(0.12f, 2.3f, 0.06f), rib, RibBevel);
        Block(b, foot + new Vector3(3.02f, 0.15f, 0f), new Vector3(0.05f, 2.2f, 2.2f), rib, RibBevel);
    }

    private static void Crane(MeshBuilder b, Vector3 at, float boom = 30f)
    {
        // Four legs straddling the quay, a beam across the top and a boom reaching out over the water.
        foreach (var x in new[] { -4f, 4f })
        {
            foreach (var z in new[] { -3f, 3f })
                Block(b, at + new Vector3(x, 0f, z), new Vector3(0.7f, 16f, 0.7f), Signal, 0.05f);
            Block(b, at + new Vector3(x, 5f, 0f), new Vector3(0.5f, 0.5f, 6.4f), Signal, 0.04f);
        }
        Block(b, at + new Vector3(0f, 16f, 0f), new Vector3(9f, 1.4f, 7f), Signal, 0.06f);
        Block(b, at + new Vector3(0f, 17.4f, -2f), new Vector3(3f, 2f, 2.6f), Hex("#E8ECF2"), 0.05f);
        Block(b, at + new Vector3(0f, 15.6f, (boom / 2f) - 1f), new Vector3(1.4f, 1.2f, boom), Signal, 0.04f);
        Pole(b, at + new Vector3(0f, 17.4f, 0f), at + new Vector3(0f, 23f, 1f), 0.25f, Signal);
        Pole(b, at + new Vector3(0f, 23f, 1f), at + new Vector3(0f, 16.8f, boom - 4f), 0.1f, Ink);
        Pole(b, at + new Vector3(0f, 15.6f, 8f), at + new Vector3(0f, 9f, 8f), 0.05f, Ink);
        Block(b, at + new Vector3(0f, 8.2f, 8f), new Vector3(2.6f, 0.8f, 1.2f), Steel, 0.04f);
    }

    private static void CraneSilhouette(MeshBuilder b)
    {
        foreach (var x in new[] { -3f, 3f })
            Block(b, new Vector3(x, 0f, 0f), new Vector3(0.8f, 14f, 0.8f), Skyline, 0.05f);
        Block(b, new Vector3(0f, 14f, 0f), new Vector3(7f, 1.2f, 2f), Skyline, 0.05f);
        Block(b, new Vector3(6f, 13.6f, 0f), new Vector3(18f, 0.8f, 1f), Skyline, 0.05f);
    }

    private static void Bollard(MeshBuilder b, Vector3 at)
    {
        Drum(b, at, 0.3f, 0.7f, Ink, 10);
        Drum(b, at + new Vector3(0f, 0.7f, 0f), 0.38f, 0.14f, Ink, 10);
    }

    private static void Ship(MeshBuilder b, Vector3 at)
    {
        var hull = new Outline();
        hull.Add(-32f, 0f).Add(30f, 0f).Add(38f, 7f).Add(-34f, 7f);
        // The hull is a side profile extruded across its beam; the outline runs along z, so it is turned a quarter.
        using (b.Push(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at)))
            ProfileExtruder.Extrude(b, hull, new ExtrudeSettings { HalfWidth = 6f, SideBevel = 0.3f, Surface = Surface.Matte, Color = Hull });
        Block(b, at + new Vector3(2f, 7f, 0f), new Vector3(68f, 0.5f, 11.6f), Ink, 0.1f);
        var k = 3;
        for (var x = -18f; x < 30f; x += 6.4f)
        {
            for (var h = 0; h < 2; h++)
                Block(b, at + new Vector3(x, 7.5f + (h * 2.6f), 0f), new Vector3(6f, 2.5f, 10f), Boxes[k++ % Boxes.Length], 0.06f);
        }
        Block(b, at + new Vector3(-27f, 7.5f, 0f), new Vector3(7f, 9f, 10f), Deck, 0.1f);
        Block(b, at + new Vector3(-27f, 14f, -5.1f), new Vector3(6f, 1f, 0.2f), Ink, 0.02f);
        Drum(b, at + new Vector3(-29f, 16.5f, 0f), 1.1f, 4f, Hull, 10);
    }
}
