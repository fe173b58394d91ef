using System.Numerics;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.Sdk.Connection;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The map's page: see-through, so that the 3D map shows and takes the pointer, with one line at the bottom
/// that says what to do, kept clear of the banner's strip.
/// </summary>
public static class MapPageView
{
    public const string HintName = "Map Hint";

    public static void Build(RectTransform page, SceneObject world)
    {
        _ = world;
        var plate = ScreenKit.Place(page, "Hint Plate", new Vector2(0.5f, 0f), new Vector2(640f, 58f), new Vector2(0f, 92f));
        plate.SceneObject.AddComponent(new Image { Sprite = Kits.Pictures.PanelArt.Pill(Kits.Pictures.Palette.WithAlpha(Kits.Pictures.Palette.Ink, 0.72f)), Type = ImageType.Sliced, RaycastTarget = false });
        var hint = ScreenKit.Text(plate, HintName, "TAP A PLACE TO PICK YOUR RIVAL", 28f, new Vector2(0.5f, 0.5f), new Vector2(600f, 46f));
        ScreenKit.Translated(hint, TranslationKeys.MapHint);

        // The house-ad tile stands at the right edge, clear of the tabs and the hint; it shows only while a clip plays,
        // and only once the connection check has found the device online, each time the map's page comes round.
        var online = Group(page, "Online");
        if (Resources.Load<Template>(Sdk.Ads.CrossPromoTileContent.TemplatePath) is { } tileTemplate)
        {
            var tile = TemplateRects.Instantiate<Ropeburn.Sdk.Promotion.CrossPromo>(tileTemplate, online.Transform);
            var rect = (RectTransform)tile.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
            rect.AnchoredPosition = new Vector2(-(Sdk.Ads.CrossPromoTileContent.Size / 2f) - 28f, -10f);
        }
        // Offline, and while the check runs, the tile's corner stays empty: the map needs no connection of its own.
        page.SceneObject.AddComponent(new InternetConnectionUI { loading = Group(page, "Checking"), content = online, error = Group(page, "Offline") });
    }

    private static CanvasGroup Group(RectTransform page, string name) =>
        ScreenKit.Stretch(page, name).SceneObject.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
}
