/*
 * Checks a LocalizedLabel component on a real Label, from the scene object through to the text
 * shown. One test runs two launches over the same data folder, to see that a switched language
 * acts immediately and is still active at the next start. The other creates the label before the
 * framework starts and expects the translation only after Core.Initialize.
 */
using Arbolith;
using Arbolith.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Localization;

public class LocalizedLabelTests
{
    [Fact]
    public void A_new_language_changes_the_label_at_once_and_is_kept_for_the_next_launch()
    {
        var folder = FreshGame.NewDataFolder();
        Assert.Equal("PLAY>SPIELEN", FreshGame.Run(typeof(LocalizedLabelTests), nameof(Launch), folder, "German"));
        // The system language is English in both launches, so starting with SPIELEN proves that
        // German was read back from the folder.
        Assert.Equal("SPIELEN>JUGAR", FreshGame.Run(typeof(LocalizedLabelTests), nameof(Launch), folder, "Spanish"));
    }

    public static string Launch(string folder, string next)
    {
        var label = new SceneObject("Caption").AddComponent<Label>();
        label.Text = "PLAY";
        label.SceneObject.AddComponent(new LocalizedLabel { label = label }).SetKey("play");
        _ = GameController.Instance;
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), SystemLanguage.English, folder);
        GameLoop.Step(1 / 60.0);
        GameLoop.Step(1 / 60.0);
        var before = label.Text;
        service.SetActiveLanguage(next);
        // Read without a frame in between: the label must change inside SetActiveLanguage.
        var after = label.Text;
        GameLoop.Shutdown();
        return before + ">" + after;
    }

    [Fact]
    public void Before_the_framework_starts_a_label_keeps_its_own_text_and_takes_the_translation_after() =>
        FreshGame.Run(typeof(LocalizedLabelTests), nameof(BeforeStart));

    public static void BeforeStart()
    {
        Ropeburn.Game.Tests.Framework.FrameworkBoot.Prepare(LocalizationBoot.Config());
        Resources.TextFolder = LocalizationBoot.ShippedResources;
        LocalizationService.SystemLanguageSource = () => SystemLanguage.Russian;
        var label = new SceneObject("Caption").AddComponent<Label>();
        label.Text = "FUEL";
        label.SceneObject.AddComponent(new LocalizedLabel { label = label }).SetKey("fuel");
        // A frame passes with the component alive and no framework, and the label must keep "FUEL"
        // through it.
        GameLoop.Step(1 / 60.0);
        Assert.Equal("FUEL", label.Text);
        Core.Initialize();
        Assert.Equal("ТОПЛИВО", label.Text);
    }
}
