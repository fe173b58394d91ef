/*
 * Checks the names shown in the garage: that slots have translation keys, that labels follow a
 * change of language, and that long names fit their tile. The language tests start the
 * localization service, create a single indicator, panel or tile, and run frames before reading
 * each text, since labels are filled in over the frames. The last test measures instead: it works
 * out where a two-line name begins and where the lock's picture ends, both in screen pixels.
 */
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
    /// <summary>
    /// The two paint slots are appended by hand, as they are checked along with the slots the
    /// vehicle designs list.
    /// </summary>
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
        // The car is found by its internal name, which stays "Pickup" whatever the language.
        cars.SelectedIndex = cars.elements.FindIndex(v => v.name == "Pickup");
        Label L(string n) => new SceneObject(n).AddComponent(new Label());
        var panel = new SceneObject("Panel").AddComponent(new CarPanel { cars = cars, header = L("h"), second = L("s") });
        // The expected name holds a no-break space (U+00A0), so the whole of it belongs in the
        // header and the second line stays empty.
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
        // displayName is the translation key; name is the plain English one. The German text
        // checked first shows that the key is used.
        tile.Refresh(new Unlockable { id = "scoop", name = "Scoop", displayName = "part_scoop", unlockedByDefault = true });
        Frames.Run(2);
        Assert.Equal("Lufthutze", tile.textLabel!.Text);
        service.SetActiveLanguage("English");
        Frames.Run(2);
        Assert.Equal("Scoop", tile.textLabel.Text);
    }

    // Long names that take a second line on a part tile: the Spanish steelie rim, the French twin spoke, a Spanish hood piece.
    [Theory]
    [InlineData("Llanta de acero")]
    [InlineData("Branches doubles")]
    [InlineData("Joroba de capó")]
    public void A_locked_part_tiles_name_of_two_lines_stays_clear_of_its_lock(string name) =>
        FreshGame.Run(typeof(GarageLabelTests), nameof(LockClearOfName), name);

    public static void LockClearOfName(string name)
    {
        var canvas = Canvas.Create("Row", new System.Numerics.Vector2(1280f, 720f));
        var tile = GarageTiles.Part().Instantiate(canvas.Transform).GetComponent<PartTile>()!;
        // Without unlockedByDefault the item is not owned, so the tile shows its lock.
        tile.Refresh(new Unlockable { id = "rim", name = "Rim", displayName = "rim" });
        // Set after Refresh, which writes a name of its own into the label.
        tile.textLabel!.Text = name;
        Frames.Run(2);
        var veil = tile.locked!.GetComponent<Image>()!;
        Assert.True(veil.SceneObject.ActiveInHierarchy, "the tile of an item not owned shows no lock");

        // Where the name's text begins, up from its box by its alignment.
        var label = tile.textLabel;
        var box = ((RectTransform)label.Transform).ScreenRect;
        var layout = new Platform.Text.TextLayout(label.Fonts);
        // Lays the text out again at the size the label really used, with automatic sizing off, so
        // the height measured is that of the drawn text.
        layout.Build(label.Text, label.Style with { FontSize = label.FontSizeUsed, AutoSize = false }, box.Width, box.Height, 1f);
        // Guards the test itself: a name that fits on one line would pass without proving
        // anything.
        Assert.True(layout.Lines.Count(static l => l.Pieces.Count > 0) == 2, $"'{name}' does not take two lines, so the test shows nothing");
        var height = layout.Height;
        // Alignment runs in rows of three, so dividing by 3 gives 0 for top, 1 for middle and 2
        // for bottom. Screen Y grows upward: with a box at 10, 40 high, and text 24 high, the text
        // begins at 50, 42 or 34.
        var textTop = ((int)label.Alignment / 3) switch
        {
            0 => box.Y + box.Height,
            1 => box.Y + (box.Height / 2f) + (height / 2f),
            _ => box.Y + height,
        };

        // The lock's lowest opaque row in the veil's picture, placed as a sliced picture places it.
        var sprite = veil.Sprite!;
        var picture = sprite.Texture;
        // Searches from the picture's last row, its bottom, upward and stops at the first row with
        // a nearly opaque pixel. The veil around the lock is fainter, so the alpha limit of 230
        // passes over it; -1 means that no such row was found.
        var lowest = -1;
        for (var y = picture.Height - 1; y >= 0 && lowest < 0; y--)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y).A > 230)
                {
                    lowest = y;
                    break;
                }
            }
        }
        Assert.True(lowest >= 0, "the veil has no lock");
        var fromBottom = picture.Height - 1 - lowest;
        var veilBox = ((RectTransform)veil.Transform).ScreenRect;
        var edge = sprite.Border.Y;
        // The bottom border keeps its size and the middle stretches; the top border is taken to be
        // as deep as the bottom one. With a picture 100 high, borders of 20 and a veil 160 high, a
        // row 50 from the bottom lands at 20 + 30 * 120 / 60 = 80.
        var lockBottom = veilBox.Y + (fromBottom <= edge ? fromBottom : edge + ((fromBottom - edge) * (veilBox.Height - (2 * edge)) / (picture.Height - (2 * edge))));
        Assert.True(textTop < lockBottom, $"'{name}' reaches {textTop:0.0} px up the tile, under the lock from {lockBottom:0.0} px");
    }
}
