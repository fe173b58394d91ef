/*
 * Registers a scene builder under a fixed name and fills the scene when the registry calls it
 * back. Build runs straight through: shared render settings first, then the main camera and
 * lights, the solid shapes, the line, the monitor picture, the dust, the canvas and the puffs.
 * MeshObject assembles the solid shapes from geometry made by TestMeshes. What happens after the
 * build comes from what it attached: PressableBox and RisingPuffs update themselves, and the
 * button answers through its listener.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Desktop.TestScene;

/// <summary>
/// A small scene that proves the window end to end: a lit box on a checkered ground in fog under a gradient
/// sky, with a contact shadow, a sagging line and rising puffs. Pressing the box turns it another colour and
/// says so in the log, which the checks read to know a click arrived.
/// </summary>
public static class DesktopTestScene
{
    public const string Name = "desktop-test";

    public static void Register() => Ropeburn.Platform.Scenes.Register(Name, Build);

    static void Build(Scene scene)
    {
        // These settings are static and outlive a scene, so the reset comes before the values
        // below; after them it would undo them.
        RenderSettings.Reset();
        RenderSettings.Fog = true;
        RenderSettings.FogColor = Color.FromHex("#CFE3EE");
        // The same colour as the fog, so distant ground fades into the sky without a visible seam.
        // Fog ends at 55, well short of the ground's edge 100 from the origin and the camera's far
        // plane at 120, which keeps both cut-offs hidden.
        RenderSettings.SkyHorizon = Color.FromHex("#CFE3EE");
        RenderSettings.SkyTop = Color.FromHex("#3F8EE8");
        RenderSettings.FogStartDistance = 12f;
        RenderSettings.FogEndDistance = 55f;
        RenderSettings.AmbientLight = Color.FromHex("#6E7D99");

        // PressableBox casts its press rays through Camera.Main, so the tag belongs on this camera
        // and not on the preview one.
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.FarClipPlane = 120f;
        cameraObject.Transform.Position = new Vector3(0f, 3.2f, -8f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.8f, 0f));

        var sunObject = new SceneObject("Sun");
        var sun = sunObject.AddComponent<Light>();
        sun.Color = Color.FromHex("#FFF1DA");
        sun.Intensity = 0.95f;
        sun.Shadows = true;
        sunObject.Transform.EulerAngles = new Vector3(50f, 35f, 0f);

        var rimObject = new SceneObject("Rim");
        var rim = rimObject.AddComponent<Light>();
        rim.Type = LightType.Rim;
        rim.Color = Color.FromHex("#BFD8FF");
        rim.Intensity = 0.6f;
        // A yaw of 200 is 165 degrees from the sun's 35, so this light comes from nearly the
        // opposite side and picks out edges the sun leaves dark.
        rimObject.Transform.EulerAngles = new Vector3(10f, 200f, 0f);

        // A warm lamp by the post: local light on the ground and the box's side.
        var lampObject = new SceneObject("Lamp");
        var lamp = lampObject.AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = Color.FromHex("#FF9A3C");
        lamp.Intensity = 0.9f;
        lamp.Range = 5f;
        lampObject.Transform.Position = new Vector3(3f, 1.2f, -0.5f);

        // The mesh's uvs repeat once a metre; scaled by 0.5, one checker tile spans 2 m, so each
        // of its squares is 1 m wide.
        var ground = MeshObject("Ground", TestMeshes.Ground(200f), new Material(ShaderKind.Lit, "Grass") { MainTexture = TestMeshes.Checker(), Glossiness = 0.05f, MainTextureScale = new Vector2(0.5f, 0.5f) });
        ground.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        // One texture serves the contact shadow, the dust and the smoke; each has its own
        // material, so their tints stay independent.
        var disc = TestMeshes.SoftDisc(64);
        var blob = MeshObject("Contact shadow", TestMeshes.Ground(2.6f), new Material(ShaderKind.Transparent, "Blob") { Color = new Color(0.05f, 0.08f, 0.05f, 0.55f), MainTexture = disc });
        // Lifted 0.01 off the ground, because two surfaces in the same plane would flicker against
        // each other in the depth test.
        blob.Transform.Position = new Vector3(0f, 0.01f, 0f);
        blob.GetComponent<MeshRenderer>()!.ShadowCastingMode = ShadowCastingMode.Off;

        var box = MeshObject("Box", TestMeshes.Box(new Vector3(1.6f)), new Material(ShaderKind.Lit, "Paint") { Color = Color.FromHex("#E8443A"), Glossiness = 0.8f });
        // Half the box's height of 1.6, so it rests on the ground at y = 0. The post below follows
        // the same rule: 2 high, centred at 1.
        box.Transform.Position = new Vector3(0f, 0.8f, 0f);
        box.AddComponent<PressableBox>();

        var post = MeshObject("Post", TestMeshes.Box(new Vector3(0.3f, 2f, 0.3f)), new Material(ShaderKind.Lit, "Wood") { Color = Color.FromHex("#9A6B3F"), Glossiness = 0.1f });
        post.Transform.Position = new Vector3(4f, 1f, 1f);

        var lineObject = new SceneObject("Line");
        var line = lineObject.AddComponent<LineRenderer>();
        line.SharedMaterial = new Material(ShaderKind.Unlit, "Rope") { Color = Color.FromHex("#D9B98A") };
        line.StartWidth = line.EndWidth = 0.08f;
        var points = new Vector3[12];
        for (int i = 0; i < points.Length; i++)
        {
            // Dividing by Length - 1 makes the last point land exactly on t = 1; the cast keeps
            // the division from being a whole-number one.
            float t = i / (float)(points.Length - 1);
            var p = Vector3.Lerp(new Vector3(0.8f, 1f, 0f), new Vector3(4f, 1.9f, 1f), t);
            // The factor 4t(1 - t) is 0 at both ends and 1 in the middle, so the ends stay fixed
            // and 0.6 is the deepest sag. For i = 5, t is 5/11: the straight line's height of
            // about 1.41 drops by 0.595 to about 0.81.
            p.Y -= 0.6f * 4f * t * (1f - t);
            points[i] = p;
        }
        line.SetPositions(points);

        // A second camera draws the box from above into a picture, shown on a stand: the render-texture path.
        var preview = new RenderTexture(256, 256);
        var previewObject = new SceneObject("Preview camera");
        var previewCamera = previewObject.AddComponent<Camera>();
        previewCamera.TargetTexture = preview;
        previewCamera.FieldOfView = 40f;
        previewCamera.ClearFlags = CameraClearFlags.SolidColor;
        previewCamera.BackgroundColor = Color.FromHex("#1B2440");
        previewCamera.Depth = -1f;
        previewObject.Transform.Position = new Vector3(0f, 6f, -3f);
        previewObject.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
        var screen = MeshObject("Monitor", TestMeshes.Box(new Vector3(1.6f, 1.6f, 0.05f)), new Material(ShaderKind.Unlit, "Monitor") { MainTexture = preview.Texture });
        screen.Transform.Position = new Vector3(-3.2f, 1.3f, 2.5f);
        screen.Transform.EulerAngles = new Vector3(0f, -15f, 0f);

        // Dust from the foot of the post, from the particle system rather than hand-made quads.
        var dustObject = new SceneObject("Dust");
        // Inactive until its output, curves and pose are set, so the particle system does not
        // start on half-filled settings; the matching SetActive(true) must stay last.
        dustObject.SetActive(false);
        var dustQuads = dustObject.AddComponent<BillboardRenderer>();
        dustQuads.SharedMaterial = new Material(ShaderKind.Transparent, "Dust") { MainTexture = disc };
        var dust = dustObject.AddComponent<ParticleSystem>();
        dust.Output = dustQuads;
        dust.StartLifetime = new MinMax(1.2f, 2f);
        dust.StartSpeed = new MinMax(0.4f, 1f);
        dust.StartSize = new MinMax(0.3f, 0.6f);
        dust.StartColor = new Color(0.85f, 0.75f, 0.6f, 0.6f);
        dust.SizeOverLifetime = Curve.Linear(0f, 1f, 1f, 2.5f);
        dust.ColorOverLifetime = new Gradient([(0f, Color.White), (1f, Color.White)], [(0f, 1f), (1f, 0f)]);
        // With lifetimes of 1.2 to 2 s, 12 a second keeps roughly 19 particles alive, and about 24
        // at the most.
        dust.Emission.RateOverTime = 12f;
        dust.SimulationSpace = SimulationSpace.World;
        dustObject.Transform.Position = new Vector3(4f, 0.1f, 1f);
        dustObject.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        dustObject.SetActive(true);

        // A corner panel with a button on the canvas: the 2D path drawn over the 3D picture.
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720), 1f);
        var panel = RectTransform.Create("Panel", canvas.Transform);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0f, 1f);
        panel.Pivot = new Vector2(0f, 1f);
        // Anchor and pivot are both the top left corner and y points up, so this insets the panel
        // 24 from the left and 24 down from the top.
        panel.AnchoredPosition = new Vector2(24f, -24f);
        panel.SizeDelta = new Vector2(220f, 90f);
        panel.SceneObject.AddComponent<Image>().Color = Color.FromHex("#1B2440").WithAlpha(0.8f);
        var go = RectTransform.Create("Go", panel);
        go.AnchoredPosition = Vector2.Zero;
        go.SizeDelta = new Vector2(180f, 56f);
        go.SceneObject.AddComponent<Image>().Color = Color.FromHex("#3CCB5A");
        var button = go.SceneObject.AddComponent<Button>();
        // The listener captures this variable, so the count lives on after Build returns and
        // starts again from zero with each build.
        int goPresses = 0;
        button.OnClick.AddListener(() => EngineLog.Info($"Test scene: button pressed {++goPresses}"));

        var puffs = new SceneObject("Puffs");
        var quads = puffs.AddComponent<BillboardRenderer>();
        quads.SharedMaterial = new Material(ShaderKind.Transparent, "Smoke") { MainTexture = disc, Color = new Color(0.92f, 0.92f, 0.95f, 0.8f) };
        // Finds its BillboardRenderer on its own object, so both must sit on the same one.
        puffs.AddComponent<RisingPuffs>();
    }

    /// <summary>
    /// Callers pass a newly made material each time, so recolouring the box leaves the other shapes
    /// alone.
    /// </summary>
    static SceneObject MeshObject(string name, Mesh mesh, Material material)
    {
        var o = new SceneObject(name);
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
        return o;
    }
}
