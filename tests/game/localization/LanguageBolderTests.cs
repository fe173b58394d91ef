/*
 * Checks that LanguageBolder sets its style from the active language, first in Japanese and then
 * after a switch to English, both beside a label and on an object without one.
 */
using Arbolith.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Localization;

public class LanguageBolderTests
{
    [Fact]
    public void Scripts_that_read_badly_in_bold_lose_it_and_the_others_get_it_back() =>
        FreshGame.Run(typeof(LanguageBolderTests), nameof(Switch));

    public static void Switch()
    {
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), SystemLanguage.Japanese);
        var label = new SceneObject("Caption").AddComponent<Label>();
        var bold = label.SceneObject.AddComponent(new LanguageBolder());
        // Starts as Italic to show that the given style is overwritten, not combined with the new
        // one.
        var italic = new SceneObject("Other").AddComponent(new LanguageBolder { FontStyle = FontStyles.Italic });
        GameLoop.Step(1 / 60.0);
        Assert.Equal((FontStyles.UpperCase, FontStyles.UpperCase, false), (bold.FontStyle, italic.FontStyle, label.Bold));
        service.SetActiveLanguage("English");
        Assert.Equal((LanguageBolder.BoldUpperCase, LanguageBolder.BoldUpperCase, true), (bold.FontStyle, italic.FontStyle, label.Bold));
    }
}
