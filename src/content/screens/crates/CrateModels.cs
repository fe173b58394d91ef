using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Platform;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>
/// The three reward chests: a plank box with an arched lid, bands across both, corner caps and a lock plate.
/// The common one is bare wood on iron, the rare one painted blue on gold, the epic one violet on gold with a gem.
/// Each chest is two meshes, the body and the lid, the lid's origin on its back hinge.
/// </summary>
public static class CrateModels
{
    /// <summary>Outside measures of the body, metres (width along x, depth along z).</summary>
    public static readonly Vector3 BodySize = new(1.5f, 0.8f, 1.0f);

    public const float LidRise = 0.42f;

    /// <summary>How a chest is coloured.</summary>
    public sealed record Style(string Name, string Wood, string WoodDark, string Band, Surface BandSurface, string Lock, string? Gem);

    public static readonly Style Common = new("Common", "#D08A45", "#9A5A2A", "#4C5468", Surface.Trim, "#FFC531", null);
    public static readonly Style Rare = new("Rare", "#3B9CFF", "#2767C4", "#FFC531", Surface.Chrome, "#FFD65C", null);
    public static readonly Style Epic = new("Epic", "#A64DFF", "#6E2BC2", "#FFC531", Surface.Chrome, "#FFD65C", "#FF4DB8");

    public static MeshData Body(Style style)
    {
        var b = new MeshBuilder();
        var s = BodySize;
        var wood = Hex(style.Wood);
        var dark = Hex(style.WoodDark);
        var band = Hex(style.Band);
        using (b.Push(new Vector3(0, s.Y / 2f, 0)))
        {
            Primitives.RoundedBox(b, s, 0.05f, 2, Surface.Matte, wood);
            // Plank seams: dark grooves along the front, back and ends.
            for (var i = 1; i < 3; i++)
            {
                var y = -s.Y / 2f + s.Y * i / 3f;
                using (b.Push(new Vector3(0, y, 0)))
                    Primitives.Box(b, new Vector3(s.X + 0.012f, 0.025f, s.Z + 0.012f), Surface.Matte, dark, 0.005f);
            }
            // Bands across the body, and caps on its four upright corners.
            foreach (var x in (ReadOnlySpan<float>)[-s.X * 0.3f, s.X * 0.3f])
                using (b.Push(new Vector3(x, 0, 0)))
                    Primitives.Box(b, new Vector3(0.14f, s.Y + 0.03f, s.Z + 0.04f), style.BandSurface, band, 0.02f);
            for (var sx = -1; sx <= 1; sx += 2)
                for (var sz = -1; sz <= 1; sz += 2)
                    using (b.Push(new Vector3(sx * (s.X / 2f - 0.05f), 0, sz * (s.Z / 2f - 0.05f))))
                        Primitives.Box(b, new Vector3(0.14f, s.Y + 0.04f, 0.14f), style.BandSurface, band, 0.025f);
            // Rivets on the bands.
            foreach (var x in (ReadOnlySpan<float>)[-s.X * 0.3f, s.X * 0.3f])
                for (var k = -1; k <= 1; k += 2)
                    using (b.Push(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x, k * s.Y * 0.3f, -s.Z / 2f - 0.025f)))
                        Primitives.Cylinder(b, 0.025f, 0.02f, 8, Surface.Chrome, Vector4.One, 0.008f);
            // Treasure heaped inside, seen once the lid is thrown back.
            using (b.Push(new Vector3(0, s.Y / 2f + 0.005f, 0)))
                Primitives.Box(b, new Vector3(s.X - 0.16f, 0.02f, s.Z - 0.16f), Surface.Lamp, Hex("#FFD65C"), 0.005f);
            var coins = new (float X, float Z, float R)[] { (-0.38f, 0.05f, 0.2f), (-0.1f, -0.12f, 0.24f), (0.18f, 0.1f, 0.22f), (0.42f, -0.08f, 0.18f), (0.02f, 0.2f, 0.17f) };
            foreach (var (x, z, r) in coins)
                using (b.Push(Matrix4x4.CreateScale(1f, 0.55f, 1f) * Matrix4x4.CreateTranslation(x, s.Y / 2f, z)))
                    Primitives.Sphere(b, r, 4, 8, Surface.Chrome, Hex("#FFC531"));
            // The lock plate at the top of the front, with its keyhole.
            using (b.Push(new Vector3(0, s.Y / 2f - 0.14f, -s.Z / 2f - 0.03f)))
            {
                Primitives.RoundedBox(b, new Vector3(0.26f, 0.3f, 0.06f), 0.04f, 2, Surface.Chrome, Hex(style.Lock));
                using (b.Push(new Vector3(0, 0.02f, -0.032f)))
                    Primitives.Box(b, new Vector3(0.05f, 0.1f, 0.01f), Surface.Trim, Hex("#1B2440"), 0.004f);
            }
        }
        return b.Build(style.Name + "CrateBody");
    }

    /// <summary>The lid, its origin on the hinge along the body's top back edge.</summary>
    public static MeshData Lid(Style style)
    {
        var b = new MeshBuilder();
        var s = BodySize;
        var depth = s.Z;
        var radius = depth / 2f;
        var arch = new Outline { BevelSegments = 2 }.Add(radius, 0f).Arc(Vector2.Zero, radius, 0f, 180f, 12).Add(-radius, 0f);
        // From the hinge the lid reaches forward: its middle lies half a depth in front of the back edge.
        using (b.Push(Matrix4x4.CreateScale(1f, LidRise / radius, 1f) * Matrix4x4.CreateTranslation(0, 0, -radius)))
        {
            ProfileExtruder.Extrude(b, arch, new ExtrudeSettings { HalfWidth = s.X / 2f, SideBevel = 0.04f, Surface = Surface.Matte, Color = Hex(style.Wood) });
            foreach (var x in (ReadOnlySpan<float>)[-s.X * 0.3f, s.X * 0.3f])
            {
                var band = new Outline().Add(radius + 0.025f, -0.01f).Arc(Vector2.Zero, radius + 0.025f, 0f, 180f, 12).Add(-radius - 0.025f, -0.01f);
                using (b.Push(new Vector3(x, 0, 0)))
                    ProfileExtruder.Extrude(b, band, new ExtrudeSettings { HalfWidth = 0.07f, SideBevel = 0.015f, Surface = style.BandSurface, Color = Hex(style.Band) });
            }
            foreach (var x in (ReadOnlySpan<float>)[-s.X / 2f + 0.04f, s.X / 2f - 0.04f])
            {
                var rim = new Outline().Add(radius + 0.03f, -0.01f).Arc(Vector2.Zero, radius + 0.03f, 0f, 180f, 12).Add(-radius - 0.03f, -0.01f);
                using (b.Push(new Vector3(x, 0, 0)))
                    ProfileExtruder.Extrude(b, rim, new ExtrudeSettings { HalfWidth = 0.05f, SideBevel = 0.015f, Surface = style.BandSurface, Color = Hex(style.Band) });
            }
        }
        // The hasp hanging down over the lock plate.
        using (b.Push(new Vector3(0, 0.02f, -depth - 0.035f)))
            Primitives.RoundedBox(b, new Vector3(0.16f, 0.16f, 0.04f), 0.03f, 2, Surface.Chrome, Hex(style.Lock));
        if (style.Gem is { } gem)
        {
            using (b.Push(Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, LidRise * 0.72f, -radius * 1.72f)))
                Primitives.Sphere(b, 0.11f, 4, 6, Surface.Glass, Hex(gem));
            using (b.Push(new Vector3(0, LidRise + 0.01f, -radius)))
                Primitives.Sphere(b, 0.12f, 4, 6, Surface.Paint, Hex(gem));
        }
        return b.Build(style.Name + "CrateLid");
    }

    /// <summary>A round stage the chest stands on: a thick disc with a bright rim.</summary>
    public static MeshData Stage()
    {
        var b = new MeshBuilder();
        using (b.Push(new Vector3(0, -0.12f, 0)))
            Primitives.Cylinder(b, 1.65f, 0.24f, 36, Surface.Matte, Hex("#2A3560"), 0.06f);
        using (b.Push(new Vector3(0, 0.005f, 0)))
            Primitives.Cylinder(b, 1.45f, 0.02f, 36, Surface.Matte, Hex("#39478A"), 0.005f);
        using (b.Push(new Vector3(0, -0.02f, 0)))
            Primitives.Torus(b, 1.62f, 0.05f, 36, 6, Surface.Lamp, Hex("#FFC531"));
        return b.Build("CrateStage");
    }

    private static Vector4 Hex(string hex)
    {
        var c = Color.FromHex(hex);
        return new Vector4(c.R, c.G, c.B, 1f);
    }
}
