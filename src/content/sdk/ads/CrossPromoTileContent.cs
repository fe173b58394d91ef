using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using HouseAdTile = Ropeburn.Sdk.Promotion.CrossPromo;

namespace Ropeburn.Content.Sdk.Ads;

/// <summary>
/// The house-ad tile, ready to put on a menu: a cream frame with a lip, the clip inside it, and a green "PLAY" pill in
/// the player's language across its foot. It is invisible until a clip plays on it. Anchor it where the menu wants
/// it; it is square and <see cref="Size"/> units wide, and the pill hangs <see cref="PillOverhang"/> units below.
/// </summary>
public static class CrossPromoTileContent
{
    public const string TemplatePath = "UI/CrossPromoTile";
    public const float Size = 180f;
    public const float Inset = 12f;
    public const float PillOverhang = 14f;
    private static readonly Vector2 PillSize = new(132f, 46f);

    public static Template Template() => new("CrossPromoTile", static root =>
    {
        var rt = RectTransform.Create("Tile", root.Transform);
        rt.SizeDelta = new Vector2(Size, Size);
        var tile = rt.SceneObject;
        tile.AddComponent(new Image { Sprite = PanelArt.Panel(), Type = ImageType.Sliced, RaycastTarget = true });
        tile.AddComponent<CanvasGroup>();
        var clip = RectTransform.Create("Clip", rt);
        clip.Stretch();
        clip.OffsetMin = new Vector2(Inset, Inset + 4);
        clip.OffsetMax = new Vector2(-Inset, -Inset);
        var video = clip.SceneObject.AddComponent(new RawImage { RaycastTarget = false });
        // The clip is the promoted game's own picture; the call to play it is ours, in the player's words.
        var pill = ScreenKit.Place(rt, "PlayPill", new Vector2(0.5f, 0f), PillSize, new Vector2(0f, (PillSize.Y / 2f) - PillOverhang));
        pill.SceneObject.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.Go), Type = ImageType.Sliced, RaycastTarget = false });
        var caption = ScreenKit.Text(pill, "Caption", "PLAY", 26f, new Vector2(0.5f, 0.5f), new Vector2(PillSize.X - 28f, PillSize.Y - 10f), new Vector2(0f, 1f));
        ScreenKit.Translated(caption, TranslationKeys.Play);
        tile.AddComponent(new HouseAdTile { videoHost = video });
    });
}
