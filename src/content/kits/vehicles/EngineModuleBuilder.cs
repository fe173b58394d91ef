/*
 * Builds one mesh per engine level, scaled to a bay given as width (X) and length (Y). Build
 * checks the level, hands a fresh builder to that level's method and returns only that module, so
 * a full engine is the meshes of levels 0 up to the current one drawn at the same origin. Widths
 * and lengths are mostly fractions of the bay, while heights are fixed and stack up from
 * BlockHeight. StackHeight measures the result by building every level.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;

namespace Ropeburn.Content.Kits.Vehicles;

/// <summary>
/// The engine seen under an open hood, one module per upgrade level: the bare block first, then an air
/// filter, headers, a turbo, a blower and nitrous bottles, each added on top of the ones before. Modules are
/// sized to the engine bay; origin at the middle of the bay floor, z forward.
/// </summary>
public static class EngineModuleBuilder
{
    /// <summary>
    /// The index is the level, and LevelCount follows the array. A new name also needs a case in
    /// Build, because the range check would accept the level and the switch would then add no
    /// geometry.
    /// </summary>
    public static readonly string[] ModuleNames = ["Block", "Air filter", "Headers", "Turbo", "Blower", "Nitrous"];

    public static int LevelCount => ModuleNames.Length;

    private const float BlockHeight = 0.17f;

    /// <summary>The height of the whole stack of modules, all levels together, as drawn for a bay.</summary>
    public static float StackHeight(Vector2 bay)
    {
        // Modules share one origin, so the stack's height is the highest top, not a sum. Here the
        // blower's ribs win: 0.23 + 0.05 + 0.055 + 0.01 = 0.345, whatever the bay. Each call
        // builds all the meshes again, so keep the result if it is needed often.
        var top = 0f;
        for (var level = 0; level < LevelCount; level++) top = MathF.Max(top, Build(level, bay).BoundsMax.Y);
        return top;
    }

    public static MeshData Build(int level, Vector2 bay)
    {
        if (level < 0 || level >= LevelCount) throw new ArgumentOutOfRangeException(nameof(level), $"Engine modules go from 0 to {LevelCount - 1}.");
        var b = new MeshBuilder();
        var w = bay.X;
        var l = bay.Y;
        switch (level)
        {
            case 0: Block(b, w, l); break;
            case 1: AirFilter(b, w, l); break;
            case 2: Headers(b, w, l); break;
            case 3: Turbo(b, w, l); break;
            case 4: Blower(b, w, l); break;
            case 5: Nitrous(b, w, l); break;
        }
        return b.Build($"Engine{level}");
    }

    private static void Block(MeshBuilder b, float w, float l)
    {
        using (b.Push(new Vector3(0, BlockHeight / 2f, 0)))
            Primitives.Box(b, new Vector3(w * 0.5f, BlockHeight, l * 0.55f), Surface.Matte, CarColors.EngineBlock, 0.03f);
        for (var side = -1; side <= 1; side += 2)
        {
            // Valve covers in the accent colour: the one splash of colour in a grey bay.
            using (b.Push(new Vector3(side * w * 0.13f, BlockHeight + 0.03f, 0)))
                Primitives.RoundedBox(b, new Vector3(w * 0.16f, 0.06f, l * 0.5f), 0.025f, 2, Surface.Matte, CarColors.EngineAccent);
        }
        // Cylinders stand along y; the quarter turn about x points this one forward, just ahead of
        // the block's front face at 0.275 of the bay length.
        var pulley = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, BlockHeight * 0.55f, l * 0.3f);
        using (b.Push(pulley)) Primitives.Cylinder(b, 0.07f, 0.04f, 14, Surface.Chrome, CarColors.Chrome, 0.01f);
        using (b.Push(new Vector3(w * 0.38f, 0.09f, l * 0.25f)))
        {
            Primitives.Box(b, new Vector3(0.16f, 0.18f, 0.22f), Surface.Matte, new Vector4(0.12f, 0.12f, 0.14f, 1f), 0.02f);
            using (b.Push(new Vector3(-0.04f, 0.1f, 0.05f))) Primitives.Cylinder(b, 0.018f, 0.03f, 8, Surface.Matte, CarColors.EngineAccent);
            using (b.Push(new Vector3(0.04f, 0.1f, 0.05f))) Primitives.Cylinder(b, 0.018f, 0.03f, 8, Surface.Matte, CarColors.Trim);
        }
        using (b.Push(new Vector3(-w * 0.36f, 0.07f, l * 0.28f)))
            Primitives.Cylinder(b, 0.06f, 0.14f, 10, Surface.Matte, new Vector4(0.85f, 0.85f, 0.3f, 1f));
    }

    private static void AirFilter(MeshBuilder b, float w, float l)
    {
        using (b.Push(new Vector3(0, BlockHeight + 0.09f, -l * 0.02f)))
        {
            Primitives.Cylinder(b, w * 0.19f, 0.07f, 18, Surface.Chrome, CarColors.Chrome, 0.02f);
            // Slightly wider but half as tall as the chrome cylinder, so it shows as a blue band
            // around the middle with chrome above and below.
            Primitives.Cylinder(b, w * 0.2f, 0.035f, 18, Surface.Matte, CarColors.NitrousBlue, 0.01f);
            using (b.Push(new Vector3(0, 0.045f, 0))) Primitives.Cylinder(b, 0.02f, 0.03f, 6, Surface.Chrome, CarColors.Chrome);
        }
    }

    private static void Headers(MeshBuilder b, float w, float l)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 3; i++)
            {
                // Gives −0.18, −0.01 and 0.16 of the bay length, all within the block's ±0.275.
                var z = -l * 0.18f + i * l * 0.17f;
                // Each pipe leaves the block's flank and bends down, like a row of chrome fingers.
                var from = new Vector3(side * w * 0.25f, BlockHeight * 0.6f, z);
                // With a radius of 0.025, a centre height of 0.03 keeps the pipe's low end just
                // above the bay floor.
                var to = new Vector3(side * w * 0.4f, 0.03f, z - l * 0.05f);
                Pipe(b, from, to, 0.025f);
            }
        }
    }

    private static void Turbo(MeshBuilder b, float w, float l)
    {
        // Turning about z lays the axis along x, so the ring stands upright and faces sideways.
        var place = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(w * 0.36f, BlockHeight + 0.05f, -l * 0.12f);
        using (b.Push(place))
        {
            Primitives.Torus(b, 0.07f, 0.04f, 14, 8, Surface.Chrome, CarColors.Chrome);
            Primitives.Cylinder(b, 0.06f, 0.08f, 12, Surface.Chrome, CarColors.Chrome);
        }
        using (b.Push(new Vector3(0, 0.12f, l * 0.4f)))
        {
            Primitives.Box(b, new Vector3(w * 0.7f, 0.2f, 0.06f), Surface.Trim, CarColors.TrimLight, 0.015f);
            for (var i = 0; i < 5; i++)
                using (b.Push(new Vector3(0, -0.08f + i * 0.04f, 0.03f)))
                    Primitives.Box(b, new Vector3(w * 0.66f, 0.012f, 0.02f), Surface.Chrome, CarColors.Chrome, 0.002f);
        }
        // The pipe stops 0.02 of the bay length short of the front panel's centre. The panel is
        // 0.03 deep on each side of it, so the end stays hidden inside for bays under 1.5 m long.
        Pipe(b, new Vector3(w * 0.33f, BlockHeight + 0.05f, 0), new Vector3(w * 0.3f, 0.14f, l * 0.38f), 0.035f);
    }

    private static void Blower(MeshBuilder b, float w, float l)
    {
        // This is the top of the valve covers: centre at BlockHeight + 0.03, plus half their 0.06
        // height. The casing rests on it.
        var top = BlockHeight + 0.06f;
        using (b.Push(new Vector3(0, top + 0.05f, -l * 0.02f)))
        {
            Primitives.Box(b, new Vector3(w * 0.32f, 0.1f, l * 0.42f), Surface.Chrome, CarColors.Chrome, 0.03f);
            // The ribs run from −0.17 to +0.17 of the bay length around the casing's centre,
            // inside its ±0.21.
            for (var i = 0; i < 6; i++)
                using (b.Push(new Vector3(0, 0.055f, -l * 0.17f + i * l * 0.068f)))
                    Primitives.Box(b, new Vector3(w * 0.34f, 0.02f, 0.018f), Surface.Chrome, CarColors.Chrome, 0.004f);
        }
        var belt = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, top + 0.04f, l * 0.22f);
        using (b.Push(belt)) Primitives.Cylinder(b, 0.06f, 0.05f, 12, Surface.Matte, CarColors.EngineAccent, 0.01f);
    }

    private static void Nitrous(MeshBuilder b, float w, float l)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var place = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(side * w * 0.4f, 0.09f, -l * 0.12f);
            using (b.Push(place))
            {
                Primitives.Capsule(b, 0.07f, l * 0.5f, 12, Surface.Paint, CarColors.NitrousBlue);
                // The push is nested in the bottle's turned space, where local y points forward,
                // so this offset puts the brass valve at the front end, not above the bottle.
                using (b.Push(new Vector3(0, l * 0.27f, 0))) Primitives.Cylinder(b, 0.025f, 0.06f, 8, Surface.Chrome, CarColors.Brass);
            }
        }
    }

    private static void Pipe(MeshBuilder b, Vector3 from, Vector3 to, float radius) =>
        Primitives.Rod(b, from, to, radius, 8, Surface.Chrome, CarColors.Chrome);
}
