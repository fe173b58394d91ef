/*
 * Builds the bonus panel under a given root and returns the UpgradesTilesList that runs it. Build
 * makes the backdrop, header, three tiles and skip button, then gives the list the bonus
 * definitions and that button. The tiles start out identical, and each carries an UpgradeTile with
 * references to the parts that differ from bonus to bonus. Visibility is left to the UiAnimation,
 * which ties the panel to the PRE_GAMEPLAY state.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.Sdk.Pacing;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The pre-duel bonus screen: three tiles, each a boost for the coming duel bought with a video, and a plain
/// "no thanks" that goes straight to the count-down.
/// </summary>
public static class BonusPanel
{
    public const string ObjectName = "Bonuses";
    public const string NoThanksButtonName = "No Thanks Button";
    /// <summary>
    /// Only the stem of the name: Tile appends a space and a number counted from 1, so the objects
    /// are "Bonus Tile 1" to "Bonus Tile 3".
    /// </summary>
    public const string TileName = "Bonus Tile";

    /// <summary>The shipped bonuses: their amounts, the videos that buy them and the keys that tune them remotely.</summary>
    public static GameplayBonus[] Bonuses() =>
    [
        new() { type = BonusType.AdditionalFuel, value = 1.5f, videoAdPlacement = AdsConfig.VideoAdEnum.Boost_fuel, remoteConfigKey = "bonus_fuel_value", tilte = TranslationKeys.BonusFuel, tileImage = ScreenArt.BonusPicture(Icon.Fuel, Palette.Coin, "BonusFuel") },
        new() { type = BonusType.EngineBoost, value = 2f, videoAdPlacement = AdsConfig.VideoAdEnum.Boost_engine, remoteConfigKey = "bonus_engine_value", tilte = TranslationKeys.BonusEngine, tileImage = ScreenArt.BonusPicture(Icon.Gear, Palette.Danger, "BonusEngine") },
        new() { type = BonusType.EngineStabilization, value = 1.3f, videoAdPlacement = AdsConfig.VideoAdEnum.Boost_control, remoteConfigKey = "bonus_control_value", tilte = TranslationKeys.BonusControl, tileImage = ScreenArt.BonusPicture(Icon.Wrench, Palette.Go, "BonusControl") },
        new() { type = BonusType.BiggerPrize, value = 50f, videoAdPlacement = AdsConfig.VideoAdEnum.Boost_cash, remoteConfigKey = "bonus_cash_value", tilte = TranslationKeys.BonusPrize, tileImage = ScreenArt.BonusPicture(Icon.Coin, Palette.Video, "BonusPrize") },
    ];

    public static UpgradesTilesList Build(Transform root)
    {
        var panel = ScreenKit.Stretch(root, ObjectName);
        // Dims what lies behind without hiding it, and takes raycasts so that touches beside the
        // tiles don't reach the screen underneath.
        panel.SceneObject.AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.16f, 0.55f), RaycastTarget = true });
        // On showing, the panel fades in and grows from 0.85 of its size; the OutBack ease carries
        // it slightly past full size before it settles. Hiding is quicker, 0.2 s against 0.35 s.
        panel.SceneObject.AddComponent(new UiAnimation
        {
            ShowGameStates = [GameState.PRE_GAMEPLAY],
            fadeInOut = true,
            animScale = true,
            hideScale = new Vector3(0.85f),
            scaleEase = Ease.OutBack,
            ShowDuration = 0.35f,
            HideDuration = 0.2f,
        });
        var header = ScreenKit.Picture(panel, "Header", ScreenArt.Ribbon(Palette.Video, "RibbonBonus"), new Vector2(0.5f, 1f), new Vector2(400f, 120f), new Vector2(0f, -202f));
        header.Type = ImageType.Sliced;
        var heading = ScreenKit.Text(header.Transform, "Title", "PICK A BOOST", 52f, new Vector2(0.5f, 0.5f), new Vector2(290f, 80f), new Vector2(0f, 10f));
        // The longest translations need a smaller size than a caption usually may take.
        heading.MinSize = 18f;
        ScreenKit.Translated(heading, TranslationKeys.BonusTitle);

        for (var i = 0; i < 3; i++)
            Tile(panel, i);

        var skip = ScreenKit.SlabButton(panel, NoThanksButtonName, Palette.Steel, new Vector2(0.5f, 0f), new Vector2(280f, 76f), new Vector2(0f, 92f));
        ScreenKit.Translated(ScreenKit.Caption(skip, "NO THANKS", 34f), TranslationKeys.NoThanks);
        skip.SceneObject.AddComponent(new UIButton());
        // Four bonuses go to three tiles, so at least one is left out at a time. Their values
        // aren't on one scale: fuel, engine and control use factors such as 1.5, while the prize
        // uses 50. Bonuses makes a new array on each call, so this list doesn't share its entries
        // with other callers.
        return panel.SceneObject.AddComponent(new UpgradesTilesList { bonuses = Bonuses(), noThanksButton = skip });
    }

    /// <summary>
    /// Subtracting 1 centres the row on the middle tile: indices 0, 1 and 2 land at -280, 0 and
    /// 280. With tiles 250 wide that leaves gaps of 30.
    /// </summary>
    private static void Tile(Transform panel, int index)
    {
        var tile = ScreenKit.Panel(panel, TileName + " " + (index + 1), new Vector2(0.5f, 0.5f), new Vector2(250f, 330f), new Vector2((index - 1) * 280f, -50f));
        // The whole tile is the button, not just the video badge at its foot.
        tile.SceneObject.AddComponent(new Button { TargetGraphic = tile, SinkOffset = 6f });
        // The same picture for each index, as with the texts below; nothing here depends on which
        // bonus the tile will offer.
        var picture = ScreenKit.Picture(tile.Transform, "Picture", ScreenArt.BonusPicture(Icon.Fuel, Palette.Coin, "BonusFuel"), new Vector2(0.5f, 1f), new Vector2(136f, 136f), new Vector2(0f, -92f));
        var title = ScreenKit.InkText(tile.Transform, "Title", "BOOST", 28f, new Vector2(0.5f, 1f), new Vector2(200f, 36f), new Vector2(0f, -180f));
        var value = ScreenKit.Text(tile.Transform, "Value", "+50%", 50f, new Vector2(0.5f, 0f), new Vector2(200f, 56f), new Vector2(0f, 100f));
        value.Color = ScreenKit.Coin;
        var badge = ScreenKit.Place(tile.Transform, "Video Badge", new Vector2(0.5f, 0f), new Vector2(170f, 56f), new Vector2(0f, 38f));
        // Raycasts are off so that a press on the badge falls through to the tile's button.
        badge.SceneObject.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.Video), Type = ImageType.Sliced, RaycastTarget = false });
        ScreenKit.Picture(badge, "Video", IconArt.Sprite(Icon.Video, 96), new Vector2(0.5f, 0.5f), new Vector2(56f, 56f));
        // Added last because it needs the finished parts. The badge is passed as an object of its
        // own, so it can be switched separately from the tile.
        tile.SceneObject.AddComponent(new UpgradeTile { titleText = title, percentText = value, tileImage = picture, adButtonObject = badge.SceneObject });
    }
}
