/*
 * Checks the settings screen from its toggles up to the whole page: exclusive groups, a button
 * that locks while on, switches kept over a restart, and the language list. The facts and the
 * theory pass static scenario methods by name to FreshGame.Run, with arguments and results as
 * strings. Group builds bare toggles for the first scenario, while Page builds the shipped page
 * for the switch and language scenarios. Those register their content before calling Page, and the
 * restart pair also opens Prefs on a shared folder first.
 */
using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.Game.Tests.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;
using Toggle = Ropeburn.Screens.Toggle;
using ToggleGroup = Ropeburn.Screens.ToggleGroup;

namespace Ropeburn.Game.Tests.Screens;

public class SettingsTests
{
    /// <summary>
    /// Records each OnToggle call in order, so a test can check how often a toggle was told its
    /// state as well as the state itself.
    /// </summary>
    private sealed class Lamp : Toggle
    {
        public readonly List<bool> Shown = [];

        public override void OnToggle(bool on) => Shown.Add(on);
    }

    /// <summary>A group of three lamps, the first starting on.</summary>
    private static (ToggleGroup Group, Lamp[] Lamps) Group(bool allowDeactivate)
    {
        var root = new SceneObject("Group");
        var group = root.AddComponent(new ToggleGroup { allowDeactivate = allowDeactivate });
        var lamps = new Lamp[3];
        for (var i = 0; i < 3; i++)
        {
            var obj = new SceneObject($"Lamp {i}");
            obj.Transform.SetParent(root.Transform, keepWorld: false);
            // Only lamp 0 is given a state of on, so the group has one clear candidate for its
            // current toggle.
            lamps[i] = obj.AddComponent(new Lamp { getGroupOnStart = true, state = i == 0 });
        }
        // The lamps look for their group on start, so a frame has to run before the group is read.
        Frames.Run();
        return (group, lamps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_keeps_one_toggle_on_and_takes_the_one_that_starts_on(bool allowDeactivate) =>
        FreshGame.Run(typeof(SettingsTests), nameof(Exclusive), allowDeactivate.ToString());

    public static void Exclusive(string allow)
    {
        var allowDeactivate = bool.Parse(allow);
        var (group, lamps) = Group(allowDeactivate);
        Assert.Same(lamps[0], group.Toggle);
        // One entry means the lamp that starts on was told so once, not repeatedly while the group
        // took it in.
        Assert.Equal([true], lamps[0].Shown);

        lamps[1].Change();
        Assert.Same(lamps[1], group.Toggle);
        Assert.Equal([false, true, false], lamps.Select(l => l.State));

        // Switching the current one off: it is off, and it stays the group's current toggle.
        lamps[1].Change();
        // Both values of allowDeactivate expect this same outcome.
        Assert.False(lamps[1].State);
        Assert.Same(lamps[1], group.Toggle);

        // The next one on is the only one on: the one switched off before is not switched back on.
        lamps[2].Force(true);
        Assert.Same(lamps[2], group.Toggle);
        Assert.Equal([false, false, true], lamps.Select(l => l.State));
    }

    [Fact]
    public void A_button_toggle_can_be_pressed_only_while_off() => FreshGame.Run(typeof(SettingsTests), nameof(ButtonToggle));

    public static void ButtonToggle()
    {
        var obj = new SceneObject("Tile");
        var button = obj.AddComponent(new Button());
        var toggle = obj.AddComponent(new ButtonInteractableToggle());
        var heard = new List<bool>();
        toggle.OnChanged.AddListener(heard.Add);
        // Setting State raises OnChanged just as Change does: this line adds true to the list and
        // the Change below adds false, which gives the pair checked at the end.
        toggle.State = true;
        Assert.False(button.Interactable);
        toggle.Change();
        Assert.True(button.Interactable);
        Assert.Equal([true, false], heard);
    }

    /// <summary>The shipped settings page on a canvas of its own.</summary>
    private static RectTransform Page()
    {
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720));
        var page = RectTransform.Create("Page", canvas.Transform);
        page.Stretch();
        // The page stays inactive while it is built, so its components come up on a finished tree;
        // the two frames after that let them settle before a test reads them.
        page.SceneObject.SetActive(false);
        SettingsPageView.Build(page);
        page.SceneObject.SetActive(true);
        Frames.Run(2);
        return page;
    }

    [Fact]
    public void Switching_vibration_and_sound_off_is_shown_again_and_kept_after_a_restart()
    {
        // Both runs get the same folder, which is all that carries the settings from the first to
        // the second. Swapping the runs would read the folder before anything was switched off.
        var data = FreshGame.NewDataFolder();
        FreshGame.Run(typeof(SettingsTests), nameof(SwitchOff), data);
        Assert.Equal("False False", FreshGame.Run(typeof(SettingsTests), nameof(AfterRestart), data));
    }

    public static void SwitchOff(string data)
    {
        // Prefs must point at the test's folder before the content and the page come up, or the
        // switches would not be drawn from the values kept there.
        Prefs.Open(data);
        GameFrameworkContent.Register();
        var page = Page();
        var vibration = page.SceneObject.GetComponentInChildren<VibrationsToggle>()!;
        var sound = page.SceneObject.GetComponentInChildren<MusicToggle>()!;
        // Clicked flips a switch, so both must start on; from off, the same clicks would turn them
        // on.
        Assert.True(VibrationsController.VibrationsEnabled && SoundsController.Instance.IsAudioOn);
        vibration.Clicked();
        sound.Clicked();
        // The knob needs time to slide, and its position is then compared exactly with the off
        // mark.
        Frames.RunSeconds(0.5);
        Assert.Equal(vibration.toggleOff!.LocalPosition, vibration.toggle!.LocalPosition);
        Assert.Same(vibration.bgOff, vibration.bg!.Sprite);
        Assert.True(sound.offObject!.ActiveSelf && !sound.onObject!.ActiveSelf);

        // Leaving the page and coming back draws the switch as it was left.
        page.SceneObject.SetActive(false);
        // Puts the knob on the wrong side while the page is hidden. The check below can then pass
        // only if showing the page again places the knob from the setting, not because it was left
        // there.
        vibration.toggle.LocalPosition = vibration.toggleOn!.LocalPosition;
        page.SceneObject.SetActive(true);
        Frames.RunSeconds(0.5);
        Assert.Equal(vibration.toggleOff.LocalPosition, vibration.toggle.LocalPosition);
        GameLoop.Shutdown();
    }

    /// <summary>
    /// Clicks nothing: what it draws and returns comes from the folder alone. The returned text,
    /// vibration first and sound second, is compared by the calling fact.
    /// </summary>
    public static string AfterRestart(string data)
    {
        Prefs.Open(data);
        GameFrameworkContent.Register();
        var page = Page();
        var vibration = page.SceneObject.GetComponentInChildren<VibrationsToggle>()!;
        Frames.RunSeconds(0.5);
        Assert.Equal(vibration.toggleOff!.LocalPosition, vibration.toggle!.LocalPosition);
        Assert.True(page.SceneObject.GetComponentInChildren<MusicToggle>()!.offObject!.ActiveSelf);
        return $"{VibrationsController.VibrationsEnabled} {SoundsController.Instance.IsAudioOn}";
    }

    [Fact]
    public void The_language_list_offers_every_language_in_its_own_font_lights_exactly_the_chosen_one_and_closes_on_back() =>
        FreshGame.Run(typeof(SettingsTests), nameof(Languages));

    public static void Languages()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config());
        Ropeburn.Content.Localization.LocalizationContent.Register();
        GameFrameworkContent.Register();
        var page = Page();
        // The list starts hidden, so the search has to include inactive objects.
        var list = page.SceneObject.GetComponentInChildren<LanguagesView>(includeInactive: true)!;
        Assert.False(list.SceneObject.ActiveSelf);
        page.SceneObject.GetComponentInChildren<ToggleLanguages>()!.toggleOn();
        Frames.RunSeconds(0.5);
        Assert.True(list.IsShowed);
        // Compares whole sequences, so a missing, extra or misplaced language fails as well as a
        // wrong name.
        Assert.Equal(service.GetAllLanguages().Select(l => l.TranslatedName), list.Buttons.Select(b => b.langName!.Text));

        var japanese = list.Buttons.Single(b => b.Language!.Name == "Japanese");
        Assert.Same(Arbolith.Localization.FontsConfig.Instance!.GetFont(japanese.Language!), japanese.langName!.Fonts);
        japanese.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal("Japanese", service.ActiveLanguage!.Name);
        // Choosing Japanese must also clear the mark of the language that was active before, or a
        // second button would turn up here.
        Assert.Equal([japanese], list.Buttons.Where(b => b.IsSet));
        Assert.All(list.Buttons, b => Assert.Same(b.IsSet ? b.set : b.notSet, b.image!.Sprite));

        // The key is held over one full frame so that the frame's update can see the press before
        // the release; the wait after it gives the list time to close.
        Input.Feed.KeyDown(Key.Back);
        Frames.Run();
        Input.Feed.KeyUp(Key.Back);
        Frames.RunSeconds(0.6);
        Assert.False(list.IsShowed);
    }
}
