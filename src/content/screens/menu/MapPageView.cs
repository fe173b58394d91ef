using System.Numerics;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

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

        // The house-ad tile stands at the right edge, clear of the tabs and the hint; it shows only while a clip plays.
        if (Resources.Load<Template>(Sdk.Ads.CrossPromoTileContent.TemplatePath) is { } tileTemplate)
        {
            var tile = TemplateRects.Instantiate<Ropeburn.Sdk.Promotion.CrossPromo>(tileTemplate, page);
            var rect = (RectTransform)tile.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
            rect.AnchoredPosition = new Vector2(-(Sdk.Ads.CrossPromoTileContent.Size / 2f) - 28f, -10f);
        }
    }
}
