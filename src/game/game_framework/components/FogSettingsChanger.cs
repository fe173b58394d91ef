using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.GameFramework.Components;

/// <summary>Applies its own scene fog while enabled, and puts back the fog it found when disabled.</summary>
public sealed class FogSettingsChanger : Actor
{
    /// <summary>One scene fog: on or off, colour, start and end distances in metres.</summary>
    public record struct Settings(bool enabled, Color color, float start, float end);

    public Settings settings;
    public Settings defaultSettings;

    public static Settings GetCurrentSettings() =>
        new(RenderSettings.Fog, RenderSettings.FogColor, RenderSettings.FogStartDistance, RenderSettings.FogEndDistance);

    public static void SetSettings(Settings newSettings)
    {
        RenderSettings.Fog = newSettings.enabled;
        RenderSettings.FogColor = newSettings.color;
        RenderSettings.FogStartDistance = newSettings.start;
        RenderSettings.FogEndDistance = newSettings.end;
    }

    protected override void OnEnable()
    {
        defaultSettings = GetCurrentSettings();
        SetSettings(settings);
    }

    protected override void OnDisable() => SetSettings(defaultSettings);
}
