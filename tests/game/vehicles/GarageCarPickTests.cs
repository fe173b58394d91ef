using System.Numerics;
using Ropeburn.Content.Garage;
using Ropeburn.Content.Localization;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

/// <summary>Another car picked in the shipped garage, with the pointer: the camera keeps the view the player was in.</summary>
public class GarageCarPickTests
{
    private const string Bumper = "Slot Button " + TranslationKeys.SlotBumper;
    private const string Spoiler = "Slot Button " + TranslationKeys.SlotSpoiler;

    // The hatchback has a bumper, a hood and a spoiler; the pickup has a bumper, a hood and a roof.
    [Theory]
    // whole and engine: that view, after a slot was opened and closed; bumper and spoiler: that slot open, the paint page shown.
    [InlineData("whole")]
    [InlineData("engine")]
    [InlineData("bumper")]
    [InlineData("spoiler")]
    public void A_car_picked_keeps_the_view_or_goes_back_to_the_whole_car_without_the_slot(string scenario) =>
        FreshGame.Run(typeof(GarageCarPickTests), nameof(Pick), scenario);

    public static void Pick(string scenario)
    {
        var window = ShippedGarage.Open();
        // A slot opened and closed again leaves its pose saved with the camera.
        DuelRun.Click(Bumper);
        Frames.RunSeconds(0.8);
        if (scenario is "whole" or "engine")
        {
            DuelRun.Click(Bumper);
            Frames.RunSeconds(0.8);
        }
        if (scenario == "engine")
            DuelRun.Click(EnginePanel.EngineButtonName);
        if (scenario == "spoiler")
            DuelRun.Click(Spoiler);
        if (scenario is "bumper" or "spoiler")
        {
            Frames.RunSeconds(0.8);
            DuelRun.Click(GaragePage.PaintTabName);
        }
        Frames.RunSeconds(0.8);

        DuelRun.Click("Tile Pickup");
        Frames.Until(() => PartPanel.Instance!.indicators.Exists(static i => !i.IsDestroyed && i.Slot == TranslationKeys.SlotRoof), 5, "the pickup's slots");
        Frames.RunSeconds(1.2);

        var expected = scenario switch
        {
            "engine" => GarageViews.Engine,
            "bumper" => GarageViews.Front,
            _ => GarageViews.WholeCar,
        };
        var camera = GarageCamera.Instance!;
        var turn = camera.Rotator.EulerAngles;
        Assert.True(Vector3.Distance(expected.cameraRotation, new Vector3(turn.X, turn.Y, 0f)) < 0.5f, $"{scenario}: the camera looks from {turn}, not from the {expected.name} view {expected.cameraRotation}");
        Assert.Equal(expected.cameraScale.X, camera.Transform.LocalScale.X, 2);

        Assert.Equal(scenario == "engine", window.IsUpgradeViewOpen);
        var active = PartPanel.ActiveIndicator;
        if (scenario == "bumper")
        {
            // The pickup's own bumper slot is open, and its row offers the pickup's bumpers.
            Assert.True(active is { State: true, Slot: TranslationKeys.SlotBumper }, $"the open slot is {active?.Slot ?? "none"}");
            Assert.Same(active!.Parts, window.partSelector!.cars);
            Assert.Contains(active, PartPanel.Instance!.indicators);
        }
        else
        {
            Assert.Null(active);
        }
        Assert.Equal(0, EngineLog.ErrorCount);
    }
}
