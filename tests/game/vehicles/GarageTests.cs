/*
 * Checks the garage's interface and camera piece by piece: the engine upgrade panel, the item row,
 * the part indicators with their red dots, the orbit camera and the stat bar. Each fact hands a
 * static method to FreshGame, which runs it by name, while the theories call plain calculations
 * directly. The static methods start the game loop, build a small scene by hand, run frames so
 * that components can start or animate, and then read the result. Stored preferences, the selected
 * items and the game state are shared by the objects under test, so the order of steps inside a
 * method matters.
 */
using System.Numerics;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

public class GarageTests
{
    /// <summary>
    /// The id serves as the name too, and as the display name unless one is given. An item made
    /// without owned stays locked until the test calls Unlock on it.
    /// </summary>
    private static Unlockable Item(string id, bool owned = false, string? display = null) => new() { id = id, name = id, displayName = display ?? id, unlockedByDefault = owned };

    /// <summary>
    /// The expected values fit (selected - 1.5) / (count - 3), held between 0 and 1: item 6 of 10
    /// gives 4.5 / 7 = 0.6429. Three items make the divisor zero, so the sign of the numerator
    /// decides between 0 and 1. Two items make it negative, which is why item 0 gives 1 and item 1
    /// gives -0.5 / -1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(6, 10, 0.6428571f)]
    [InlineData(1, 10, 0f)]
    [InlineData(9, 10, 1f)]
    [InlineData(1, 3, 0f)]
    [InlineData(2, 3, 1f)]
    [InlineData(0, 2, 1f)]
    [InlineData(1, 2, 0.5f)]
    public void The_row_scrolls_to_keep_the_selection_near_its_middle(int selected, int count, float target) =>
        Assert.Equal(target, CarSelector.ScrollTarget(selected, count), 4);

    [Fact]
    public void The_engine_panel_shows_the_figures_charges_the_shown_price_and_refuses_without_coins_or_at_the_top() =>
        FreshGame.Run(typeof(GarageTests), nameof(EnginePanel));

    public static void EnginePanel()
    {
        GameLoop.Start(1);
        Content.GameFramework.GameFrameworkContent.Register();
        var cars = new Unlockables { id = "cars", elements = [Item("owned", owned: true, display: "Big Pickup"), Item("locked", display: "Hatchback")] };
        var car = TestCars.Build(player: false, Vector3.Zero);
        // The loader goes on the parent of the car already built, with autoLoad off, so the car
        // under it stays the one the test holds and whose engine the panel must pick up.
        var loader = car.Transform.Parent!.SceneObject.AddComponent(new VehicleLoader { vehicles = cars, autoLoad = false });
        _ = loader;
        // This is the level the engine is expected to have below; the same key must read 3 once an
        // upgrade has been paid for.
        Prefs.SetInt("TestEngine", 2);
        var o = new SceneObject("Panel");
        Label L(string n) => new SceneObject(n).AddComponent(new Label());
        Button B(string n) => new SceneObject(n).AddComponent(new Button());
        var panel = o.AddComponent(new CarPanel { cars = cars, header = L("h"), second = L("s"), score = L("score"), cost = L("cost"), regularUpgrade = B("coins"), adUpgrade = B("video") });
        Frames.Run(2);

        Assert.Same(car.Engine, panel.Engine);
        // The display name is split at its space over two labels. At level 2 the price is 700, and
        // the level gained below raises it to 800.
        Assert.Equal(("Big", "Pickup", "106", 700), (panel.header!.Text, panel.second!.Text, panel.score!.Text, panel.upgradeCost));
        Assert.Contains("700", panel.cost!.Text, StringComparison.Ordinal);

        var coins = CurrencyController.Instance.mainCurrency;
        // Adding the difference sets the balance to exactly 600 whatever it was before. That is
        // 100 short of the price, so the first press must change neither level nor coins; with 100
        // more the balance equals the price, which is enough and leaves 0.
        coins.Add(600 - coins.Value);
        panel.UpgradeForCoins();
        Assert.Equal((2, 600), (car.Engine.level, coins.Value));
        coins.Add(100);
        panel.UpgradeForCoins();
        Assert.Equal((3, 0, 3), (car.Engine.level, coins.Value, Prefs.GetInt("TestEngine")));
        Assert.Equal(800, panel.upgradeCost);

        // At the top level: "Maxed", no video, the coin button shown but dead, and no more levels for any price.
        car.Engine.maxLevel = 3;
        // The cap was changed on the engine itself, so the panel is refreshed by hand before its
        // text and buttons are read. The 10000 coins added next rule out a lack of money as the
        // ground for the refusal.
        panel.UpdateEngineData();
        coins.Add(10000);
        panel.UpgradeForCoins();
        Assert.Equal(3, car.Engine.level);
        Assert.Equal("Maxed", panel.cost.Text);
        Assert.False(panel.adUpgrade!.SceneObject.ActiveSelf);
        Assert.True(panel.regularUpgrade!.SceneObject.ActiveSelf);
        Assert.False(panel.regularUpgrade.Interactable);

        // A one-word name clears the second line; a car not owned shows neither button and cannot be upgraded.
        car.Engine.maxLevel = 20;
        // Picking the locked car must rewrite the panel at once, as no frame runs before the
        // check. Coins are plentiful and the cap is back at 20, so only the missing ownership can
        // stop the upgrade.
        cars.SelectedIndex = 1;
        Assert.Equal(("Hatchback", string.Empty), (panel.header.Text, panel.second.Text));
        Assert.False(panel.regularUpgrade.SceneObject.ActiveSelf);
        Assert.False(panel.adUpgrade.SceneObject.ActiveSelf);
        panel.UpgradeForCoins();
        Assert.Equal(3, car.Engine.level);

        // The car is taken away while the next one loads: a press then takes no coins for a level no one gets.
        cars.SelectedIndex = 0;
        // Car 0 is owned and the balance covers the price, so the absent car is the only ground
        // left for refusing. The frame after Destroy lets the removal take effect before the
        // press.
        var before = coins.Value;
        SceneObject.Destroy(car.SceneObject);
        Frames.Run();
        panel.UpgradeForCoins();
        Assert.Equal(before, coins.Value);
    }

    [Fact]
    public void A_new_language_rewrites_the_engine_panel_s_price_line() =>
        FreshGame.Run(typeof(GarageTests), nameof(PanelLanguage));

    public static void PanelLanguage()
    {
        // Localization is started before the panel exists, so its first price line is already
        // written from the translations; the service is kept to change the language later.
        var service = Localization.LocalizationBoot.Start(Localization.LocalizationBoot.Config());
        GameLoop.Start(1);
        Content.GameFramework.GameFrameworkContent.Register();
        var cars = new Unlockables { id = "cars", elements = [Item("owned", owned: true)] };
        var car = TestCars.Build(player: false, Vector3.Zero);
        car.Transform.Parent!.SceneObject.AddComponent(new VehicleLoader { vehicles = cars, autoLoad = false });
        // Only the cost label is supplied, so the panel also has to work without its other labels
        // and its buttons.
        var panel = new SceneObject("Panel").AddComponent(new CarPanel { cars = cars, cost = new SceneObject("cost").AddComponent(new Label()) });
        Frames.Run(2);
        var english = panel.cost!.Text;
        // The line is written as it reads; the shipped panel's label shows it in capitals.
        Assert.Equal("upgrade " + panel.upgradeCost.ToString(System.Globalization.CultureInfo.InvariantCulture) + " <sprite=0>", english);
        Assert.Equal("Maxed", Arbolith.Localization.LocalizationController.GetString("garage_maxed"));

        service.SetActiveLanguage("German");
        // No frame runs after the language change, so the panel has to rewrite its line in
        // response to the change itself, with the price unchanged.
        Assert.NotEqual(english, panel.cost.Text);
        Assert.StartsWith("TUNEN " + panel.upgradeCost.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.cost.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_locked_pick_is_only_looked_at_and_leaving_the_garage_goes_back_to_the_last_owned_one() =>
        FreshGame.Run(typeof(GarageTests), nameof(Leaving));

    public static void Leaving()
    {
        GameLoop.Start(1);
        var owned = Item("a", owned: true);
        var second = Item("b");
        var locked = Item("c");
        var cars = new Unlockables { id = "cars", elements = [owned, second, locked] };
        second.Unlock();
        var hoods = new Unlockables { id = "hoods", elements = [Item("h0", owned: true), Item("h1")] };
        var page = new SceneObject("Garage");
        var row = page.AddComponent(new CarSelector { cars = cars });
        var window = page.AddComponent(new GarageWindow { carSelector = row, partSelector = page.AddComponent(new CarSelector()) });
        GameController.Instance.SetGameState(GameState.GARAGE);
        Frames.Run();

        // Both picks become the selection, but only the owned one is stored: after b and then c,
        // Selected is c while the stored index stays 1.
        row.Select(second);
        row.Select(locked);
        // The window gets to know the hoods only through this call. Index 1 is the locked h1, so
        // leaving has to bring this collection back as well as the cars.
        window.OnPartChanged(hoods);
        hoods.SelectedIndex = 1;
        Assert.Same(locked, cars.Selected);
        Assert.Equal(1, Prefs.GetInt("cars" + Unlockables.SelectedSuffix));

        // The state change alone must undo the locked picks, since nothing else runs before the
        // checks: the cars return to b, the last owned pick, and the hoods to the owned h0.
        GameController.Instance.SetGameState(GameState.MAIN_MENU);
        Assert.Same(second, cars.Selected);
        Assert.Equal(0, hoods.SelectedIndex);
    }

    [Fact]
    public void Indicators_switch_the_selector_and_the_camera_and_one_destroyed_with_its_car_counts_as_none() =>
        FreshGame.Run(typeof(GarageTests), nameof(Indicators));

    public static void Indicators()
    {
        GameLoop.Start(1);
        var rig = new SceneObject("Rig");
        var rotator = new SceneObject("Rotator");
        // The two objects are checked for different things: the turn is read from the rotator and
        // the zoom from the scale of the rig above it.
        rotator.Transform.SetParent(rig.Transform, keepWorld: false);
        var camera = rig.AddComponent(new GarageCamera { rotator = rotator.Transform });
        var page = new SceneObject("Garage");
        var parts = page.AddComponent(new CarSelector());
        page.AddComponent(new GarageWindow { partSelector = parts });
        var panelObject = new SceneObject("Part Panel");
        // The template adds no red dot, so an indicator's RedDot stays null here and the panel has
        // to manage without one.
        var template = new Template("Indicator", static root => root.AddComponent(new Indicator()));
        var panel = panelObject.AddComponent(new PartPanel { indicatorTemplate = template });
        Frames.Run();

        // The default settings give the view used when no indicator is on. They set no scale, and
        // the rig is expected back at 1 after the spoiler's 0.9.
        var whole = new CustomizationsIndicatorSettings { cameraRotation = new Vector3(14f, 140f, 0f), isDefault = true };
        var front = new CustomizationsIndicatorSettings { cameraRotation = new Vector3(10f, 170f, 0f), cameraScale = new Vector3(0.8f) };
        var rear = new CustomizationsIndicatorSettings { cameraRotation = new Vector3(20f, 30f, 0f), cameraScale = new Vector3(0.9f) };
        var bumpers = new Unlockables { id = "bumpers", elements = [Item("b0", owned: true)] };
        var spoilers = new Unlockables { id = "spoilers", elements = [Item("s0", owned: true), Item("s1")] };
        // Unlocking s1 makes it a new item, which is what HasNewParts finds below.
        spoilers.elements[1].Unlock();
        var spots = new[] { new SceneObject("Whole"), new SceneObject("Bumper"), new SceneObject("Spoiler") };
        panel.AddIndicator(new Customization { name = "whole", attachment = spots[0].Transform, parts = new Unlockables { id = "w", elements = [Item("w0", owned: true)] } }, whole);
        panel.AddIndicator(new Customization { name = "bumper", attachment = spots[1].Transform, parts = bumpers }, front);
        panel.AddIndicator(new Customization { name = "spoiler", attachment = spots[2].Transform, parts = spoilers }, rear);
        Frames.Run();
        var (bumper, spoiler) = (panel.indicators[1], panel.indicators[2]);
        Assert.True(panel.HasNewParts());
        Assert.False(bumper.RedDot is not null);

        bumper.OnClicked();
        // The camera takes time to turn, so 0.6 seconds pass before its yaw is compared with the
        // 170 degrees of the bumper's settings.
        Frames.RunSeconds(0.6);
        Assert.Same(bumper, PartPanel.ActiveIndicator);
        Assert.Same(bumpers, parts.cars);
        Assert.Equal(170f, rotator.Transform.EulerAngles.Y, 1);

        spoiler.OnClicked();
        Frames.RunSeconds(0.6);
        // Only the spoiler was tapped, so turning it on must also turn the bumper off; the
        // selector and the camera follow the new slot.
        Assert.False(bumper.State);
        Assert.True(spoiler.State);
        Assert.Same(spoilers, parts.cars);
        Assert.Equal(30f, rotator.Transform.EulerAngles.Y, 1);

        // Turned off again, the camera goes back to the whole car.
        spoiler.OnClicked();
        Frames.RunSeconds(0.6);
        Assert.Null(PartPanel.ActiveIndicator);
        Assert.Equal(140f, rotator.Transform.EulerAngles.Y, 1);
        Assert.Equal(1f, rig.Transform.LocalScale.X, 3);

        // The car goes while its slot is open: the next tap starts afresh instead of flipping a dead indicator.
        bumper.OnClicked();
        // An indicator is removed by its attachment's transform. The frame after it lets the
        // destruction finish, and from then on ActiveIndicator must read as null although nobody
        // turned the bumper off.
        panel.RemoveIndicator(spots[1].Transform);
        Frames.Run();
        Assert.Null(PartPanel.ActiveIndicator);
        spoiler.OnClicked();
        Assert.Same(spoiler, PartPanel.ActiveIndicator);
        Assert.True(spoiler.State);
        _ = camera;
    }

    [Fact]
    public void Turning_on_a_new_items_tile_marks_it_seen_for_good_and_drops_the_slot_dots() => FreshGame.Run(typeof(GarageTests), nameof(NewTile));

    public static void NewTile()
    {
        GameLoop.Start(1);
        var hood = Item("h1");
        var hoods = new Unlockables { id = "hoods", elements = [Item("h0", owned: true), hood] };
        // Unlock also marks the hood as new, which lights the dots on its tile, its slot and the
        // parts tab.
        hood.Unlock();
        var panel = new SceneObject("Part Panel").AddComponent(new PartPanel { indicatorTemplate = new Template("Indicator", static root => Dotted(root, r => r.AddComponent(new Indicator()))) });
        var tab = new SceneObject("Parts Tab");
        // The tab needs only the dot from the helper, so the action does nothing and PartsTab is
        // added afterwards, when the dot is already there.
        Dotted(tab, static _ => { });
        tab.AddComponent(new PartsTab());
        var row = new SceneObject("Row");
        var content = new SceneObject("Content");
        content.Transform.SetParent(row.Transform, keepWorld: false);
        var selector = row.AddComponent(new CarSelector
        {
            container = content.Transform,
            carTileTemplate = new Template("Tile", static root => Dotted(root, r => r.AddComponent(new PartTile()))),
        });
        Frames.Run();
        panel.AddIndicator(new Customization { name = "hood", attachment = row.Transform, parts = hoods }, null);
        // The indicators must be in place before this call, and the row is then filled from the
        // same collection, so tile 1 and slot 0 both stand for the new hood.
        panel.OnIndicatorsCreated();
        selector.ChangeUnlockable(hoods);
        Frames.Run();
        var tile = selector.carTiles[1];
        Assert.True(tile.RedDot!.SceneObject.ActiveSelf);
        Assert.True(panel.indicators[0].RedDot!.SceneObject.ActiveSelf);
        Assert.True(tab.GetComponentInChildren<RedDot>(includeInactive: true)!.SceneObject.ActiveSelf);

        // One selection has to clear the new mark and put out all three dots with no frame in
        // between, and it stores index 1 because the hood is owned.
        selector.Select(hood);
        Assert.False(hood.IsNew());
        Assert.False(tile.RedDot.SceneObject.ActiveSelf);
        Assert.False(panel.indicators[0].RedDot!.SceneObject.ActiveSelf);
        // The search must include inactive objects, because a dot that has been put out would
        // otherwise not be found at all.
        Assert.False(tab.GetComponentInChildren<RedDot>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("hoods" + Unlockables.SelectedSuffix));
    }

    /// <summary>
    /// The dot is attached before add runs, so a component that add puts on the root finds it
    /// already among the children.
    /// </summary>
    private static void Dotted(SceneObject root, Action<SceneObject> add)
    {
        var dot = new SceneObject("Red Dot");
        dot.Transform.SetParent(root.Transform, keepWorld: false);
        dot.AddComponent(new RedDot());
        add(root);
    }

    [Fact]
    public void A_drag_orbits_within_the_pitch_limits_and_the_camera_restores_only_what_was_saved() => FreshGame.Run(typeof(GarageTests), nameof(Orbit));

    public static void Orbit()
    {
        GameLoop.Start(1);
        var rig = new SceneObject("Rig");
        var rotator = new SceneObject("Rotator");
        rotator.Transform.SetParent(rig.Transform, keepWorld: false);
        rotator.Transform.EulerAngles = new Vector3(350f, 100f, 0f);
        var camera = rig.AddComponent(new GarageCamera { rotator = rotator.Transform });
        var drag = new SceneObject("Orbit").AddComponent(new OnDragRotator());
        Frames.Run(2);
        // The drag component was given no rotator, so it must have found the camera's by itself
        // while the two frames ran.
        Assert.Same(rotator.Transform, drag.rotator);

        // Nothing has been saved yet, so restoring must leave the yaw at 100 even after the time a
        // camera move would take.
        camera.RestoreCamera();
        Frames.RunSeconds(0.6);
        Assert.Equal(100f, rotator.Transform.EulerAngles.Y, 2);

        // A pitch read as 350 clamps to the top limit; dragging right turns the car about the vertical.
        drag.Rotate(new Vector2(10f, 0f), 0.1f);
        // A purely sideways drag still brings the pitch inside its limits, to 45, and adds 10
        // degrees of yaw. Dragging by positive Y lowers the pitch, and the large drag of 100 ends
        // at 5, the other limit.
        Assert.Equal(45f, rotator.Transform.EulerAngles.X, 2);
        Assert.Equal(110f, rotator.Transform.EulerAngles.Y, 2);
        drag.Rotate(new Vector2(0f, 100f), 0.1f);
        Assert.Equal(5f, rotator.Transform.EulerAngles.X, 2);
    }

    /// <summary>
    /// 34 degrees is kept from 16:9 upwards. Below that the vertical angle grows so that the width
    /// stays: at 4:3 the half-angle's tangent is tan(17) * (16/9) / (4/3) = 0.4076, which gives
    /// about 44.4 degrees.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, 34f)]
    [InlineData(21f / 9f, 34f)]
    [InlineData(4f / 3f, 44.4f)]
    public void A_narrow_window_opens_the_garage_view_to_keep_its_width(float aspect, float fieldOfView) =>
        Assert.Equal(fieldOfView, new GarageCameraFit().FieldOfView(aspect), 1);

    [Fact]
    public void The_stat_bar_prints_its_value_with_one_decimal_and_ignores_a_repeat() => FreshGame.Run(typeof(GarageTests), nameof(StatBar));

    public static void StatBar()
    {
        GameLoop.Start(1);
        var label = new SceneObject("Value").AddComponent(new Label());
        var now = new SceneObject("Now").AddComponent(new Slider());
        var stats = new SceneObject("Bars").AddComponent(new Stats { scoreLabel = label, currentLevel = now });
        stats.Scale(10f, 20f);
        stats.Current = 12.34f;
        Assert.Equal("12.3", label.Text);
        // The marker shows whether the label is written again: setting the same value must leave
        // "x" standing.
        label.Text = "x";
        stats.Current = 12.34f;
        Assert.Equal("x", label.Text);
        stats.Current = 25f;
        // The label prints the true value, while the slider stops at 20, the top of the range set
        // by Scale.
        Assert.Equal(("25.0", 20f), (label.Text, now.Value));
    }
}
