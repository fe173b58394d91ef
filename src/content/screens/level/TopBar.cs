using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The top bar: the player's coins in a dark pill at the top right, with a big coin at its left end. Coins
/// that are won fly to it. Screens put one under their canvas with <see cref="Build"/>.
/// </summary>
public static class TopBar
{
    public const string ObjectName = "Top Bar";
    public const string CoinsLabelName = "Coins Label";

    public static readonly Vector2 PillSize = new(230f, 64f);

    public static TopBarView Build(Transform canvas)
    {
        var bar = RectTransform.Create(ObjectName, canvas);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, 96f);
        bar.AnchoredPosition = Vector2.Zero;
        var view = bar.SceneObject.AddComponent(new TopBarView());

        var pill = ScreenKit.Place(bar, CoinsLabelName, new Vector2(1f, 0.5f), PillSize, new Vector2(-(PillSize.X / 2f) - 28f, 0f));
        pill.SceneObject.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.WithAlpha(Palette.Ink, 0.82f)), Type = ImageType.Sliced, RaycastTarget = false });
        ScreenKit.Picture(pill, "Coin", IconArt.Sprite(Icon.Coin, 128), new Vector2(0f, 0.5f), new Vector2(78f, 78f), new Vector2(8f, 2f));
        var amount = ScreenKit.Text(pill, "Amount", "0", 38f, new Vector2(0.5f, 0.5f), new Vector2(PillSize.X - 70f, 56f), new Vector2(22f, 0f));
        amount.Alignment = TextAnchor.MiddleCenter;
        amount.RightToLeft = false;
        pill.SceneObject.AddComponent(new CurrencyLabel { currencyNode = Currencies.Coins });
        return view;
    }
}
