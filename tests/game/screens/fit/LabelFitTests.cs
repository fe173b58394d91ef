using System.Globalization;
using Arbolith.Localization;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Garage;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.Content.Vehicles;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Game.Tests.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Screens.Fit;

/// <summary>
/// Every label of every screen, laid out in each of the ten languages at 16:9, 4:3, 21:9, two tall windows and 32:9,
/// with and without a banner: each must fit its box, break no word, keep clear of the edge of the panel or button it
/// stands on, stay in the screen, and neither it nor a button may lie under the banner.
/// </summary>
public class LabelFitTests
{
    public static readonly string[] Languages = ["English", "Spanish", "French", "German", "Portuguese", "Russian", "Turkish", "Arabic", "Japanese", "ChineseSimplified"];

    /// <summary>The window shapes: the three the screens were made for, two tall windows and a 32:9 one beyond them.</summary>
    public static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1024, 768), (1680, 720), (600, 880), (720, 1280), (3840, 1080)];

    public static TheoryData<int, int> Sizes()
    {
        var data = new TheoryData<int, int>();
        foreach (var (w, h) in Shapes)
            data.Add(w, h);
        return data;
    }

    /// <summary>Every shape, without a banner and with one shown wherever the game shows one.</summary>
    public static TheoryData<int, int, bool> SizesAndBanner()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (w, h) in Shapes)
        {
            data.Add(w, h, false);
            data.Add(w, h, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndBanner))]
    public void The_level_screens_fit_in_every_language(int width, int height, bool banner) =>
        Check(nameof(LevelScreens), width, height, banner);

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_first_launch_privacy_notice_fits_in_every_language(int width, int height) =>
        Check(nameof(PrivacyNotice), width, height);

    internal static void Check(string method, int width, int height, bool banner = false)
    {
        var faults = FreshGame.Run(typeof(LabelFitTests), method, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture), banner ? "banner" : "");
        Assert.True(string.IsNullOrEmpty(faults), faults);
    }

    /// <summary>Measures the screen now in every language; gives the faults found and asserts that something was measured.</summary>
    internal static void EveryLanguage(string screen, List<string> faults, int atLeast)
    {
        var service = Arbolith.Core.Localization!;
        FitBanner.Follow();
        foreach (var language in Languages)
        {
            service.SetActiveLanguage(language);
            Frames.Run(3);
            var measured = LabelFit.Measure($"{Screen.Width}x{Screen.Height} {language} {screen}", faults);
            Assert.True(measured >= atLeast, $"only {measured} labels were on the {screen} screen in {language}");
        }
        service.SetActiveLanguage("English");
        Frames.Run(2);
    }

    internal static void Start(string width, string height, string banner = "")
    {
        LocalizationBoot.Start(LocalizationBoot.Config(), SystemLanguage.English);
        Screen.SetSize(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
        FitBanner.Shown = banner == "banner";
    }

    public static string LevelScreens(string width, string height, string banner)
    {
        Start(width, height, banner);
        // Three rivals beaten: the versus table and the bonuses are offered.
        Prefs.SetInt(LevelChunksController.TotalCompleteKey, 3);
        DuelRun.OpenLevel(1, 3);
        var faults = new List<string>();
        Frames.RunSeconds(1);
        EveryLanguage("tap-to-play", faults, 6);
        DuelRun.Click(TapToPlayPanel.HowToPlayButtonName);
        Frames.RunSeconds(1.5);
        EveryLanguage("how to play", faults, 6);
        DuelRun.Click(TutorialContent.GotItButtonName);
        Frames.RunSeconds(1);
        GameController.Instance.SetGameState(GameState.PRE_GAMEPLAY);
        Frames.RunSeconds(1);
        // Every bonus on a tile, not only the three that came up.
        var list = SceneObject.FindFirst<UpgradesTilesList>()!;
        foreach (var bonus in list.bonuses)
        {
            var tile = list.AllTiles[0];
            tile.Set(bonus, _ => { });
            tile.SetValueText(UpgradesTilesList.GetValueTextForBonus(bonus));
            EveryLanguage("bonus " + bonus.type, faults, 6);
        }
        GameController.Instance.SetGameState(GameState.GAMEPLAY);
        Frames.RunSeconds(1);
        EveryLanguage("duel", faults, 3);
        LevelStatistics.timeInBest = 10f;
        FinishCollider.currentStatus = FinishCollider.Status.PlayerWon;
        LevelBase.instance!.GameOver();
        Frames.RunSeconds(GameOverPanel.BlockSeconds + 2.2);
        EveryLanguage("game over", faults, 4);

        // A crate over the level: the hint, then the prizes under their ribbon, then the coins counted in above as
        // they are taken (the top bar sleeps with the level until then).
        var coins = CurrencyController.Instance.mainCurrency;
        Crate.Reward[] prizes = [new(VehicleCatalog.Pickup.Vehicle, null, 0), new(VehicleCatalog.Hatchback.BodyPaints.elements[1], null, 0), new(null, coins, 150)];
        CratesController.Instance.Show(CratesController.CrateType.Rare, prizes);
        Frames.RunSeconds(4.5);
        EveryLanguage("crate", faults, 1);
        for (var i = 0; i < 3; i++)
        {
            DuelRun.Click(Content.Screens.Crates.CratesWindow.TapAreaName);
            Frames.RunSeconds(0.4);
        }
        Frames.RunSeconds(2.5);
        EveryLanguage("crate prizes", faults, 3);
        DuelRun.Click(Content.Screens.Crates.CratesWindow.ConfirmName);
        // The coins' counter has come into sight over the prizes: one label more than they had.
        EveryLanguage("crate coins taken", faults, 4);
        return string.Join("\n", faults);
    }

    /// <summary>The notice with both links and its warning line shown, shown again in each language as the consent flow would.</summary>
    public static string PrivacyNotice(string width, string height, string banner)
    {
        Content.Localization.LocalizationContent.Register();
        Start(width, height, banner);
        Frames.Until(() => Ropeburn.StandIns.Privacy.PrivacyPopupStandIn.IsOpen, 30, "the privacy notice");
        Input.Feed.KeyDown(Key.Back);
        Frames.Run();
        Input.Feed.KeyUp(Key.Back);
        var node = Arbolith.Core.Config!.GetDeserializedPropertyTree<Arbolith.Privacy.PrivacyPolicyViewConfigNode>(Arbolith.Privacy.PrivacyPolicyViewConfigNode.ConfigKey);
        var faults = new List<string>();
        foreach (var language in Languages)
        {
            Arbolith.Core.Localization!.SetActiveLanguage(language);
            static string T(string configured) => Arbolith.Privacy.PrivacyPolicyView.Text(configured);
            using (var popup = new Ropeburn.Platform.Bridge.NativeClass(Ropeburn.StandIns.Privacy.PrivacyPopupStandIn.NativeClassName))
                popup.CallStatic("ShowTosAndPrivacyPolicyPopup", T(node.popupTitle), T(node.popupContent), T(node.termsOfServiceButtonLabel), T(node.privacyPolicyButtonLabel), T(node.acknowledgeButtonLabel), "https://t.example", "https://p.example", T(node.cancelMessage));
            Frames.RunSeconds(0.6);
            var measured = LabelFit.Measure($"{Screen.Width}x{Screen.Height} {language} privacy notice", faults);
            Assert.True(measured >= 6, $"only {measured} labels were on the privacy notice in {language}");
        }
        return string.Join("\n", faults);
    }

    public static string MenuScreens(string width, string height, string banner)
    {
        Start(width, height, banner);
        Prefs.SetInt(LevelChunksController.TotalCompleteKey, 3);
        GameFrameworkContent.Register();
        VehiclesContent.Register();
        Content.Parts.PartsContent.Register();
        LevelsContent.Register();
        MenuContent.Register();
        MainMenu.LoadMainMenu(-1);
        MainMenu? menu = null;
        Frames.Until(() => (menu = SceneObject.FindFirst<MainMenu>()) is not null, 10, "the main menu");
        Frames.RunSeconds(1);
        var faults = new List<string>();
        var snap = menu!.scrollSnapRect!;
        foreach (var page in new[] { MainMenuScene.MapPage, MainMenuScene.LevelsPage, MainMenuScene.SettingsPage })
        {
            snap.LerpToPage(page);
            Frames.RunSeconds(0.8);
            EveryLanguage(MainMenuScene.PageNames[page], faults, 4);
        }
        var rivals = WindowsManager.Game.rivalsList!;
        rivals.Show();
        Frames.RunSeconds(0.8);
        EveryLanguage("rivals list", faults, 4);
        rivals.Hide();
        Frames.RunSeconds(0.8);
        SceneObject.FindFirst<ToggleLanguages>()!.toggleOn();
        Frames.RunSeconds(0.8);
        EveryLanguage("languages", faults, 10);

        // The garage: every vehicle's figures and name, and the parts of each of its slots by name.
        snap.LerpToPage(MainMenuScene.GaragePage);
        Frames.RunSeconds(1.5);
        var cars = VehicleCatalog.PlayerVehicles;
        for (var i = 0; i < cars.elements.Count; i++)
        {
            cars.SelectedIndex = i;
            Frames.RunSeconds(0.5);
            EveryLanguage("garage " + cars.Selected.name, faults, 6);
            DuelRun.Click(GaragePage.PartsTabName);
            Frames.RunSeconds(0.6);
            var slots = new List<Indicator>();
            SceneObject.FindAll(slots);
            foreach (var slot in slots.Where(s => s.SceneObject.ActiveInHierarchy && s.button is not null).ToArray())
            {
                slot.button!.OnClick.Invoke();
                Frames.RunSeconds(0.5);
                EveryLanguage($"garage {cars.Selected.name} {slot.nameLabel?.Text}", faults, 6);
            }
            DuelRun.Click(GaragePage.PartsTabName);
            Frames.RunSeconds(0.4);
        }
        return string.Join("\n", faults);
    }
}

/// <summary>The menu's pages and windows and the garage with every vehicle and slot, measured as the level's screens are.</summary>
public class MenuLabelFitTests
{
    [Theory]
    [MemberData(nameof(LabelFitTests.SizesAndBanner), MemberType = typeof(LabelFitTests))]
    public void The_menu_pages_and_the_garage_fit_in_every_language(int width, int height, bool banner) =>
        LabelFitTests.Check(nameof(LabelFitTests.MenuScreens), width, height, banner);
}
