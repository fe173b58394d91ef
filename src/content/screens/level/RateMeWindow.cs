using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The rate-me window: a question, five stars and "later". Four or five stars open the game's own page in the
/// store, fewer stars the page of another listing.
/// </summary>
public static class RateMeWindow
{
    public const string StarButtonName = "Star";
    public const string LaterButtonName = "Later Button";

    /// <summary>The listing whose store page one to three stars open.</summary>
    public const string OtherListing = "com.ropeburn.rivals";

    private static string? appLink;

    /// <summary>The game's own store page, opened for four or five stars; the remote "storeLink" replaces it.</summary>
    public static string AppLink
    {
        get => appLink ?? StorePage(App.Identifier);
        set => appLink = value;
    }

    /// <summary>The other listing's store page, opened for one to three stars.</summary>
    public static string FakeLink { get; set; } = StorePage(OtherListing);

    /// <summary>A listing's page in the store app.</summary>
    public static string StorePage(string identifier) => "market://details?id=" + Uri.EscapeDataString(identifier);

    public static WindowConfig Config() => new() { template = Template(), defaultOptions = new(0f, 0.3f) };

    public static WindowTemplate Template() => new("RateMeWindow", static obj =>
    {
        ScreenKit.Stretch(obj.Transform, "Dim").SceneObject.AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.16f, 0.6f), RaycastTarget = true });
        var plate = ScreenKit.Panel(obj.Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(640f, 400f));
        ScreenKit.Translated(ScreenKit.InkText(plate.Transform, "Title", "ENJOYING THE GAME?", 44f, new Vector2(0.5f, 1f), new Vector2(560f, 60f), new Vector2(0f, -64f)), TranslationKeys.RateTitle);
        ScreenKit.Translated(ScreenKit.InkText(plate.Transform, "Text", "TAP A STAR TO RATE US", 28f, new Vector2(0.5f, 1f), new Vector2(560f, 40f), new Vector2(0f, -114f)), TranslationKeys.RateText);
        obj.AddComponent(new UiAnimation { UseGameStateToShowHide = false, fadeInOut = true, animScale = true, hideScale = new Vector3(0.85f), scaleEase = Ease.OutBack, ShowDuration = 0.3f });
        var popup = obj.AddComponent(new RateMePopUp { AppLink = AppLink, FakeLink = FakeLink });
        Action[] rate = [popup.UserClickedRate1, popup.UserClickedRate2, popup.UserClickedRate3, popup.UserClickedRate4, popup.UserClickedRate5];
        for (var i = 0; i < 5; i++)
        {
            var star = ScreenKit.Place(plate.Transform, StarButtonName + " " + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(92f, 92f), new Vector2((i - 2) * 104f, 0f));
            var image = star.SceneObject.AddComponent(new Image { Sprite = IconArt.Sprite(Icon.Star, 128) });
            var button = star.SceneObject.AddComponent(new Button { TargetGraphic = image });
            star.SceneObject.AddComponent(new UIButton());
            button.OnClick.AddListener(rate[i]);
        }
        var later = ScreenKit.SlabButton(plate.Transform, LaterButtonName, Palette.Steel, new Vector2(0.5f, 0f), new Vector2(240f, 74f), new Vector2(0f, 66f));
        ScreenKit.Translated(ScreenKit.Caption(later, "LATER", 34f), TranslationKeys.Later);
        later.SceneObject.AddComponent(new UIButton());
        later.OnClick.AddListener(popup.BackButtonClicked);
    });
}
