/*
 * Builds a test scene around a RopePullRig, which supplies the two cars and the rope. Build sets
 * the light first, makes the rig, gives each car a painted body and smoke, makes the rope visible,
 * then adds the grass, a camera that follows the pull and the panel. The rig must exist before
 * Dress and FollowPull can use it. The smoke texture is kept in a static field and shared by all
 * the emitters, while the button's count lives in its click handler.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Content.Kits.Vehicles;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Content.Samples;

/// <summary>
/// A proving ground for the platform, opened with "--dev --scene Sample": two cars on wheel colliders pull
/// on a rope with smoke at their driven wheels, seen from the side in afternoon light, and a panel with a label,
/// a button and a scroll view. The button's label counts its presses, which the window check reads.
/// </summary>
public static class SampleRigScene
{
    public const string Name = "Sample";

    // The left car is the stronger by this share of torque, so the pull drifts its way.
    private const float BaseTorque = 2000f;
    /// <summary>
    /// The left car gets 2000 × 1.1 = 2200 against 2000 for the right. A factor of 1 would give
    /// both the same torque.
    /// </summary>
    private const float TorqueEdge = 1.1f;

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        SetLight();
        var rig = RopePullRig.Build(BaseTorque * TorqueEdge, BaseTorque);
        Dress(rig.Left, HatchbackDesign.Design, Color.FromHex("#E8443A"));
        Dress(rig.Right, PickupDesign.Design, Color.FromHex("#3B9CFF"));
        // The rope supplies its own mesh; the filter and renderer that draw it are added here, on
        // the rope's object.
        rig.Rope.SceneObject.AddComponent<MeshFilter>().Mesh = rig.Rope.Mesh;
        rig.Rope.SceneObject.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Lit, "Rope") { Color = Color.FromHex("#D9B98A"), Glossiness = 0.1f };

        var ground = new MeshBuilder();
        Primitives.Box(ground, new Vector3(60f, 0.4f, 200f), Surface.Matte, new Vector4(0.42f, 0.72f, 0.3f, 1f), 0.05f);
        var groundObject = MeshObject("Grass", ground.Build("Grass"));
        // The box is 0.4 thick, so lowering it by 0.2 brings its top to y = 0.
        groundObject.Transform.Position = new Vector3(0f, -0.2f, 0f);
        // Flat ground has nothing beneath it to shade, so it is left out of the shadow casters.
        // The renderer is sure to be there because MeshObject adds it.
        groundObject.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 40f;
        camera.Transform.Position = new Vector3(14f, 4f, 0f);
        // The direction depends on where the camera stands, so the position must be set first.
        // FollowPull later changes only z and leaves this rotation alone, which keeps the view
        // side-on.
        camera.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
        camera.AddComponent(new FollowPull { Rig = rig });

        BuildPanel();
    }

    private static void SetLight()
    {
        // Clears what an earlier scene may have left in these global settings. It has to come
        // first, or it would undo the values below.
        RenderSettings.Reset();
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("#D7E8F0");
        // The same colour as the fog, so distant grass melts into the sky.
        RenderSettings.SkyHorizon = Color.FromHex("#D7E8F0");
        RenderSettings.SkyTop = Color.FromHex("#3F8EE8");
        RenderSettings.FogStartDistance = 25f;
        // The grass ends 100 units from the middle along z, so seen from the camera's starting
        // place both ends lie beyond the full fog and stay hidden.
        RenderSettings.FogEndDistance = 90f;
        RenderSettings.AmbientLight = Color.FromHex("#8A9BB8");

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF1DA");
        sun.Intensity = 1.1f;
        sun.Shadows = true;
        sun.Transform.EulerAngles = new Vector3(50f, -60f, 0f);

        var rim = new SceneObject("Rim").AddComponent<Light>();
        rim.Type = LightType.Rim;
        rim.Color = Color.FromHex("#BFD8FF");
        rim.Intensity = 0.6f;
        rim.Transform.EulerAngles = new Vector3(10f, 120f, 0f);
    }

    // The kit car faces +z with its wheels on the ground; the rig's body rides a little above its wheels' centres.
    private static void Dress(RigCar car, VehicleDesign design, Color paint)
    {
        var data = design.Assemble([0, 0, 0], 0);
        var body = MeshObject(design.Name, data);
        // Holds one material for each entry of data.Surfaces, at the same index. Only the paint
        // entries are replaced, so glass, trim and the rest keep their usual look, and the
        // renderer is then given the changed array.
        var materials = SurfaceMaterials.For(data);
        for (var i = 0; i < data.Surfaces.Length; i++)
        {
            if (data.Surfaces[i] == Surface.Paint)
                materials[i] = new Material(ShaderKind.Lit, "Paint") { Color = paint, Glossiness = 0.85f };
        }
        body.GetComponent<MeshRenderer>()!.SharedMaterials = materials;
        body.Transform.SetParent(car.Root.Transform, keepWorld: false);
        // The kit's origin is at ground level but the car's root rides higher, so the body is
        // lowered to meet the ground. The offset is relative to the root, and changing the rig's
        // ride height means changing this too.
        body.Transform.LocalPosition = new Vector3(0f, -0.48f, 0f);
        // Skips the first two wheels, so the rig must list the driven ones from index 2 on.
        foreach (var wheel in car.Wheels[2..])
        {
            var smoke = new SceneObject("Smoke");
            smoke.Transform.SetParent(wheel.Transform, keepWorld: false);
            // Below the wheel's centre and a little behind it, as the cars face +z.
            smoke.Transform.LocalPosition = new Vector3(0f, -0.35f, -0.3f);
            var output = smoke.AddComponent<BillboardRenderer>();
            output.SharedMaterial = new Material(ShaderKind.Transparent, "Smoke") { Color = new Color(0.95f, 0.95f, 0.97f, 0.55f), MainTexture = SoftDisc() };
            // Simulating in world space leaves the puffs where they were born instead of dragging
            // them along with the car. The negative gravity makes them rise, and each one swells
            // from 0.6 to 2.2 times its starting size while it fades out, so it never vanishes
            // abruptly.
            var puffs = smoke.AddComponent(new ParticleSystem
            {
                Output = output,
                SimulationSpace = SimulationSpace.World,
                StartLifetime = new MinMax(0.8f, 1.4f),
                StartSpeed = new MinMax(0.4f, 1.2f),
                StartSize = new MinMax(0.35f, 0.6f),
                GravityModifier = -0.08f,
                Drag = 0.8f,
                SizeOverLifetime = Curve.Linear(0f, 0.6f, 1f, 2.2f),
                ColorOverLifetime = new Gradient([(0f, Color.White), (1f, Color.White)], [(0f, 0.8f), (1f, 0f)]),
            });
            // At 14 puffs a second, each living 0.8 to 1.4 seconds, an emitter has roughly 11 to
            // 20 alive at a time.
            puffs.Emission.RateOverTime = 14f;
        }
    }

    private static void BuildPanel()
    {
        // Sets the global default font from the "fonts" folder beside the program, before any
        // label is made.
        FontChain.Default = FontChain.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720), 1f);
        var panel = RectTransform.Create("Panel", canvas.Transform);
        // Anchors and pivot all sit at the top left corner, so the position below means 32 units
        // in from the left and 32 down from the top, whatever the size of the canvas.
        panel.AnchorMin = panel.AnchorMax = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 1f);
        panel.AnchoredPosition = new Vector2(32f, -32f);
        panel.SizeDelta = new Vector2(340f, 420f);
        panel.SceneObject.AddComponent<Image>().Color = Color.FromHex("#FFF6E5");
        // Stacks the title, list and button. Of the 420 units of height, padding takes 40, the two
        // gaps 24, the list 220 and the button 70, which leaves 66 for the title.
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(20);
        column.Spacing = 12;
        column.ChildForceExpandWidth = true;

        var title = Child(panel, "Title").SceneObject.AddComponent<Label>();
        title.Text = "ROPE PULL RIG";
        title.FontSize = 30;
        title.Color = Color.FromHex("#1B2440");

        var list = Child(panel, "List");
        list.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 220;
        list.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.14f, 0.25f, 0.12f);
        // Clips the rows to the list's rectangle; without it the overflowing rows would be drawn
        // over the button and beyond.
        list.SceneObject.AddComponent<RectMask2D>();
        var scroll = list.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = RectTransform.Create("Content", list);
        // Pinned to the list's top edge and stretched across its width. The zero size adds nothing
        // to that width, and the height comes from the ContentSizeFitter, which grows the content
        // to fit its rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Padding = new RectOffset(8);
        rows.Spacing = 6;
        rows.ChildForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        // Twelve rows of 40, eleven gaps of 6 and padding of 16 make 562 units, well over the
        // list's 220, so there is always something to scroll.
        for (var i = 1; i <= 12; i++)
        {
            var row = Child(content, $"Row {i}");
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 40;
            row.SceneObject.AddComponent<Image>().Color = Color.FromHex(i % 2 == 0 ? "#3B9CFF" : "#5AAEFF");
            var text = Child(row, "Label");
            text.Stretch();
            var label = text.SceneObject.AddComponent<Label>();
            label.Text = $"Wheel test {i}";
            label.FontSize = 22;
            label.OutlineWidth = 2f;
        }

        var go = Child(panel, "Press");
        go.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 70;
        go.SceneObject.AddComponent<Image>().Color = Color.FromHex("#3CCB5A");
        var button = go.SceneObject.AddComponent<Button>();
        var goText = Child(go, "Label");
        goText.Stretch();
        var goLabel = goText.SceneObject.AddComponent<Label>();
        goLabel.Text = "PRESS ME";
        goLabel.FontSize = 30;
        goLabel.OutlineWidth = 3f;
        // The handler captures this local, so the count lasts as long as the button does and
        // starts again at 0 whenever the scene is built.
        var presses = 0;
        button.OnClick.AddListener(() =>
        {
            presses++;
            goLabel.Text = $"PRESSED {presses}";
            EngineLog.Info($"Sample button pressed {presses}");
        });
    }

    private static RectTransform Child(RectTransform parent, string name) => RectTransform.Create(name, parent);

    /// <summary>
    /// The object is left without a parent at the world's origin; the caller moves or attaches it.
    /// </summary>
    private static SceneObject MeshObject(string name, MeshData data)
    {
        var o = new SceneObject(name);
        o.AddComponent<MeshFilter>().Mesh = data.ToMesh();
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = SurfaceMaterials.For(data);
        return o;
    }

    /// <summary>
    /// Outlives the scene, so building it again reuses the texture.
    /// </summary>
    private static Texture2D? softDisc;

    private static Texture2D SoftDisc()
    {
        if (softDisc is not null)
            return softDisc;
        const int size = 64;
        var t = new Texture2D(size, size, "Soft disc");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Samples the middle of each pixel, scaled to the range -1 to 1. Column 0 gives
                // -0.984 and column 63 gives 0.984, so the disc is symmetrical.
                var dx = ((x + 0.5f) / size * 2f) - 1f;
                var dy = ((y + 0.5f) / size * 2f) - 1f;
                // Falls from nearly 1 at the centre to 0 at the rim. The corners lie about 1.39
                // from the centre and would go negative without the clamp.
                var a = MathX.Clamp01(1f - MathF.Sqrt((dx * dx) + (dy * dy)));
                // Squaring softens the edge: halfway out, 0.5 becomes 0.25. The pixels are white
                // so that the material's colour alone tints the smoke.
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a));
            }
        }
        t.Apply();
        // Stored only once the pixels are written and applied, so a later call gets the finished
        // texture.
        return softDisc = t;
    }
}
