namespace Ropeburn.Platform.Rendering;

/// <summary>
/// The scene-wide look that the renderer reads each frame: linear fog by distance, the three-colour gradient
/// sky that the fog melts into, and the ambient light. A scene sets these as it builds; <see cref="Reset"/>
/// puts back the defaults.
/// </summary>
public static class RenderSettings
{
    public static bool Fog { get; set; }

    public static Color FogColor { get; set; } = new(0.78f, 0.86f, 0.93f);

    /// <summary>World distance from the camera where fog begins.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>World distance where fog is complete.</summary>
    public static float FogEndDistance { get; set; } = 300f;

    /// <summary>The sky straight up.</summary>
    public static Color SkyTop { get; set; } = new(0.29f, 0.55f, 0.90f);

    /// <summary>The sky at the horizon, where it meets the fog.</summary>
    public static Color SkyHorizon { get; set; } = new(0.78f, 0.86f, 0.93f);

    /// <summary>Below the horizon, seen only where no ground covers it.</summary>
    public static Color SkyBottom { get; set; } = new(0.55f, 0.60f, 0.62f);

    /// <summary>How sharply the sky turns from horizon to top: 1 is even, higher keeps the horizon colour lower.</summary>
    public static float SkyExponent { get; set; } = 1.5f;

    /// <summary>Light that reaches every surface from all around.</summary>
    public static Color AmbientLight { get; set; } = new(0.42f, 0.48f, 0.58f);

    /// <summary>How far past the camera's focus the sun's shadow map reaches.</summary>
    public static float ShadowDistance { get; set; } = 40f;

    public static void Reset()
    {
        Fog = false;
        FogColor = new(0.78f, 0.86f, 0.93f);
        FogStartDistance = 0f;
        FogEndDistance = 300f;
        SkyTop = new(0.29f, 0.55f, 0.90f);
        SkyHorizon = new(0.78f, 0.86f, 0.93f);
        SkyBottom = new(0.55f, 0.60f, 0.62f);
        SkyExponent = 1.5f;
        AmbientLight = new(0.42f, 0.48f, 0.58f);
        ShadowDistance = 40f;
    }

    /// <summary>The fog's share, 0 to 1, at a distance from the camera.</summary>
    public static float FogAmount(float distance)
    {
        if (!Fog)
            return 0f;
        float span = FogEndDistance - FogStartDistance;
        if (span <= 1e-6f)
            return distance >= FogEndDistance ? 1f : 0f;
        return Math.Clamp((distance - FogStartDistance) / span, 0f, 1f);
    }
}
