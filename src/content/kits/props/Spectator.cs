using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Props;

/// <summary>
/// Chunky toy people for the crowd: a round body, a big head, stubby limbs and sometimes a hat, in colours
/// picked from a seed. About 1.3 m tall, standing on the origin, facing −z. The plain figure, for the quality
/// levels that ask for less detail, is the same person with rounder parts cut from fewer facets.
/// </summary>
public static class Spectator
{
    private static readonly Vector4[] Skins = [FarmColors.Hex("#FFDBC1"), FarmColors.Hex("#F2C29B"), FarmColors.Hex("#D99E6F"), FarmColors.Hex("#B57848"), FarmColors.Hex("#8A5634")];
    private static readonly Vector4[] Shirts = [FarmColors.Hex("#FF4D4D"), FarmColors.Hex("#3B9CFF"), FarmColors.Hex("#3CCB5A"), FarmColors.Hex("#FFC531"), FarmColors.Hex("#8A4FE0"), FarmColors.Hex("#FF8A1F"), FarmColors.Hex("#17B8A6"), FarmColors.Hex("#FF6FB1")];
    private static readonly Vector4[] Trousers = [FarmColors.Hex("#2E4A7D"), FarmColors.Hex("#4A4E57"), FarmColors.Hex("#6E4A2C"), FarmColors.Hex("#27324F")];
    private static readonly Vector4[] Hair = [FarmColors.Hex("#2B1E16"), FarmColors.Hex("#6B3E1F"), FarmColors.Hex("#C8862B"), FarmColors.Hex("#F2D36B"), FarmColors.Hex("#8E95A3")];

    /// <summary>Facets around (segments) and along (rings) each round part.</summary>
    private sealed record Facets(int Legs, int LegRings, int Body, int BodyRings, int Head, int HeadRings, int HairRings, int CapRings, int Brim, int Dot, int DotRings, int Arm);

    private static readonly Facets Full = new(Legs: 8, LegRings: 2, Body: 10, BodyRings: 3, Head: 10, HeadRings: 6, HairRings: 4, CapRings: 3, Brim: 12, Dot: 6, DotRings: 3, Arm: 6);

    // A person a few dozen pixels tall in the duel's view: an eight-sided head still reads as round.
    private static readonly Facets Plain = new(Legs: 5, LegRings: 1, Body: 8, BodyRings: 2, Head: 8, HeadRings: 4, HairRings: 3, CapRings: 3, Brim: 8, Dot: 4, DotRings: 2, Arm: 4);

    public static MeshData Build(int seed, SpectatorPose pose, bool fullDetail = true)
    {
        var d = fullDetail ? Full : Plain;
        var rng = new Sounds.Noise((uint)(seed * 7919 + 13));
        var skin = Skins[(int)(rng.Unit() * Skins.Length) % Skins.Length];
        var shirt = Shirts[(int)(rng.Unit() * Shirts.Length) % Shirts.Length];
        var legs = Trousers[(int)(rng.Unit() * Trousers.Length) % Trousers.Length];
        var hair = Hair[(int)(rng.Unit() * Hair.Length) % Hair.Length];
        var hat = rng.Unit();
        var scale = rng.Range(0.9f, 1.08f);
        var b = new MeshBuilder();
        using (b.Push(Matrix4x4.CreateScale(scale)))
        {
            for (var side = -1; side <= 1; side += 2)
                using (b.Push(new Vector3(side * 0.12f, 0.2f, 0)))
                    Primitives.Capsule(b, 0.09f, 0.42f, d.Legs, Surface.Matte, legs, d.LegRings);
            using (b.Push(new Vector3(0, 0.62f, 0))) Primitives.Capsule(b, 0.24f, 0.62f, d.Body, Surface.Matte, shirt, d.BodyRings);
            Arms(b, pose, shirt, skin, d);
            using (b.Push(new Vector3(0, 1.08f, 0)))
            {
                Primitives.Sphere(b, 0.22f, d.HeadRings, d.Head, Surface.Matte, skin);
                // Hair as a cap over the back of the head; eyes as two dark dots in front.
                using (b.Push(new Vector3(0, 0.05f, 0.03f))) Primitives.Sphere(b, 0.215f, d.HairRings, d.Head, Surface.Matte, hair);
                for (var side = -1; side <= 1; side += 2)
                    using (b.Push(new Vector3(side * 0.08f, 0.02f, -0.2f))) Primitives.Sphere(b, 0.03f, d.DotRings, d.Dot, Surface.Matte, new Vector4(0.1f, 0.12f, 0.2f, 1));
                if (hat < 0.3f)
                {
                    using (b.Push(new Vector3(0, 0.16f, 0))) Primitives.Cylinder(b, 0.34f, 0.04f, d.Brim, Surface.Matte, FarmColors.Hex("#E3B873"));
                    using (b.Push(new Vector3(0, 0.25f, 0))) Primitives.Cylinder(b, 0.17f, 0.16f, d.Head, Surface.Matte, FarmColors.Hex("#E3B873"));
                }
                else if (hat < 0.55f)
                {
                    using (b.Push(new Vector3(0, 0.12f, 0))) Primitives.Sphere(b, 0.225f, d.CapRings, d.Head, Surface.Matte, shirt * 0.8f + new Vector4(0, 0, 0, 0.2f));
                    using (b.Push(new Vector3(0, 0.12f, -0.2f))) Primitives.Box(b, new Vector3(0.3f, 0.03f, 0.18f), Surface.Matte, shirt * 0.8f + new Vector4(0, 0, 0, 0.2f), 0.01f);
                }
            }
        }
        return b.Build("Spectator");
    }

    private static void Arms(MeshBuilder b, SpectatorPose pose, Vector4 shirt, Vector4 skin, Facets d)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var up = pose == SpectatorPose.Cheering || (pose == SpectatorPose.Waving && side > 0);
            var shoulder = new Vector3(side * 0.26f, 0.8f, 0);
            var hand = up ? shoulder + new Vector3(side * 0.2f, 0.6f, -0.05f) : shoulder + new Vector3(side * 0.08f, -0.36f, 0);
            Primitives.Rod(b, shoulder, hand, 0.075f, d.Arm, Surface.Matte, shirt);
            using (b.Push(hand)) Primitives.Sphere(b, 0.085f, d.DotRings, d.Dot, Surface.Matte, skin);
        }
    }
}
