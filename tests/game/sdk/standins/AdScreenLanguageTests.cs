using Arbolith.Localization;
using Ropeburn.Game.Tests.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.Sdk.StandIns;

/// <summary>
/// The words of the local ad screens, the banner and the house-ad views are in the player's language on the very
/// frame that first draws them: a screen that opens in English and turns a frame later is seen, and more so when the
/// next frame is slow to lay out a script it has not drawn before.
/// </summary>
public class AdScreenLanguageTests
{
    [Theory]
    [InlineData("rewarded", "Japanese")]
    [InlineData("rewarded", "Arabic")]
    [InlineData("interstitial", "Japanese")]
    [InlineData("banner", "German")]
    [InlineData("house-still", "Japanese")]
    [InlineData("house-clip", "German")]
    [InlineData("house-tile", "Japanese")]
    public void Every_word_is_in_the_active_language_from_the_first_frame(string screen, string language) =>
        FreshGame.Run(typeof(AdScreenLanguageTests), nameof(FirstFrame), screen, language);

    public static void FirstFrame(string screen, string language)
    {
        Content.Sdk.Ads.AdsContent.Register();
        Content.Localization.LocalizationContent.Register();
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), Enum.Parse<SystemLanguage>(language));
        Ropeburn.StandIns.Sdk.SdkStandIns.Register();
        Frames.Run(2);
        Assert.Equal(language, service.ActiveLanguage!.Name);

        var root = Open(screen);
        var words = new List<string>();
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            if (label.IsActiveAndEnabled && !int.TryParse(label.Text, out _))
                words.Add(label.Text);
        }
        Assert.NotEmpty(words);
        var translated = new HashSet<string>(StringComparer.Ordinal) { service.GetString("play"), service.GetStringFormat(LocalAdTexts.RewardIn, "5") };
        foreach (var id in LocalAdTexts.English.Keys)
            translated.Add(service.GetString(id));
        foreach (var word in words)
            Assert.True(translated.Contains(word), $"{screen} in {language} first shows \"{word}\"");
    }

    // Opens the screen and steps until its first frame has been laid out; gives its root.
    private static SceneObject Open(string screen)
    {
        var log = new LocalAdScreenTests.AdLog();
        var file = Path.Combine(FreshGame.NewDataFolder(), "creative");
        switch (screen)
        {
            case "rewarded":
                LocalAdNetwork.Show(LocalAdFormat.Rewarded, "video", log);
                Frames.Until(() => LocalAdNetwork.Screen is not null, 2, "the rewarded video");
                return LocalAdNetwork.Screen!.SceneObject;
            case "interstitial":
                LocalAdNetwork.Show(LocalAdFormat.Interstitial, "inter", log);
                Frames.Until(() => LocalAdNetwork.Screen is not null, 2, "the interstitial");
                return LocalAdNetwork.Screen!.SceneObject;
            case "banner":
                LocalAdNetwork.ShowBanner("banner", log);
                Frames.Until(() => LocalAdNetwork.Banner is not null, 2, "the banner");
                return LocalAdNetwork.Banner!.SceneObject;
            case "house-still":
            case "house-clip":
                File.WriteAllBytes(file, screen == "house-still" ? PromoCreatives.InterstitialPng() : PromoCreatives.Clip(480, 270, "CLIP", 4));
                return CreativeOverlay.Create(CreativeKind.Rewarded, "id", file).SceneObject;
            default:
                var canvas = Canvas.Create("Menu", new System.Numerics.Vector2(1280, 720), 0.5f, 0);
                return Resources.Load<Template>(Content.Sdk.Ads.CrossPromoTileContent.TemplatePath)!.Instantiate(canvas.Transform);
        }
    }
}
