using System.Globalization;
using System.Numerics;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.StandIns.CrossPromo;
using Ropeburn.StandIns.Privacy;
using Ropeburn.StandIns.Sdk.Ads;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.Screens.Fit;

/// <summary>
/// The local ad screens, the banner and the house-ad views with their captions, and the house-ad tile, measured in
/// every language as the game's own screens are: a rewarded video before and after its reward, an interstitial, the
/// banner, a house-ad still and clip before and after they are watched.
/// </summary>
public class AdScreenFitTests
{
    [Theory]
    [MemberData(nameof(LabelFitTests.Sizes), MemberType = typeof(LabelFitTests))]
    public void The_ad_screens_fit_in_every_language(int width, int height)
    {
        var faults = FreshGame.Run(typeof(AdScreenFitTests), nameof(AdScreens), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Assert.True(string.IsNullOrEmpty(faults), faults);
    }

    public static string AdScreens(string width, string height)
    {
        Content.Sdk.Ads.AdsContent.Register();
        Content.Localization.LocalizationContent.Register();
        LabelFitTests.Start(width, height);
        Ropeburn.StandIns.Sdk.SdkStandIns.Register();
        // The consent notice of a first launch is answered, so that only the ad is on screen.
        Frames.Until(() => PrivacyPopupStandIn.IsOpen, 30, "the privacy notice");
        SceneObject.Find(PrivacyPopupWindow.AcceptButtonName)!.GetComponent<Button>()!.OnClick.Invoke();
        Frames.Until(() => !PrivacyPopupStandIn.IsOpen, 5, "the privacy notice to close");
        var faults = new List<string>();
        var log = new Sdk.StandIns.LocalAdScreenTests.AdLog();

        LocalAdNetwork.Show(LocalAdFormat.Rewarded, "video", log);
        Frames.RunSeconds(0.5);
        LabelFitTests.EveryLanguage("rewarded video", faults, 5);
        Frames.RunSeconds(LocalAdScreen.RewardedLength);
        LabelFitTests.EveryLanguage("rewarded video, reward earned", faults, 4);
        LocalAdNetwork.Screen!.Close();
        Frames.Run(2);

        LocalAdNetwork.Show(LocalAdFormat.Interstitial, "inter", log);
        Frames.RunSeconds(LocalAdScreen.InterstitialCloseAfter + 0.2);
        LabelFitTests.EveryLanguage("interstitial", faults, 4);
        LocalAdNetwork.Screen!.Close();
        Frames.Run(2);

        LocalAdNetwork.ShowBanner("banner", log);
        Frames.RunSeconds(0.5);
        LabelFitTests.EveryLanguage("banner", faults, 2);
        LocalAdNetwork.HideBanner();
        Frames.Run(2);

        var folder = FreshGame.NewDataFolder();
        foreach (var (kind, creative) in new[] { ("still", PromoCreatives.InterstitialPng()), ("clip", PromoCreatives.Clip(480, 270, "CRATE SMASH", 4)) })
        {
            var file = Path.Combine(folder, kind);
            File.WriteAllBytes(file, creative);
            var view = CreativeOverlay.Create(CreativeKind.Rewarded, "id", file);
            Frames.RunSeconds(0.3);
            LabelFitTests.EveryLanguage($"house-ad {kind}", faults, 1);
            Frames.Until(() => view.Watched, CreativeOverlay.StillSeconds + 1, "the house ad to be watched");
            Frames.Run(2);
            LabelFitTests.EveryLanguage($"house-ad {kind}, reward earned", faults, 1);
            view.Remove();
            Frames.Run(2);
        }

        // The tile as the map shows it, once its clip plays.
        var menu = Canvas.Create("Menu", new Vector2(1280, 720), 0.5f, 0);
        var tile = (RectTransform)TemplateRects.Instantiate<Ropeburn.Sdk.Promotion.CrossPromo>(Resources.Load<Template>(Content.Sdk.Ads.CrossPromoTileContent.TemplatePath)!, menu.Transform).Transform;
        tile.AnchorMin = tile.AnchorMax = new Vector2(1f, 0.5f);
        tile.AnchoredPosition = new Vector2(-(Content.Sdk.Ads.CrossPromoTileContent.Size / 2f) - 28f, -10f);
        Frames.Run(2);
        tile.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 1;
        LabelFitTests.EveryLanguage("house-ad tile", faults, 1);
        return string.Join("\n", faults);
    }
}
