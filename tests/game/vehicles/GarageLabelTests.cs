using Ropeburn.Content.Garage;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Vehicles;
using Ropeburn.Game.Tests.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class GarageLabelTests
{
    [Fact]
    public void Every_slot_of_every_vehicle_is_named_by_a_translation_key() =>
        Assert.All(VehicleCatalog.All.SelectMany(e => e.Design.Slots.Select(s => s.Name)).Append("Body Paint").Append("Rim Paint"),
            slot => Assert.Contains(GarageFittings.SlotLabel(slot), TranslationKeys.All));

    [Fact]
    public void A_slots_name_follows_a_change_of_language_made_after_the_garage_was_built() =>
        FreshGame.Run(typeof(GarageLabelTests), nameof(FollowsLanguage));

    public static void FollowsLanguage()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), Arbolith.Localization.SystemLanguage.English);
        var indicator = GarageTiles.Indicator().Instantiate(null).GetComponent<Indicator>()!;
        indicator.Init(new Customization { name = GarageFittings.SlotLabel("Body Paint"), attachment = new SceneObject("Spot").Transform, parts = new Unlockables { id = "paints" } }, null);
        Frames.Run(2);
        Assert.Equal("BODY", indicator.nameLabel!.Text);
        service.SetActiveLanguage("Arabic");
        Frames.Run(2);
        Assert.Equal("الهيكل", indicator.nameLabel.Text);
    }

    [Fact]
    public void The_arabic_pickup_is_one_word_and_keeps_to_the_first_line_of_the_engine_panel() =>
        FreshGame.Run(typeof(GarageLabelTests), nameof(OneWordName));

    public static void OneWordName()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), Arbolith.Localization.SystemLanguage.Arabic);
        service.SetActiveLanguage("Arabic");
        var cars = VehicleCatalog.PlayerVehicles;
        cars.SelectedIndex = cars.elements.FindIndex(v => v.name == "Pickup");
        Label L(string n) => new SceneObject(n).AddComponent(new Label());
        var panel = new SceneObject("Panel").AddComponent(new CarPanel { cars = cars, header = L("h"), second = L("s") });
        Frames.Run(2);
        // Written with a blank, "pick up" is one word: it is not split as a name and its subtitle are.
        Assert.Equal(("بيك\u00A0أب", string.Empty), (panel.header!.Text, panel.second!.Text));
    }

    [Fact]
    public void A_part_tiles_name_follows_a_change_of_language_made_while_the_row_is_shown() =>
        FreshGame.Run(typeof(GarageLabelTests), nameof(PartNameFollowsLanguage));

    public static void PartNameFollowsLanguage()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), Arbolith.Localization.SystemLanguage.German);
        var tile = GarageTiles.Part().Instantiate(null).GetComponent<PartTile>()!;
        tile.Refresh(new Unlockable { id = "scoop", name = "Scoop", displayName = "part_scoop", unlockedByDefault = true });
        Frames.Run(2);
        Assert.Equal("Lufthutze", tile.textLabel!.Text);
        service.SetActiveLanguage("English");
        Frames.Run(2);
        Assert.Equal("Scoop", tile.textLabel.Text);
    }
}
