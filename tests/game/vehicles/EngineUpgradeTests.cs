/*
 * Checks the two sides of an engine upgrade: the numbers that drive the car and the modules that
 * show its level. The first test boosts a player's and a rival's engine alike, then restarts the
 * level to see which values return. The second steps EngineVisualUpgrades through its levels and
 * reads which module objects are active.
 */
using System.Numerics;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class EngineUpgradeTests
{
    [Fact]
    public void Boosts_reach_only_the_players_engine_and_a_level_reset_puts_the_stored_values_back() => FreshGame.Run(typeof(EngineUpgradeTests), nameof(Boosts));

    public static void Boosts()
    {
        GameLoop.Start(1);
        var host = new SceneObject("Level").AddComponent(new LevelBase());
        Frames.Run();
        var player = TestCars.Build(player: true, Vector3.Zero);
        var rival = TestCars.Build(player: false, new Vector3(10f, 0f, 0f));
        // The stored level. It differs from the boost of 2 below, so the checks can tell a boosted
        // level from a restored one.
        Prefs.SetInt("TestEngine", 3);
        var boosts = new List<EngineUpgrades>();
        foreach (var car in new[] { player, rival })
        {
            var engine = car.Engine;
            // A separate Engine holding copies of the starting values, so boosting the live engine
            // leaves the defaults to return to untouched.
            var defaults = new Engine { BaseMaxFuel = engine.BaseMaxFuel, howManySecondsToFullRpm = engine.howManySecondsToFullRpm, howManySecondsToMinRpm = engine.howManySecondsToMinRpm };
            boosts.Add(engine.SceneObject.AddComponent(new EngineUpgrades { DefaultSettings = defaults }));
        }
        Frames.Run();
        foreach (var b in boosts)
        {
            b.EngineUpgrade(2);
            b.ControlUpgrade(0.5f);
            b.FuelUpgrade(1.5f);
        }
        // The level goes from 0 to 2, fuel is multiplied (20 * 1.5 = 30), and the control step is
        // added to both times (2 + 0.5 and 3 + 0.5).
        Assert.Equal((2, 30f, 2.5f, 3.5f), (player.Engine.level, player.Engine.BaseMaxFuel, player.Engine.howManySecondsToFullRpm, player.Engine.howManySecondsToMinRpm));
        Assert.Equal((0, 20f, 2f, 3f), (rival.Engine.level, rival.Engine.BaseMaxFuel, rival.Engine.howManySecondsToFullRpm, rival.Engine.howManySecondsToMinRpm));

        host.RestartLevel();
        // The level comes back as the stored 3, not as the 0 it had before the boost; the other
        // values come from DefaultSettings.
        Assert.Equal((3, 20f, 2f, 3f), (player.Engine.level, player.Engine.BaseMaxFuel, player.Engine.howManySecondsToFullRpm, player.Engine.howManySecondsToMinRpm));
        Assert.Equal(0, rival.Engine.level);
    }

    [Fact]
    public void Engine_modules_appear_one_per_level_and_an_upgrade_shows_the_next() => FreshGame.Run(typeof(EngineUpgradeTests), nameof(Modules));

    public static void Modules()
    {
        var modules = new VisualUpgrade[3];
        for (var i = 0; i < modules.Length; i++)
            modules[i] = new VisualUpgrade { visuals = new SceneObject("Module " + i) };
        var engine = new SceneObject("Engine").AddComponent(new EngineVisualUpgrades { modules = modules, baseEngine = new SceneObject("Base") });
        // Switched off first, so the check below proves that SetLevel turns the base on.
        engine.baseEngine!.SetActive(false);
        engine.SetLevel(1);
        Assert.Equal([true, false, false], Shown(modules));
        Assert.True(engine.baseEngine.ActiveSelf);
        // Levels 2 and 3 add their modules while the earlier ones stay visible.
        engine.Upgrade();
        engine.Upgrade();
        Assert.Equal([true, true, true], Shown(modules));
        // A level past the last module has nothing more to show.
        engine.Upgrade();
        // The level still counts up to 4, with only three modules to show.
        Assert.Equal(4, engine.currentLevel);
    }

    private static bool[] Shown(VisualUpgrade[] modules) => Array.ConvertAll(modules, m => m.visuals!.ActiveSelf);
}
