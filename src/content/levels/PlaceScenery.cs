using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Rope;
using Ropeburn.Content.Kits.Scenery;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Levels;

/// <summary>
/// A place around the strip: its sky, fog and lights, the ground with the strip, the striped finish zones
/// with their flags, the middle ground and the far silhouette; and the rope's look, which every place shares.
/// </summary>
public static class PlaceScenery
{
    private static readonly Vector4 StripeRed = Hex("#E23B3B");
    private const float RopeRadius = 0.11f;

    /// <summary>The strip's length: long enough to run out of the view on both sides.</summary>
    private const float StripLength = 60f;

    private const float StripWidth = 5f;

    /// <summary>From the foreground to past the middle ground: where the ground is divided finely, under the lamps' reach.</summary>
    private static readonly (float From, float To) GroundFineZ = (-14f, 30f);

    /// <summary>
    /// The ground's draw order: the last of the opaque things, before the sky. Everything stands on the ground and
    /// covers some of it, so drawn last it shades only the pixels that are left.
    /// </summary>
    private const int GroundQueue = Material.GeometryQueue + 450;

    public static void Build(SceneObject level, Place place)
    {
        var light = place.Light;
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = light.FogStart;
        RenderSettings.FogEndDistance = light.FogEnd;
        RenderSettings.SkyTop = light.SkyTop;
        RenderSettings.SkyHorizon = light.SkyHorizon;
        RenderSettings.SkyBottom = light.SkyBottom;
        RenderSettings.FogColor = light.SkyHorizon;
        RenderSettings.AmbientLight = light.Ambient;

        var sun = LevelScene.Child(level, "Sun", Vector3.Zero);
        sun.Transform.LocalEulerAngles = new Vector3(light.SunAngles.X, light.SunAngles.Y, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = light.Sun, Intensity = light.SunIntensity, Shadows = true });
        // The rim comes from behind the cars, against the camera, so that their roofs and edges glint.
        var rim = LevelScene.Child(level, "Rim Light", Vector3.Zero);
        rim.Transform.LocalEulerAngles = new Vector3(20f, 180f + light.SunAngles.Y, 0f);
        rim.AddComponent(new Light { Type = LightType.Rim, Color = light.Rim, Intensity = light.RimIntensity });
        for (var i = 0; i < place.Lamps.Count; i++)
        {
            var lamp = LevelScene.Child(level, $"Lamp {i + 1}", place.Lamps[i]);
            lamp.AddComponent(new Light { Type = LightType.Point, Color = light.Lamp, Intensity = light.LampIntensity, Range = light.LampRange });
        }

        // Lit at every pixel, the ground is one face; lit at its vertices, it is divided into cells (see GroundGrid).
        var ground = DetailedProp(level, "Ground", () => Ground(place, divided: false), () => Ground(place, divided: true), static quality => quality.PixelLighting, GroundQueue);
        var groundRenderer = ground.GetComponent<MeshRenderer>()!;
        groundRenderer.VertexLightingAllowed = true;
        // Nothing lies below the ground for it to shade: drawing it into the sun's shadow map would be wasted.
        groundRenderer.ShadowCastingMode = ShadowCastingMode.Off;
        // The scenery's faces are small, or flat and far from the lamps: lit at their corners they look the same.
        var middle = place.PlainMiddle is { } plain
            ? DetailedProp(level, "Middle Ground", place.Middle, plain, static quality => quality.FullDetail)
            : Prop(level, "Middle Ground", place.Middle(), Vector3.Zero);
        foreach (var prop in (ReadOnlySpan<SceneObject>)[Prop(level, "Foreground", place.Near(), Vector3.Zero), middle, Prop(level, "Far Silhouette", place.Far(), Vector3.Zero)])
            prop.GetComponent<MeshRenderer>()!.VertexLightingAllowed = true;
    }

    public static void DressZone(SceneObject zone, Place place)
    {
        var b = new MeshBuilder();
        const int stripes = 6;
        var w = StripLayout.ZoneWidth;
        var depth = StripLayout.ZoneDepth;
        for (var i = 0; i < stripes; i++)
        {
            var z = (-depth / 2f) + (depth / stripes * (i + 0.5f));
            using (b.Push(new Vector3(0f, 0.012f - (StripLayout.ZoneHeight / 2f), z)))
                Primitives.Box(b, new Vector3(w, 0.012f, depth / stripes), Surface.Matte, i % 2 == 0 ? place.ZoneStripe : place.ZoneGap, 0f);
        }
        for (var side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(0f, -StripLayout.ZoneHeight / 2f, side * ((depth / 2f) + 0.2f));
            Primitives.Rod(b, foot, foot + new Vector3(0f, 2.2f, 0f), 0.04f, 8, Surface.Chrome, Vector4.One);
            using (b.Push(foot + new Vector3(0.35f, 1.95f, 0f)))
                Primitives.Box(b, new Vector3(0.7f, 0.45f, 0.03f), Surface.Matte, place.Accent, 0.01f);
        }
        Prop(zone, "Stripes", b.Build("Finish Zone"), Vector3.Zero);
    }

    public static void DressRope(SceneObject ropeObject, Rope rope)
    {
        // A thick hemp rope whose strands twist along it; the view rebuilds it after each frame's physics.
        var look = new TwistedRope(RopeRadius);
        ropeObject.AddComponent(new MeshFilter { Mesh = look.Mesh });
        var material = new Material(ShaderKind.Lit, "Rope") { Color = Color.White, Glossiness = 0.25f };
        ropeObject.AddComponent(new MeshRenderer { SharedMaterials = [material] });
        ropeObject.AddComponent(new TwistedRopeView { rope = rope, look = look });

        // A red bow tied round the rope's middle: a knot, two loops above and two tails that splay below, and
        // the rope's hum.
        var ribbon = LevelScene.Child(ropeObject, "Ribbon", Vector3.Zero);
        var b = new MeshBuilder();
        // The rope runs along x here and the camera looks along z.
        Primitives.RoundedBox(b, new Vector3(0.16f, 0.3f, 0.3f), 0.06f, 2, Surface.Paint, StripeRed);
        for (var side = -1; side <= 1; side += 2)
        {
            // The loops face the camera, each leaning out from the knot.
            var loop = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.12f, 0f)
                * Matrix4x4.CreateRotationZ(-side * 0.8f) * Matrix4x4.CreateTranslation(0f, 0.04f, 0f);
            using (b.Push(loop)) Primitives.Torus(b, 0.13f, 0.06f, 14, 8, Surface.Paint, StripeRed);
            var tail = Matrix4x4.CreateTranslation(0f, -0.24f, 0f) * Matrix4x4.CreateRotationZ(-side * 0.32f)
                * Matrix4x4.CreateTranslation(side * 0.03f, -0.04f, 0f);
            using (b.Push(tail)) Primitives.RoundedBox(b, new Vector3(0.13f, 0.46f, 0.05f), 0.02f, 1, Surface.Paint, StripeRed);
        }
        var data = b.Build("Ribbon");
        ribbon.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        ribbon.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
        var hum = ribbon.AddComponent(new Ropeburn.Platform.Audio.AudioSource { Clip = Ropeburn.Content.Kits.Sounds.ClipExport.Clip("RopeHum"), Loop = true, Volume = 0f, PlayOnAwake = false });
        ribbon.AddComponent(new RopeMiddle { rope = rope, hum = hum });
    }

    public static void AddSkidMark(SceneObject pool)
    {
        var mark = LevelScene.Child(pool, "Skid Mark", Vector3.Zero);
        // The strip faces its object's forward axis: turned to face up, it lies flat on the ground.
        var strip = LevelScene.Child(mark, "Strip", Vector3.Zero);
        strip.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var trail = strip.AddComponent(new TrailRenderer { Time = 6f, MinVertexDistance = 0.08f, Alignment = LineAlignment.TransformZ });
        trail.Style.StartWidth = trail.Style.EndWidth = 0.3f;
        trail.Style.StartColor = new Color(0.12f, 0.1f, 0.09f, 0.45f);
        trail.Style.EndColor = new Color(0.12f, 0.1f, 0.09f, 0f);
        trail.SharedMaterials = [new Material(ShaderKind.Transparent, "Skid Mark")];
        mark.AddComponent(new SkidMark());
    }

    internal static SceneObject Prop(SceneObject parent, string name, MeshData data, Vector3 position)
    {
        var obj = LevelScene.Child(parent, name, position);
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
        return obj;
    }

    /// <summary>
    /// The ground with the strip and its edge lines on it: boxes, or their top faces divided into the cells that
    /// light at the vertices needs (the strip and the lines are then slabs a few millimetres thick).
    /// </summary>
    private static MeshData Ground(Place place, bool divided)
    {
        var b = new MeshBuilder();
        var line = Vector4.Lerp(place.Strip, Vector4.One, 0.45f);
        ReadOnlySpan<float> edges = [-StripWidth / 2f, StripWidth / 2f];
        if (divided)
        {
            var fineX = (-StripLength / 2f, StripLength / 2f);
            GroundGrid.Face(b, Vector2.Zero, new Vector2(StripLayout.GroundLength, StripLayout.GroundWidth), 0f, fineX, GroundFineZ, Surface.Matte, place.Ground);
            GroundGrid.Slab(b, Vector2.Zero, new Vector2(StripLength, StripWidth), 0f, 0.01f, fineX, GroundFineZ, Surface.Matte, place.Strip);
            foreach (var z in edges)
                GroundGrid.Slab(b, new Vector2(0f, z), new Vector2(StripLength, 0.14f), 0.002f, 0.014f, fineX, GroundFineZ, Surface.Matte, line);
            return b.Build("Ground");
        }
        using (b.Push(new Vector3(0f, -0.05f, 0f)))
            Primitives.Box(b, new Vector3(StripLayout.GroundLength, 0.1f, StripLayout.GroundWidth), Surface.Matte, place.Ground, 0f);
        using (b.Push(new Vector3(0f, 0.005f, 0f)))
            Primitives.Box(b, new Vector3(StripLength, 0.01f, StripWidth), Surface.Matte, place.Strip, 0f);
        // A pale edge line on each side of the strip, so that it reads as a track on any ground.
        foreach (var z in edges)
        {
            using (b.Push(new Vector3(0f, 0.008f, z)))
                Primitives.Box(b, new Vector3(StripLength, 0.012f, 0.14f), Surface.Matte, line, 0f);
        }
        return b.Build("Ground");
    }

    /// <summary>
    /// A prop in two versions, of which only the one that the quality level shows (<paramref name="showsFull"/>)
    /// is built; a <paramref name="queue"/> of 0 leaves the materials' draw order as it is.
    /// </summary>
    private static SceneObject DetailedProp(SceneObject parent, string name, Func<MeshData> full, Func<MeshData> plain, Func<QualityLevel, bool> showsFull, int queue = 0)
    {
        var obj = LevelScene.Child(parent, name, Vector3.Zero);
        obj.AddComponent(new MeshFilter());
        obj.AddComponent(new MeshRenderer());
        obj.AddComponent(new QualityMesh
        {
            ShowsFull = showsFull,
            Build = fullDetail =>
            {
                var data = fullDetail ? full() : plain();
                var materials = SurfaceMaterials.For(data);
                for (var i = 0; queue != 0 && i < materials.Length; i++)
                    materials[i] = new Material(materials[i]) { RenderQueue = queue };
                return (data.ToMesh(), materials);
            },
        });
        return obj;
    }

    private static Vector4 Hex(string hex)
    {
        var c = Color.FromHex(hex);
        return new Vector4(c.R, c.G, c.B, 1f);
    }
}
