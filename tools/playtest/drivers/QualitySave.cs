using Ropeburn.Content.Sdk;
using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Writes the quality level into the save before the game starts, as a player's earlier choice and a settled
/// level-start benchmark leave it: the player-facing type and the level the benchmark keeps, both to one level.
/// </summary>
public static class QualitySave
{
    public const int Low = 0;
    public const int High = 1;

    public static void Prepare(int level)
    {
        Prefs.SetInt(QualitySettingsController.QualityDataName, level);
        Prefs.SetInt(QualityContent.ConfigName + "_qualityLevel", level);
        Prefs.Save();
    }
}
