using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Garage;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Vehicles;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

/// <summary>
/// A rim won in a crate, in the shipped garage with the pointer: the rims slot shows it as new, a tap fits it, and
/// the car wears it on every wheel in the garage and in the next launch's duel.
/// </summary>
public class GarageRimsTests
{
    private const string RimsSlot = "Slot Button " + TranslationKeys.SlotRims;

    // The hatchback's rims are Five Spoke (its own), Twin Spoke, Steelie and Turbine.
    private const int Won = 2;
    private const int NotWon = 3;

    [Fact]
    public void A_rim_won_in_a_crate_before_the_rims_slot_shows_as_new_fits_with_a_tap_and_rolls_into_the_duel()
    {
        var dir = FreshGame.NewDataFolder();
        FreshGame.Run(typeof(GarageRimsTests), nameof(FitInGarage), dir);
        FreshGame.Run(typeof(GarageRimsTests), nameof(WearInDuel), dir);
    }

    public static void FitInGarage(string dir)
    {
        // What the game stored for a rim won in a crate before the garage offered rims: its two flags, no selection.
        var rims = VehicleCatalog.Hatchback.Rims;
        var won = rims.elements[Won];
        File.WriteAllText(Path.Combine(dir, Prefs.FileName), $$"""{"{{won.id}}_IsUnlocked": 1, "{{won.id}}_ShowAsNew": 1}""");
        Prefs.Open(dir);
        Assert.Equal(0, SaveRules.Check());
        var window = ShippedGarage.Open();

        // The rims are a part slot of every car, after its body slots; the paint page keeps only the paints.
        var indicators = PartPanel.Instance!.indicators;
        var slot = indicators.Find(static i => i.Slot == TranslationKeys.SlotRims);
        Assert.NotNull(slot);
        Assert.Same(slot, indicators[^1]);
        Assert.Same(rims, slot.Parts);
        Assert.DoesNotContain(PaintPanel.Instance!.indicators, static i => i.Slot == TranslationKeys.SlotRims);
        Assert.True(slot.RedDot!.SceneObject.ActiveSelf, "the rims slot has no red dot for the rim won");
        var tab = SceneObject.Find(GaragePage.PartsTabName)!.GetComponentInChildren<PartsTab>()!;
        Assert.True(tab.redDot!.SceneObject.ActiveSelf, "the parts tab has no red dot for the rim won");

        DuelRun.Click(RimsSlot);
        Frames.RunSeconds(0.8);
        var turn = GarageCamera.Instance!.Rotator.EulerAngles;
        Assert.True(Vector3.Distance(GarageViews.Rims.cameraRotation, new Vector3(turn.X, turn.Y, 0f)) < 0.5f, $"the camera looks from {turn}, not from the rims' view");
        Assert.Same(rims, window.partSelector!.cars);
        var tiles = window.partSelector.carTiles;
        Assert.True(tiles[Won].RedDot!.SceneObject.ActiveSelf, "the rim won shows no red dot on its tile");
        Assert.False(tiles[Won].locked!.ActiveSelf, "the rim won is shown locked");
        Assert.True(tiles[NotWon].locked!.ActiveSelf, "a rim never won is shown owned");

        var loader = SceneObject.FindFirst<VehicleLoader>()!;
        var combiner = loader.lastVehicle!.GetComponentInChildren<WheelsPartsCombiner>()!;
        var hatchback = VehicleCatalog.Hatchback.Design;
        AssertWears(combiner, hatchback, 0, "before a tap");

        // A rim never won is put on for a look and not kept; the one won is fitted and stays.
        DuelRun.Click("Tile " + rims.elements[NotWon].name);
        Frames.Run(3);
        AssertWears(combiner, hatchback, NotWon, "after a tap on a rim not won");
        Assert.Equal(0, Prefs.GetInt(rims.id + Unlockables.SelectedSuffix, 0));

        DuelRun.Click("Tile " + won.name);
        Frames.Run(3);
        AssertWears(combiner, hatchback, Won, "after a tap on the rim won");
        Assert.Equal(Won, Prefs.GetInt(rims.id + Unlockables.SelectedSuffix, -1));
        Assert.False(won.IsNew());
        Assert.False(slot.RedDot.SceneObject.ActiveSelf, "the rims slot keeps its red dot once the rim was seen");
        Assert.False(tab.redDot.SceneObject.ActiveSelf, "the parts tab keeps its red dot once the rim was seen");

        // Every wheel shows the one merged rim.
        foreach (var filter in combiner.meshFilters)
            Assert.Same(combiner.CombinedMesh, filter.Mesh);
        Assert.Equal(0, EngineLog.ErrorCount);
        Prefs.Flush();
    }

    public static void WearInDuel(string dir)
    {
        Prefs.Open(dir);
        Assert.Equal(0, SaveRules.Check());
        DuelRun.OpenLevel(0, 1);
        AssertWears(Car.playerCar!.SceneObject.GetComponentInChildren<WheelsPartsCombiner>()!, VehicleCatalog.Hatchback.Design, Won, "in the duel");
        // The rival wears its own rims, whatever the player fitted: the first rival of a level its vehicle's first.
        var rival = Content.Levels.Campaign.RivalsOf(0)[0];
        AssertWears(DuelRun.RivalCar()!.SceneObject.GetComponentInChildren<WheelsPartsCombiner>()!, rival.Vehicle.Design, 0, "on the level's first rival");
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    private static void AssertWears(WheelsPartsCombiner combiner, Content.Kits.Vehicles.VehicleDesign design, int rim, string when)
    {
        var shown = combiner.CombinedMesh?.Vertices ?? [];
        for (var r = 0; r < design.Rims.Count; r++)
        {
            var same = KitMeshes.BySurface(design.Rim(r)).Vertices.AsSpan().SequenceEqual(shown);
            Assert.True(same == (r == rim), $"{when} the wheels {(same ? "wear" : "do not wear")} rim {r}");
        }
    }
}
