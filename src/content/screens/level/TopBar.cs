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

    // The pill's gap to the right edge, and the big coin's size and its centre's offset from the pill's left end.
    private const float PillMargin = 28f;
    private const float CoinSize = 78f;
    private const float CoinX = 8f;

    /// <summary>How far the coins reach in from the right edge, the big coin included, in canvas units.</summary>
    public static float CornerWidth => PillMargin + PillSize.X + (CoinSize / 2f) - CoinX;

    public static TopBarView Build(Transform canvas)
    {
        var bar = RectTransform.Create(ObjectName, canvas);
        bar.AnchorMin = new Vector2(0f, 1f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(0f, 96f);
        bar.AnchoredPosition = Vector2.Zero;
        var view = bar.SceneObject.AddComponent(new TopBarView());

        var pill = ScreenKit.Place(bar, CoinsLabelName, new Vector2(1f, 0.5f), PillSize, new Vector2(-(PillSize.X / 2f) - PillMargin, 0f));
        pill.SceneObject.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.WithAlpha(Palette.Ink, 0.82f)), Type = ImageType.Sliced, RaycastTarget = false });
        ScreenKit.Picture(pill, "Coin", IconArt.Sprite(Icon.Coin, 128), new Vector2(0f, 0.5f), new Vector2(CoinSize, CoinSize), new Vector2(CoinX, 2f));
        var amount = ScreenKit.Text(pill, "Amount", "0", 38f, new Vector2(0.5f, 0.5f), new Vector2(PillSize.X - 70f, 56f), new Vector2(22f, 0f));
        amount.Alignment = TextAnchor.MiddleCenter;
        amount.RightToLeft = false;
        pill.SceneObject.AddComponent(new CurrencyLabel { currencyNode = Currencies.Coins });
        return view;
    }
}
