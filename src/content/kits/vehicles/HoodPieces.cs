using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The opening hood and the pieces of a car's hood slot. All are in hinge space: the hinge line is the
/// x axis at the origin, the hood runs forward along +z and drops a little towards its front edge.
/// </summary>
public static class HoodPieces
{
    private const float Thickness = 0.05f;
    private const float Drop = 0.08f;

    /// <summary>Height of the hood's top at a distance along it.</summary>
    public static float TopAt(float z, float length) => -Drop * z / length;

    public static MeshData Panel(float length, float halfWidth, float drop = Drop)
    {
        var b = new MeshBuilder();
        var o = new Outline();
        o.Add(0.02f, -Thickness).Add(length, -drop - Thickness + 0.01f, 0.02f).Add(length + 0.02f, -drop, 0.04f).Add(0, 0, 0.02f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = halfWidth, SideBevel = 0.035f, EndTaper = 0.12f, EndTaperPower = 6f });
        return b.Build("Hood");
    }

    /// <summary>A low power bulge down the middle with a pair of chrome hood pins.</summary>
    public static MeshData Bulge(float length, float halfWidth)
    {
        var b = new MeshBuilder();
        var o = new Outline();
        o.Add(0.08f, TopAt(0.08f, length) - 0.02f).Add(length * 0.85f, TopAt(length * 0.85f, length) - 0.02f)
            .Add(length * 0.8f, TopAt(length * 0.8f, length) + 0.03f, 0.05f).Add(0.12f, 0.07f, 0.06f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = halfWidth * 0.42f, TopTaper = 0.3f, SideBevel = 0.04f, EndTaper = 0.2f });
        Pins(b, length, halfWidth);
        return b.Build("HoodBulge");
    }

    /// <summary>A raised scoop with a dark mouth facing forward.</summary>
    public static MeshData Scoop(float length, float halfWidth)
    {
        var b = new MeshBuilder();
        var front = length * 0.55f;
        var o = new Outline();
        o.Add(0.1f, TopAt(0.1f, length) - 0.02f).Add(front, TopAt(front, length) - 0.02f).Add(front, TopAt(front, length) + 0.13f, 0.02f)
            .Add(0.14f, 0.05f, 0.1f);
        ProfileExtruder.Extrude(b, o, new ExtrudeSettings { HalfWidth = halfWidth * 0.36f, TopTaper = 0.12f, SideBevel = 0.03f });
        using (b.Push(new Vector3(0, TopAt(front, length) + 0.055f, front + 0.004f)))
            Primitives.Box(b, new Vector3(halfWidth * 0.56f, 0.09f, 0.012f), Surface.Trim, CarColors.Well, 0.003f);
        return b.Build("HoodScoop");
    }

    /// <summary>Two dark louvred vents either side of the middle.</summary>
    public static MeshData Vents(float length, float halfWidth)
    {
        var b = new MeshBuilder();
        for (var side = -1; side <= 1; side += 2)
        {
            var z = length * 0.45f;
            using (b.Push(new Vector3(side * halfWidth * 0.45f, TopAt(z, length) + 0.005f, z)))
            {
                Primitives.RoundedBox(b, new Vector3(halfWidth * 0.42f, 0.03f, length * 0.34f), 0.012f, 1, Surface.Trim, CarColors.Trim);
                for (var i = 0; i < 5; i++)
                    using (b.Push(new Vector3(0, 0.02f, -length * 0.13f + i * length * 0.065f)))
                        Primitives.Box(b, new Vector3(halfWidth * 0.36f, 0.02f, 0.025f), Surface.Trim, CarColors.TrimLight, 0.006f);
            }
        }
        Pins(b, length, halfWidth);
        return b.Build("HoodVents");
    }

    private static void Pins(MeshBuilder b, float length, float halfWidth)
    {
        var z = length * 0.93f;
        for (var side = -1; side <= 1; side += 2)
            using (b.Push(new Vector3(side * halfWidth * 0.7f, TopAt(z, length) + 0.008f, z)))
                Primitives.Cylinder(b, 0.03f, 0.02f, 8, Surface.Chrome, CarColors.Chrome, 0.006f);
    }
}
