using Ropeburn.Content.Screens.Menu;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Screens;

namespace Ropeburn.Playtest.Drivers;

/// <summary>What a player sees of the main menu: whether it is up, on its map, with the loading window gone.</summary>
public static class MenuCheck
{
    public static bool MenuLoaded => Scenes.GetByName(MainMenu.SceneName) is not null;

    /// <summary>The menu is up on its map and nothing covers it.</summary>
    public static bool OnMap =>
        MenuLoaded
        && SceneObject.Find(MapWorld.RootName) is { ActiveInHierarchy: true }
        && WindowsManager.Generic.loadingWindow is not { IsLoaded: true, IsShown: true };

    /// <summary>Steps until the map is up and settled; false when it does not come.</summary>
    public static bool WaitForMap(IRunner runner, double maxSeconds)
    {
        if (!runner.StepUntil(() => OnMap, maxSeconds))
            return false;
        runner.Hold(1.0);
        return OnMap;
    }
}
