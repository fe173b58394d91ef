using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>The debug settings made with the game's content: which template is the developer's debug panel.</summary>
public sealed class DebugConfig
{
    public const string configPath = "Configs/DebugConfig";

    private static DebugConfig? instance;

    /// <summary>Resource path of the debug panel's template.</summary>
    public string DebugPanelTemplate { get; init; } = string.Empty;

    /// <summary>Kept with the settings; the physics overlay is not offered, so <see cref="ShowPhysics"/> stays false.</summary>
    public bool showPhysics { get; init; }

    /// <summary>The loaded settings, or null when the content has none.</summary>
    public static DebugConfig? Instance => instance ??= LoadFromResouces();

    public bool ShowPhysics => false;

    /// <summary>The debug panel's template in a developer build; null otherwise or when it is missing.</summary>
    public Template? GetDebugPanel() =>
        Debug.isDebugBuild && DebugPanelTemplate.Length > 0 ? Resources.Load<Template>(DebugPanelTemplate) : null;

    private static DebugConfig? LoadFromResouces() => Resources.Load<DebugConfig>(configPath);
}
