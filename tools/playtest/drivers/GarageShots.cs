using Ropeburn.Content.Garage;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.Playtest.Core;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// The garage's pictures, reached with the pointer as a player reaches them: the whole car, the engine under the
/// open hood, a part slot, the rims and a paint slot open, and a locked vehicle shown for a look.
/// </summary>
public static class GarageShots
{
    public static void Take(IRunner runner, Action<string> shot)
    {
        runner.Press(MenuTabBar.Tabs[MainMenuScene.GaragePage].Name);
        runner.Hold(2);
        shot("garage");

        runner.Press(EnginePanel.EngineButtonName);
        runner.Hold(1.5);
        shot("garage-engine");
        runner.Press(EnginePanel.EngineButtonName);
        runner.Hold(1);

        runner.Press("Slot Button slot_hood");
        runner.Hold(1.2);
        shot("garage-parts");
        runner.Press("Slot Button slot_hood");
        runner.Hold(0.8);

        runner.Press("Slot Button slot_rims");
        runner.Hold(1.2);
        shot("garage-rims");
        runner.Press("Slot Button slot_rims");
        runner.Hold(0.8);

        runner.Press(GaragePage.PaintTabName);
        runner.Hold(0.5);
        runner.Press("Slot Button slot_body_paint");
        runner.Hold(1.2);
        shot("garage-paint");
        runner.Press("Slot Button slot_body_paint");
        runner.Press(GaragePage.PartsTabName);
        runner.Hold(0.5);

        runner.Press("Tile Pickup");
        runner.Hold(1.5);
        shot("garage-locked");
        runner.Press("Tile Hatchback");
        runner.Hold(1);
        runner.Press(MenuTabBar.Tabs[MainMenuScene.MapPage].Name);
        runner.Hold(1);
    }
}
