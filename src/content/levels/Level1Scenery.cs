/*
 * Gives the first level its look without touching the rules of the duel. Build sets the global
 * fog, sky and ambient light and adds the sun, the ground and the surrounding props, while the
 * Dress methods and AddSkidMark decorate objects that Level1Scene has already made. Static shapes
 * are gathered in a MeshBuilder, where each Push offsets what is drawn until its using block ends,
 * and then become objects with a mesh and matching materials. The rope is the exception: its mesh
 * is created empty and handed to the Rope component.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Levels;

/// <summary>The farm fair around the strip: the sun and sky, the ground, the zones' stripes and flags, the rope's look.</summary>
public static class Level1Scenery
{
    private static readonly Vector4 Grass = Hex("#5DBB4A");
    private static readonly Vector4 Strip = Hex("#C9A36B");
    private static readonly Vector4 StripeRed = Hex("#E23B3B");
    private static readonly Vector4 StripeWhite = Hex("#F7F3EA");
    private static readonly Vector4 RopeColor = Hex("#C8A064");

    public static void Build(SceneObject level)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 60f;
        RenderSettings.FogEndDistance = 320f;
        RenderSettings.SkyTop = new Color(0.30f, 0.58f, 0.93f);
        RenderSettings.SkyHorizon = new Color(0.86f, 0.91f, 0.95f);
        // The fog takes the horizon's colour so that distant ground fades into the sky with no
        // visible edge; SkyHorizon must therefore be set first.
        RenderSettings.FogColor = RenderSettings.SkyHorizon;
        RenderSettings.AmbientLight = new Color(0.46f, 0.52f, 0.62f);

        var sun = Level1Scene.Child(level, "Sun", Vector3.Zero);
        sun.Transform.LocalEulerAngles = new Vector3(42f, -35f, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.95f, 0.84f), Intensity = 1.1f, Shadows = true });

        var b = new MeshBuilder();
        // The grass is 0.1 thick and centred at -0.05, so its top is at y = 0, level with the
        // ground collider.
        using (b.Push(new Vector3(0f, -0.05f, 0f)))
            Primitives.Box(b, new Vector3(Level1Layout.GroundLength, 0.1f, Level1Layout.GroundWidth), Surface.Matte, Grass, 0f);
        // The dirt strip rises to y = 0.01, just above the grass, because two faces at the same
        // height would flicker.
        using (b.Push(new Vector3(0f, 0.005f, 0f)))
            Primitives.Box(b, new Vector3(60f, 0.01f, 5f), Surface.Matte, Strip, 0f);
        Prop(level, "Fairground", b.Build("Fairground"), Vector3.Zero);
        Prop(level, "Fair", Level1Props.Middle(), Vector3.Zero);
        Prop(level, "Hills", Level1Props.Far(), Vector3.Zero);
    }

    /// <summary>
    /// Expects the zone's origin to be at half of ZoneHeight above the ground, as BuildZone places
    /// it; heights here are counted down from there.
    /// </summary>
    public static void DressZone(SceneObject zone)
    {
        var b = new MeshBuilder();
        const int stripes = 6;
        var w = Level1Layout.ZoneWidth;
        var depth = Level1Layout.ZoneDepth;
        for (var i = 0; i < stripes; i++)
        {
            // Centre of stripe i, counted from the zone's near edge at -depth / 2. With a depth of
            // 6 the stripes are 1 wide and their centres run from -2.5 to 2.5.
            var z = (-depth / 2f) + (depth / stripes * (i + 0.5f));
            using (b.Push(new Vector3(0f, 0.012f - (Level1Layout.ZoneHeight / 2f), z)))
                Primitives.Box(b, new Vector3(w, 0.012f, depth / stripes), Surface.Matte, i % 2 == 0 ? StripeRed : StripeWhite, 0f);
        }
        // Runs twice, for side -1 and side 1: one flagpole 0.2 beyond each end of the stripes.
        for (var side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(0f, -Level1Layout.ZoneHeight / 2f, side * ((depth / 2f) + 0.2f));
            Primitives.Rod(b, foot, foot + new Vector3(0f, 2.2f, 0f), 0.04f, 8, Surface.Chrome, Vector4.One);
            // The flag is 0.7 wide and shifted by 0.35, so one edge meets the pole; its top at
            // 2.175 stays just under the pole's 2.2.
            using (b.Push(foot + new Vector3(0.35f, 1.95f, 0f)))
                Primitives.Box(b, new Vector3(0.7f, 0.45f, 0.03f), Surface.Matte, StripeRed, 0.01f);
        }
        Prop(zone, "Stripes", b.Build("Finish Zone"), Vector3.Zero);
    }

    public static void DressRope(SceneObject ropeObject, Rope rope)
    {
        // The rope and the mesh filter share this one mesh, so the shape the rope gives it is the
        // shape drawn. It is marked dynamic because the rope moves.
        var mesh = new Mesh("Rope") { IsDynamic = true };
        rope.Mesh = mesh;
        ropeObject.AddComponent(new MeshFilter { Mesh = mesh });
        var material = new Material(ShaderKind.Lit, "Rope") { Color = new Color(RopeColor.X, RopeColor.Y, RopeColor.Z), Glossiness = 0.2f };
        ropeObject.AddComponent(new MeshRenderer { SharedMaterials = [material] });

        // A red ribbon tied round the rope's middle, and the rope's hum.
        var ribbon = Level1Scene.Child(ropeObject, "Ribbon", Vector3.Zero);
        var b = new MeshBuilder();
        Primitives.Box(b, new Vector3(0.12f, 0.3f, 0.3f), Surface.Matte, StripeRed, 0.03f);
        // The two tails reach up to -0.12 and the knot down to -0.15, so they overlap and leave no
        // gap. Their different lengths and depths keep them from looking like copies.
        using (b.Push(new Vector3(0f, -0.32f, 0.06f)))
            Primitives.Box(b, new Vector3(0.08f, 0.4f, 0.12f), Surface.Matte, StripeRed, 0.02f);
        using (b.Push(new Vector3(0f, -0.3f, -0.08f)))
            Primitives.Box(b, new Vector3(0.08f, 0.36f, 0.12f), Surface.Matte, StripeRed, 0.02f);
        var data = b.Build("Ribbon");
        ribbon.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        ribbon.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
        // The hum loops but starts silent and unplayed; RopeMiddle receives it together with the
        // rope and has it in hand from then on.
        var hum = ribbon.AddComponent(new Ropeburn.Platform.Audio.AudioSource { Clip = Ropeburn.Content.Kits.Sounds.ClipExport.Clip("RopeHum"), Loop = true, Volume = 0f, PlayOnAwake = false });
        ribbon.AddComponent(new RopeMiddle { rope = rope, hum = hum });
    }

    /// <summary>
    /// Builds one mark for the pool: the outer object carries SkidMark, and the turned child
    /// carries the trail, so the tilt does not affect the mark's own axes.
    /// </summary>
    public static void AddSkidMark(SceneObject pool)
    {
        var mark = Level1Scene.Child(pool, "Skid Mark", Vector3.Zero);
        // The strip faces its object's forward axis: turned to face up, it lies flat on the ground.
        var strip = Level1Scene.Child(mark, "Strip", Vector3.Zero);
        strip.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var trail = strip.AddComponent(new TrailRenderer { Time = 6f, MinVertexDistance = 0.08f, Alignment = LineAlignment.TransformZ });
        trail.Style.StartWidth = trail.Style.EndWidth = 0.3f;
        trail.Style.StartColor = new Color(0.12f, 0.1f, 0.09f, 0.45f);
        // Same colour as the start but with alpha 0, so the trail thins out from 0.45 to nothing
        // along its length.
        trail.Style.EndColor = new Color(0.12f, 0.1f, 0.09f, 0f);
        trail.SharedMaterials = [new Material(ShaderKind.Transparent, "Skid Mark")];
        mark.AddComponent(new SkidMark());
    }

    /// <summary>
    /// Mesh and materials come from the same MeshData, so the materials fit the surfaces the
    /// builder used.
    /// </summary>
    internal static SceneObject Prop(SceneObject parent, string name, MeshData data, Vector3 position)
    {
        var obj = Level1Scene.Child(parent, name, position);
        obj.AddComponent(new MeshFilter { Mesh = data.ToMesh() });
        obj.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(data) });
        return obj;
    }

    /// <summary>
    /// Turns a hex colour into the vector form the mesh primitives take, with alpha fixed at 1
    /// whatever the string says.
    /// </summary>
    private static Vector4 Hex(string hex)
    {
        var c = Color.FromHex(hex);
        return new Vector4(c.R, c.G, c.B, 1f);
    }
}
