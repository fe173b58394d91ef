using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using HouseAdTile = Ropeburn.Sdk.Promotion.CrossPromo;

namespace Ropeburn.Content.Sdk.Ads;

/// <summary>
/// The house-ad tile, ready to put on a menu: a cream frame with a lip, and the clip inside it. It is invisible
/// until a clip plays on it. Anchor it where the menu wants it; it is square and <see cref="Size"/> units wide.
/// </summary>
public static class CrossPromoTileContent
{
    public const string TemplatePath = "UI/CrossPromoTile";
    public const float Size = 180f;
    public const float Inset = 12f;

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
        tile.AddComponent(new HouseAdTile { videoHost = video });
    });
}
