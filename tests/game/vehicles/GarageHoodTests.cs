using Ropeburn.Content.Garage;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

/// <summary>The shipped garage's hood, worked with the pointer: open in the engine view and closed everywhere else.</summary>
public class GarageHoodTests
{
    [Fact]
    public void The_hood_is_open_exactly_while_the_player_is_in_the_engine_view() => FreshGame.Run(typeof(GarageHoodTests), nameof(Hood));

    public static void Hood()
    {
        var window = ShippedGarage.Open(extraCoins: 10000);

        // Up and down by the wrench, and the wrench closes what an upgrade opened.
        AssertHood(window, open: false, "in the garage");
        DuelRun.Click(EnginePanel.EngineButtonName);
        AssertHood(window, open: true, "after the wrench");
        DuelRun.Click(EnginePanel.EngineButtonName);
        AssertHood(window, open: false, "after the wrench again");
        DuelRun.Click(EnginePanel.UpgradeButtonName);
        AssertHood(window, open: true, "after an upgrade");
        DuelRun.Click(EnginePanel.EngineButtonName);
        AssertHood(window, open: false, "after the wrench following an upgrade");

        // The parts and paint pages, and a slot picked there, leave the engine view.
        foreach (var leave in new[] { GaragePage.PartsTabName, GaragePage.PaintTabName, "Slot Button slot_body_paint" })
        {
            DuelRun.Click(EnginePanel.UpgradeButtonName);
            AssertHood(window, open: true, "after an upgrade");
            DuelRun.Click(leave);
            AssertHood(window, open: false, "after " + leave);
        }

        // Leaving the garage closes it too, so coming back shows the car shut.
        DuelRun.Click(GaragePage.PartsTabName);
        DuelRun.Click(EnginePanel.UpgradeButtonName);
        AssertHood(window, open: true, "after an upgrade");
        DuelRun.Click(MenuTabBar.Tabs[MainMenuScene.MapPage].Name);
        Frames.Until(() => GameController.Instance.CurrentGameState != GameState.GARAGE, 5, "the map");
        DuelRun.Click(MenuTabBar.Tabs[MainMenuScene.GaragePage].Name);
        Frames.Until(() => GameController.Instance.CurrentGameState == GameState.GARAGE, 5, "the garage again");
        AssertHood(window, open: false, "after leaving the garage and coming back");
        DuelRun.Click(EnginePanel.EngineButtonName);
        AssertHood(window, open: true, "after the wrench on coming back");
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    private static void AssertHood(GarageWindow window, bool open, string when)
    {
        Frames.RunSeconds(1.2);
        var angle = window.carHoodPivot!.LocalEulerAngles.X;
        var lifted = MathF.Abs(angle > 180f ? angle - 360f : angle);
        Assert.True(open ? lifted > 45f : lifted < 1f, $"{when} the hood is at {lifted:0} degrees");
        Assert.Equal(open, window.IsUpgradeViewOpen);
        // The engine is drawn while the hood is up, and not under it once it is shut.
        var engines = new List<EngineUnderHood>();
        SceneObject.FindAll(engines);
        var engine = Assert.Single(engines, e => e.hood == window.carHoodPivot);
        var renderers = new List<MeshRenderer>();
        engine.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.Enabled == open, $"{when} the engine's '{r.SceneObject.Name}' is {(r.Enabled ? "drawn" : "not drawn")}"));
    }
}
