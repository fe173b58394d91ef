/*
 * Registers a stand-alone garage scene by name; its builder sets the lighting, then creates the
 * world and canvas page that GaragePage fills together.
 */
using System.Numerics;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Garage;

/// <summary>The garage on a screen of its own, a developer scene: the same page that the main menu opens first.</summary>
public static class GarageScene
{
    public const string Name = "Garage";

    public static readonly Vector2 Reference = new(1280f, 720f);

    public static void Register() => Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.Fog = false;
        RenderSettings.AmbientLight = new Color(0.5f, 0.55f, 0.64f);
        var world = new SceneObject("Garage World");
        var sun = GarageWorld.Child(world.Transform, "Sun", Vector3.Zero);
        sun.Transform.LocalEulerAngles = new Vector3(48f, -30f, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.95f, 0.84f), Intensity = 1.1f, Shadows = true });

        var canvas = Canvas.Create("Garage Canvas", Reference);
        var page = ScreenKit.Stretch(canvas.Transform, "Garage Page");
        GaragePage.Build(page, world);
        // Comes after the page so that it lies over the page's full-size orbit area, which takes
        // raycasts.
        TopBar.Build(canvas.Transform);
        // GaragePage shows its camera only in the GARAGE state, so the scene has to name that
        // state here.
        world.AddComponent(new WorkbenchStart { state = GameState.GARAGE });
    }
}
