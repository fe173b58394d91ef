using Ropeburn.Platform;

namespace Ropeburn.Gameplay.Puzzle;

/// <summary>The puzzle's look: one template per piece colour, loaded once from the resources.</summary>
public sealed class SlotsConfig
{
    public const string configPath = "Configs/SlotsConfig";

    private static SlotsConfig? instance;

    public List<SlotSetting> slotSettings = [];

    public static SlotsConfig Instance => instance ??= Resources.Load<SlotsConfig>(configPath)
        ?? throw new InvalidOperationException($"No puzzle configuration is registered at '{configPath}'");

    /// <summary>The template of the first setting with the colour, or none.</summary>
    public Template? GetSlotContent(SlotColor color)
    {
        foreach (var s in slotSettings)
        {
            if (s.color == color)
                return s.template;
        }
        return null;
    }
}
