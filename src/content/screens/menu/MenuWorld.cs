/*
 * Sets the global fog, sky and ambient light, then hangs the sun and the levels map under the
 * given world object. Child is the helper that MapWorld also uses to create and place its objects.
 */
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>The 3D world behind the main menu: the afternoon sun and sky, and the levels map.</summary>
public static class MenuWorld
{
    public static void Build(SceneObject world)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 40f;
        // Nearer than the map camera's far plane of 220, so distant ground is lost in fog before
        // it is clipped.
        RenderSettings.FogEndDistance = 160f;
        RenderSettings.SkyTop = new Color(0.30f, 0.58f, 0.93f);
        RenderSettings.SkyHorizon = new Color(0.86f, 0.91f, 0.95f);
        // Read after the horizon is set, so that fogged ground blends into the sky.
        RenderSettings.FogColor = RenderSettings.SkyHorizon;
        RenderSettings.AmbientLight = new Color(0.48f, 0.54f, 0.64f);

        var sun = Child(world, "Sun", Vector3.Zero);
        sun.Transform.LocalEulerAngles = new Vector3(48f, -30f, 0f);
        sun.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.95f, 0.84f), Intensity = 1.1f, Shadows = true });
        MapWorld.Build(world);
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        // Parented first, so the position below is relative to the parent.
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
