using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Props;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The levels map: a country road that winds away from the viewer through a meadow, with one miniature per
/// level of the current world standing beside it, level 1 nearest. Each miniature is the level's diorama on
/// a pedestal (green when the level can be played, red when not), with the boss's portrait in a medal above
/// it and a light per rival. The map camera looks down the road and slides along it as the player drags.
/// </summary>
public static class MapWorld
{
    public const string RootName = "Levels Map";
    public const string CameraName = "Map Camera";

    /// <summary>How far apart the miniatures stand along the road, and how far to either side of it.</summary>
    public const float Spacing = 11.5f;
    public const float Swing = 4.2f;

    /// <summary>
    /// The camera's height, its pitch down, how far behind the miniature in view it stands, and its vertical field
    /// of view: from there the next level's medal stands clear below the tab bar, the one after it stays out of view above,
    /// and the near pedestal stands above the hint.
    /// </summary>
    public const float CameraHeight = 42f;
    public const float CameraPitch = 57.5f;
    public const float CameraBack = 21f;
    public const float CameraFieldOfView = 32f;

    /// <summary>The medal's height above the ground, how far behind the miniature it stands, and its tilt back towards the camera.</summary>
    public const float SignHeight = 3.6f;
    public const float SignBehind = 2.5f;

    /// <summary>The medal's size against the pictures' own: small enough to leave the miniature below it in view.</summary>
    public const float SignScale = 0.7f;

    public const float DioramaScale = 1.12f;
    public const float SignTilt = 34f;

    private static readonly Vector4 Meadow = FarmColors.Hex("#6CC24A");
    private static readonly Vector4 MeadowDark = FarmColors.Hex("#58AE3C");
    private static readonly Vector4 Road = FarmColors.Hex("#D9B77A");
    private static readonly Vector4 RoadEdge = FarmColors.Hex("#B8935A");
    private static readonly Vector4 Pedestal = new(1f, 1f, 1f, 1f);

    /// <summary>Where level <paramref name="index"/>'s miniature stands.</summary>
    public static Vector3 MiniatureAt(int index) => new(index % 2 == 0 ? -Swing : Swing, 0f, index * Spacing);

    /// <summary>The road's centre at depth <paramref name="z"/>: it swings through each miniature's side in turn.</summary>
    public static float RoadX(float z) => -MathF.Cos(z / Spacing * MathF.PI) * (Swing - 3.4f);

    public static string PedestalName(int index) => $"Pedestal {index + 1}";

    /// <summary>The resource of a level's diorama: each level's place provides its own.</summary>
    public static string MiniaturePath(LevelConfig level) => "Map/" + level.sceneName;

    public static void Build(SceneObject world)
    {
        var levels = WorldsConfigs.Instance?.CurrentWorld.levelsConfig;
        var count = Math.Max(1, levels?.LevelsCount ?? 1);
        var map = MenuWorld.Child(world, RootName, Vector3.Zero);

        BuildGround(map, count);
        for (var i = 0; i < count; i++)
            BuildMiniature(map, i, levels is not null && i < levels.LevelsCount ? levels.configs[i] : null);
        map.AddComponent(new LevelsMiniaturesRoot { bossFrames = MapArt.BossFrames() });

        var start = WorldsConfigs.Instance?.CurrentWorld.LastNotCompletedLevelIndex ?? 0;
        var minZ = MiniatureAt(0).Z - CameraBack;
        var maxZ = MiniatureAt(count - 1).Z - CameraBack;
        var camera = MenuWorld.Child(world, CameraName, new Vector3(0f, CameraHeight, MiniatureAt(Math.Clamp(start, 0, count - 1)).Z - CameraBack));
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent(new Camera { FieldOfView = CameraFieldOfView, NearClipPlane = 0.3f, FarClipPlane = 220f });
        camera.AddComponent(new MapCameraMover { minZ = minZ, maxZ = maxZ, deltaMultiplier = Spacing * 1.4f });
        camera.AddComponent(new MiniaturesRaycaster());
    }

    private static void BuildGround(SceneObject map, int count)
    {
        var b = new MeshBuilder();
        var near = -40f;
        var far = ((count - 1) * Spacing) + 120f;
        using (b.Push(new Vector3(0f, -0.05f, (near + far) / 2f)))
            Primitives.Box(b, new Vector3(220f, 0.1f, far - near), Surface.Matte, Meadow, 0f);
        // Mown stripes across the meadow give the eye a sense of depth.
        for (var z = near; z < far; z += 8f)
        {
            using (b.Push(new Vector3(0f, 0.004f, z)))
                Primitives.Box(b, new Vector3(220f, 0.008f, 4f), Surface.Matte, MeadowDark, 0f);
        }
        // The road: short flat pieces along its curve, a darker verge under each.
        const float step = 1.2f;
        for (var z = near; z < far; z += step)
        {
            var x0 = RoadX(z);
            var x1 = RoadX(z + step);
            var yaw = MathF.Atan2(x1 - x0, step);
            var length = MathF.Sqrt((step * step) + ((x1 - x0) * (x1 - x0))) + 0.05f;
            var at = new Vector3((x0 + x1) / 2f, 0.02f, z + (step / 2f));
            using (b.Push(at, Quaternion.CreateFromYawPitchRoll(yaw, 0f, 0f)))
            {
                Primitives.Box(b, new Vector3(3.6f, 0.03f, length), Surface.Matte, RoadEdge, 0f);
                using (b.Push(new Vector3(0f, 0.02f, 0f)))
                    Primitives.Box(b, new Vector3(3f, 0.03f, length), Surface.Matte, Road, 0f);
            }
        }
        Prop(map, "Meadow", b.Build("Map Meadow"));

        // Trees and bales along the verges, kept clear of the miniatures.
        var t = new MeshBuilder();
        var seed = 7u;
        float Next()
        {
            seed = (seed * 1664525u) + 1013904223u;
            return (seed >> 8) / 16777216f;
        }
        for (var z = near + 6f; z < far - 10f; z += 5.5f)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = (side * (Swing + 7f + (Next() * 9f))) + RoadX(z);
                var at = new Vector3(x, 0f, z + (Next() * 3f));
                using (t.Push(at))
                    t.Append(Next() < 0.33f ? HayBale.Round(0.6f, 1f) : Trees.Leafy((int)(Next() * 1000f), 3.4f + (Next() * 1.6f)));
            }
        }
        Prop(map, "Verges", t.Build("Map Verges"));
    }

    private static void BuildMiniature(SceneObject map, int index, LevelConfig? level)
    {
        var miniature = MenuWorld.Child(map, $"Miniature {index + 1}", MiniatureAt(index));

        // The pedestal carries the colour: its texture slides to green or red.
        var pedestal = new MeshBuilder();
        Primitives.Cylinder(pedestal, 3.1f, 0.5f, 32, Surface.Matte, Pedestal, 0.08f);
        var mesh = pedestal.Build("Map Pedestal").ToMesh();
        var uv = new Vector2[mesh.Vertices.Length];
        Array.Fill(uv, new Vector2(0.0625f, 0.5f));
        mesh.Uv = uv;
        var stand = MenuWorld.Child(miniature, PedestalName(index), new Vector3(0f, 0.25f, 0f));
        stand.AddComponent(new MeshFilter { Mesh = mesh });
        var renderer = stand.AddComponent(new MeshRenderer { SharedMaterial = new Material(ShaderKind.Lit, "Map Pedestal") { MainTexture = MapArt.PedestalStrip(), Glossiness = 0.3f } });
        stand.AddComponent(new SetVector4Property { meshRenderers = [renderer], vector = MiniatureMeshColor.Green });
        miniature.AddComponent(new MiniatureMeshColor { setVector4Property = stand.GetComponent<SetVector4Property>() });

        var entry = MenuWorld.Child(miniature, "Entry", Vector3.Zero);
        entry.AddComponent(new BoxCollider { Size = new Vector3(7f, 8f, 7f), Center = new Vector3(0f, 3.5f, 0.5f) });

        var diorama = MenuWorld.Child(entry, "Diorama", new Vector3(0f, 0.5f, 0f));
        // A little larger than its own size: the miniature fills the pedestal, leaving its coloured rim in view.
        diorama.Transform.LocalScale = new Vector3(DioramaScale);
        if (level is not null && Resources.Load<Template>(MiniaturePath(level)) is { } template)
            template.Instantiate(diorama.Transform);
        else
            Prop(diorama, "Farm", FarmDiorama());

        var sign = MenuWorld.Child(entry, "Medal", new Vector3(0f, SignHeight, SignBehind));
        sign.Transform.LocalEulerAngles = new Vector3(SignTilt, 0f, 0f);
        sign.Transform.LocalScale = new Vector3(SignScale);
        var avatar = Picture(sign, "Avatar", MapArt.MysteryBoss(), 2.5f, 0f, 0);
        var frame = Picture(sign, "Frame", MapArt.BossFrames()[0], 3.3f, -0.02f, 1);
        var question = Picture(sign, "Question Mark", MapArt.QuestionMark(), LevelMiniatureEntryPoint.QuestionScale * MarkSize, -0.05f, 2);
        var cross = Picture(sign, "Cross", MapArt.Cross(), LevelMiniatureEntryPoint.CrossScale * MarkSize, -0.06f, 3);
        question.SceneObject.SetActive(false);
        cross.SceneObject.SetActive(false);

        var bar = MenuWorld.Child(sign, "Progress", new Vector3(0f, -2.15f, -0.02f));
        var lights = level?.chunksSettings.Length ?? 4;
        for (var i = 0; i < lights; i++)
        {
            var light = MenuWorld.Child(bar, $"Light {i + 1}", new Vector3((i - ((lights - 1) / 2f)) * 0.72f, 0f, 0f));
            light.AddComponent(new SimpleProgressBarItem());
            Picture(light, "Bulb", MapArt.Light(), 0.6f, 0f, 4);
        }
        bar.AddComponent(new SimpleProgressBar());

        entry.AddComponent(new LevelMiniatureEntryPoint
        {
            frameRenderer = frame,
            avatarRenderer = avatar,
            questionMark = question,
            crossMark = cross,
            markSize = MarkSize,
        });
    }

    /// <summary>The marks' size at scale 1: at the animations' resting scale they cover the medal.</summary>
    private const float MarkSize = 2.6f / LevelMiniatureEntryPoint.QuestionScale;

    /// <summary>The farm fair at toy scale: a barn, a windmill and hay, for a level whose place has no diorama of its own.</summary>
    private static MeshData FarmDiorama()
    {
        var b = new MeshBuilder();
        using (b.Push(Matrix4x4.CreateScale(0.22f) * Matrix4x4.CreateTranslation(-0.6f, 0f, 0.8f)))
            b.Append(Barn.Build());
        using (b.Push(Matrix4x4.CreateScale(0.2f) * Matrix4x4.CreateTranslation(1.7f, 0f, 1.2f)))
            b.Append(Windmill.Tower());
        using (b.Push(new Vector3(1.4f, 0.25f, -1.2f)))
            b.Append(HayBale.Round(0.3f, 0.45f));
        using (b.Push(new Vector3(-1.7f, 0.2f, -1.1f)))
            b.Append(HayBale.Square(new Vector3(0.6f, 0.4f, 0.4f)));
        return b.Build("Map Farm");
    }

    private static MapSpriteRenderer Picture(SceneObject parent, string name, Sprite sprite, float size, float z, int order)
    {
        var obj = MenuWorld.Child(parent, name, new Vector3(0f, 0f, z));
        obj.Transform.LocalScale = new Vector3(size);
        return obj.AddComponent(new MapSpriteRenderer { Sprite = sprite, sortingOrder = order });
    }

    private static void Prop(SceneObject parent, string name, MeshData data)
    {
        var obj = MenuWorld.Child(parent, name, Vector3.Zero);
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
    }
}
