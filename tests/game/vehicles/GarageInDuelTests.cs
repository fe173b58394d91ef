/*
 * Checks that what the player stored or picked in the garage reaches the car in a real duel level.
 * One test stores an engine level before the level opens and follows it through a boost and a
 * restart. The other opens the assembly panel over the running duel, clicks its cards and looks at
 * the add-on socket of the player's car and at the rival's parts.
 */
using Ropeburn.Content.Garage;
using Ropeburn.Content.Parts;
using Ropeburn.Content.Vehicles;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class GarageInDuelTests
{
    [Fact]
    public void A_stored_upgrade_pulls_harder_in_the_duel_and_a_boost_is_gone_after_the_restart() => FreshGame.Run(typeof(GarageInDuelTests), nameof(Upgraded));

    public static void Upgraded()
    {
        // Stored before the level opens, so the player's engine already has it when first read.
        Prefs.SetInt(EngineTables.Hatchback.Name, 5);
        DuelRun.OpenLevel(0, 1);
        var engine = Car.playerCar!.Engine;
        Assert.Equal(5, engine.level);
        Assert.Equal(EngineTables.Hatchback.TorquePerLevel * 5, engine.EngineLevelTorque, 3);
        Assert.True(engine.maxTorqueWithUpgrades > engine.PeakTorque);

        engine.GetComponent<EngineUpgrades>()!.EngineUpgrade(2);
        // A boost adds to the stored level: 5 + 2 = 7.
        Assert.Equal(7, engine.level);
        LevelBase.instance!.RestartLevel();
        // Asks for the player's car again instead of using the engine held above, so the check
        // holds even if the restart put another car in place.
        Assert.Equal(5, Car.playerCar!.Engine.level);
    }

    [Fact]
    public void A_clicked_add_on_sits_on_the_players_roof_in_place_of_the_one_before_and_never_on_the_rivals() =>
        FreshGame.Run(typeof(GarageInDuelTests), nameof(AddOns));

    public static void AddOns()
    {
        PartsContent.Register();
        DuelRun.OpenLevel(0, 1);
        var canvas = Canvas.Create("Tap To Play", new System.Numerics.Vector2(1280f, 720f));
        var view = AssemblyPanel.Build(canvas.RectTransform);
        Frames.Run();
        // A part won just now: wheels, which the duel car has no socket for.
        PartDesigns.SportWheels.Add(0, showAsNew: true);
        view.OnShow();
        Frames.Run();
        var cards = view.partsList!.items;
        Assert.Equal(4, Array.FindAll(cards, c => c.SceneObject.ActiveSelf).Length);
        // Only the copy never shown before has its dot, the first time; the redraw after a click drops it.
        Assert.True(cards[0].redDot!.content!.SceneObject.ActiveSelf);
        Assert.False(cards[1].redDot!.content!.SceneObject.ActiveSelf);

        // Clicking the wheels must fit nothing; the single current part counted at the end
        // confirms it.
        cards[0].OnClicked();
        // The same add-on three times and then a different one: both a repeat and a change must
        // replace what is in the socket.
        for (var i = 0; i < 3; i++)
        {
            cards[1].OnClicked();
            Frames.Run();
        }
        cards[2].OnClicked();
        Frames.Run(2);
        var socket = Car.playerCar!.GetComponentInChildren<VehicleAddonsAnchor>()!;
        Assert.Equal(1, socket.Transform.ChildCount);
        Assert.Equal("Horn", socket.currentPart!.Name);
        Assert.False(cards[0].redDot!.content!.SceneObject.ActiveSelf);
        // Only the horn is left: neither the wheels nor any copy of the earlier add-on is still
        // counted.
        Assert.Single(PartPool.GetCurrentParts());
        Assert.Null(DuelRun.RivalCar()!.GetComponentInChildren<VehicleAddons>());
    }
}
