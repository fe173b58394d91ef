/*
 * Checks that GameRestarter fills the rival's tank when the player's runs dry, after 1.5 s, once
 * per reset and while the duel is on. The restarter finds the cars under the two spawn objects, so
 * they are parented before AssignCar and AssignBot are called.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class OutOfFuelTests
{
    [Fact]
    public void A_dry_player_tank_refuels_the_rival_once_a_run_after_a_second_and_a_half() => FreshGame.Run(typeof(OutOfFuelTests), nameof(Refuel));

    public static void Refuel()
    {
        var playerSpawn = new SceneObject("Player");
        var player = TestCars.Build(player: true, Vector3.Zero, wheels: false);
        player.Transform.Parent!.SetParent(playerSpawn.Transform);
        var rivals = new SceneObject("Rivals");
        var rival = TestCars.Build(player: false, new Vector3(10f, 0f, 0f), wheels: false);
        rival.Transform.Parent!.SetParent(rivals.Transform);
        var restarter = playerSpawn.AddComponent(new GameRestarter { OpponentSpawn = rivals });
        restarter.AssignCar();
        restarter.AssignBot();
        Assert.Same(rival, restarter.BotCar);
        Frames.Run(2);
        GameController.Instance.SetGameState(GameState.GAMEPLAY);

        // A stopped engine burns nothing, so the rival's tank shows only what the restarter does.
        rival.Stop = true;
        rival.fuel = 1f;
        player.fuel = 0f;
        // The waits of 1.4 s and 0.2 s bracket the 1.5 s delay.
        Frames.RunSeconds(1.4);
        Assert.Equal(1f, rival.fuel, 1);
        Frames.RunSeconds(0.2);
        Assert.Equal(rival.Engine.maxFuel, rival.fuel, 1);

        // Once a run: a second dry spell waits for the next reset.
        rival.fuel = 1f;
        Frames.RunSeconds(2);
        Assert.Equal(1f, rival.fuel, 1);
        // The reset allows another refuel and one frame passes in GAMEPLAY with the player still
        // dry, but the duel is then finished, so the tank must stay as it is even after two
        // seconds.
        restarter.OnLevelReset();
        Frames.Run();
        GameController.Instance.SetGameState(GameState.GAME_FINISHED);
        Frames.RunSeconds(2);
        Assert.Equal(1f, rival.fuel, 1);
    }
}
