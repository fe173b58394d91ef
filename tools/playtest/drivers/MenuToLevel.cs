using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// From the main menu's map into one rival's duel, as a returning player goes: the map's tab, the level's
/// miniature, the rival's row in the rivals list, each pressed where it is. A rival the folder has not reached
/// yet has no button to press, and the way ends there.
/// </summary>
public static class MenuToLevel
{
    private const double StepSeconds = 10;

    public static void Enter(IRunner runner, int level, int rival)
    {
        if (!MenuCheck.WaitForMap(runner, StepSeconds))
            throw new PlaytestException("the main menu's map did not come up");
        var pedestal = MapWorld.PedestalName(level);
        if (!runner.StepUntil(() => ControlLocator.Find(pedestal) is not null, StepSeconds))
            throw new PlaytestException($"level {level} is not on the map where a player could tap it");
        runner.Press(ControlLocator.Find(pedestal)!.Value);
        if (!runner.StepUntil(() => WindowsManager.Game.rivalsList is { IsLoaded: true, IsShown: true }, StepSeconds))
            throw new PlaytestException($"tapping level {level} on the map opened no rivals list");
        runner.Hold(0.6);
        var row = RivalsListWindow.RowName(Math.Clamp(rival, 0, Campaign.RivalsPerLevel - 1));
        // A locked row shows no button: what a player sees, read off the row.
        if (ControlLocator.Find(row) is not { } rect || Platform.SceneObject.Find(row)?.GetComponent<Platform.Ui.Button>() is not { Interactable: true })
            throw new PlaytestException($"rival {rival} of level {level} cannot be chosen on this data folder yet");
        runner.Press(rect);
        if (!runner.StepUntil(() => Car.playerCar is not null && GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 30))
            throw new PlaytestException($"choosing rival {rival} of level {level} did not lead to its tap-to-play");
        runner.Hold(2);
    }
}
