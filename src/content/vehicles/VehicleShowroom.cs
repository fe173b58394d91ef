using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Vehicles;

/// <summary>
/// A look at one vehicle as the player meets it, in the afternoon sun on a patch of grass: its real template,
/// in its own paint, seen low from three-quarters as before a duel, or side on beside a rival as in the duel.
/// For judging the vehicles by eye; no game runs here.
/// </summary>
public static class VehicleShowroom
{
    private const float DuelHalfGap = 5.6f;

    /// <summary>The three-quarter view of the vehicle.</summary>
    public static string SceneFor(string vehicle) => "Showroom/" + vehicle;

    /// <summary>The duel's side view, the vehicle on the player's side and the next one on the rival's.</summary>
    public static string SideSceneFor(string vehicle) => "Showroom/" + vehicle + "/Side";

    public static void Register()
    {
        var all = VehicleCatalog.All;
        for (var i = 0; i < all.Count; i++)
        {
            var subject = all[i];
            var rival = all[(i + 1) % all.Count];
            Scenes.Register(SceneFor(subject.Vehicle.name), _ => Build(subject, null));
            Scenes.Register(SideSceneFor(subject.Vehicle.name), _ => Build(subject, rival));
        }
    }

    private static void Build(VehicleCatalog.Entry subject, VehicleCatalog.Entry? rival)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 60f;
        RenderSettings.FogEndDistance = 320f;
        RenderSettings.SkyTop = new Color(0.30f, 0.58f, 0.93f);
        RenderSettings.SkyHorizon = new Color(0.86f, 0.91f, 0.95f);
        RenderSettings.FogColor = RenderSettings.SkyHorizon;
        RenderSettings.AmbientLight = new Color(0.46f, 0.52f, 0.62f);

        var root = new SceneObject("Showroom");
        var sun = VehicleTemplates.Child(root, "Sun", Vector3.Zero);
        sun.Transform.LocalEulerAngles = new Vector3(42f, -35f, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.95f, 0.84f), Intensity = 1.1f, Shadows = true });

        var b = new MeshBuilder();
        using (b.Push(new Vector3(0f, -0.05f, 0f)))
            Primitives.Box(b, new Vector3(400f, 0.1f, 200f), Surface.Matte, new Vector4(0.42f, 0.72f, 0.3f, 1f), 0f);
        using (b.Push(new Vector3(0f, 0.005f, 0f)))
            Primitives.Box(b, new Vector3(60f, 0.01f, 5f), Surface.Matte, new Vector4(0.78f, 0.66f, 0.46f, 1f), 0f);
        var ground = VehicleTemplates.Child(root, "Ground", Vector3.Zero);
        var groundMesh = b.Build("Ground");
        ground.AddComponent(new MeshFilter { Mesh = groundMesh.ToMesh() });
        ground.AddComponent(new MeshRenderer { SharedMaterials = SurfaceMaterials.For(groundMesh) });

        var eye = VehicleTemplates.Child(root, "Main Camera", Vector3.Zero);
        eye.Tag = Camera.MainCameraTag;
        var camera = eye.AddComponent(new Camera { NearClipPlane = 0.3f, FarClipPlane = 600f });
        if (rival is null)
        {
            // As the player's car waits before a duel: facing left, seen low from its front quarter.
            Place(root, subject, Vector3.Zero, -90f);
            var height = subject.Design.Body().BoundsMax.Y;
            var target = new Vector3(0f, height * 0.45f, 0f);
            eye.Transform.Position = target + (Vector3.Normalize(new Vector3(-0.62f, 0.16f, -0.77f)) * (6.2f + (height * 1.4f)));
            eye.Transform.LookAt(target);
            camera.FieldOfView = 38f;
        }
        else
        {
            Place(root, subject, new Vector3(-DuelHalfGap, 0f, 0f), -90f);
            Place(root, rival, new Vector3(DuelHalfGap, 0f, 0f), 90f);
            eye.Transform.Position = new Vector3(0f, 3.1f, -14.5f);
            eye.Transform.LookAt(new Vector3(0f, 0.35f, 0f));
            camera.FieldOfView = 40f;
        }
    }

    private static void Place(SceneObject root, VehicleCatalog.Entry entry, Vector3 position, float yaw)
    {
        var template = Resources.Load<Template>(entry.Vehicle.reference)
            ?? throw new InvalidOperationException($"The vehicle '{entry.Vehicle.name}' has no template at '{entry.Vehicle.reference}'");
        var car = template.Instantiate(root.Transform);
        car.Transform.LocalPosition = position;
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }
}
