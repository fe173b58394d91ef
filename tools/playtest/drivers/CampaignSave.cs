using Ropeburn.Content.Levels;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Writes the save a player has on reaching a rival of a level, before the game starts: the rival index the
/// level's rivals controller keeps. The car and engine level are those of a new game at level 0.
/// </summary>
public static class CampaignSave
{
    public static void Prepare(int level, int rival)
    {
        _ = level;
        // The rivals controller keys its place by world, scene and its own object's name.
        Prefs.SetInt(WorldsContent.FirstWorld + Level1Layout.SceneName + "Rivals", rival);
        Prefs.Save();
    }
}
