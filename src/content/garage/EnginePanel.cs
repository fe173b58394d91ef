/*
 * Lays out the garage's engine panel and returns the CarPanel component that receives its labels,
 * bars and upgrade buttons. Build places the parts from top to bottom with fixed offsets, and
 * calls Bars once for power and once for speed; Bars in turn stacks three sliders made by Bar. The
 * click of the engine button is wired here to the garage window, while the two upgrade buttons are
 * handed to CarPanel. A separate view on the same panel controls the locked note, and it follows
 * the same vehicle collection as CarPanel.
 */
using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Content.Vehicles;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;
using SkiaSharp;

namespace Ropeburn.Content.Garage;

/// <summary>
/// The engine figures at the garage's left: the car's name, its score, power and speed bars, and the two upgrade
/// buttons, for coins and for a video. A car that is not owned shows its lock instead of the buttons.
/// </summary>
public static class EnginePanel
{
    public const string UpgradeButtonName = "Upgrade For Coins";
    public const string VideoButtonName = "Upgrade For Video";
    public const string EngineButtonName = "Engine View";
    public const string ScoreLabelName = "Score Value";
    public const string CostLabelName = "Upgrade Cost";

    /// <summary>
    /// The widths of the texts, bars and buttons are derived from this, but the vertical offsets
    /// are fixed numbers, so a change of height needs them checked by hand.
    /// </summary>
    public static readonly Vector2 Size = new(340f, 430f);

    public static CarPanel Build(RectTransform page, GarageWindow window)
    {
        var panel = ScreenKit.Panel(page, "Engine Panel", new Vector2(0f, 1f), Size);
        // With the pivot in the same corner as the anchor, the position below is that of the
        // panel's top left corner: it covers 24 to 364 across and 116 to 546 down.
        panel.RectTransform.Pivot = new Vector2(0f, 1f);
        panel.RectTransform.AnchoredPosition = new Vector2(24f, -116f);
        var p = panel.RectTransform;

        // The width leaves out 124 units for the engine button, and the shift of -42 moves the
        // text left to match: it spans 20 to 236, and the button starts at 242.
        var header = ScreenKit.InkText(p, "Name", "HATCHBACK", 40f, new Vector2(0.5f, 1f), new Vector2(Size.X - 124f, 46f), new Vector2(-42f, -40f));
        header.Alignment = TextAnchor.MiddleLeft;
        var second = ScreenKit.InkText(p, "Name Second Line", string.Empty, 26f, new Vector2(0.5f, 1f), new Vector2(Size.X - 124f, 32f), new Vector2(-42f, -78f));
        second.Alignment = TextAnchor.MiddleLeft;
        second.Color = new Color(0.36f, 0.4f, 0.52f, 1f);

        var engine = ScreenKit.SlabButton(p, EngineButtonName, Palette.Amber, new Vector2(1f, 1f), new Vector2(80f, 80f), new Vector2(-58f, -58f));
        // Too small for the slab's slices: the whole picture is scaled instead.
        ((Image)engine.TargetGraphic!).Type = ImageType.Simple;
        ScreenKit.Picture(engine.Transform, "Wrench", IconArt.Sprite(Icon.Wrench, 96), new Vector2(0.5f, 0.56f), new Vector2(48f, 48f));
        engine.OnClick.AddListener(window.ToggleUpgrade);

        ScreenKit.Picture(p, "Star", IconArt.Sprite(Icon.Star, 96), new Vector2(0f, 1f), new Vector2(46f, 46f), new Vector2(48f, -130f));
        // The figure spans 75 to 185 and its caption starts at 185, so a wider figure needs the
        // caption moved as well.
        var score = ScreenKit.InkText(p, ScoreLabelName, "100", 38f, new Vector2(0f, 1f), new Vector2(110f, 46f), new Vector2(130f, -130f));
        score.Alignment = TextAnchor.MiddleLeft;
        var scoreCaption = ScreenKit.InkText(p, "Score Caption", "SCORE", 22f, new Vector2(0f, 1f), new Vector2(130f, 30f), new Vector2(250f, -130f));
        scoreCaption.Alignment = TextAnchor.MiddleLeft;
        scoreCaption.Color = new Color(0.36f, 0.4f, 0.52f, 1f);
        ScreenKit.Translated(scoreCaption, TranslationKeys.GarageScore);

        // The name passed here is more than a caption: Bars also stores it as the engine key of
        // the figures, so renaming it changes which value is looked up.
        var power = Bars(p, "Power", TranslationKeys.GaragePower, -186f, Palette.Danger);
        var speed = Bars(p, "Speed", TranslationKeys.GarageSpeed, -252f, Palette.Video);

        // Of the 140 units of height, the coin button takes the top 72 and the video button the
        // bottom 62, which leaves a gap of 6.
        var buttons = ScreenKit.Place(p, "Upgrade Buttons", new Vector2(0.5f, 0f), new Vector2(Size.X - 40f, 140f), new Vector2(0f, 92f));
        var coins = ScreenKit.SlabButton(buttons, UpgradeButtonName, Palette.Go, new Vector2(0.5f, 1f), new Vector2(Size.X - 40f, 72f), new Vector2(0f, -36f));
        var cost = ScreenKit.Caption(coins, "UPGRADE 500", 30f);
        // The caption is renamed so that the cost can be found by its public name.
        cost.SceneObject.Name = CostLabelName;
        // Needed for the inline coin, which amounts carry as a sprite tag; as plain text the tag
        // itself would be shown.
        cost.RichText = true;
        cost.UpperCase = true;
        var video = ScreenKit.SlabButton(buttons, VideoButtonName, Palette.Video, new Vector2(0.5f, 0f), new Vector2(Size.X - 40f, 62f), new Vector2(0f, 31f));
        ScreenKit.Picture(video.Transform, "Video", IconArt.Sprite(Icon.Video, 96), new Vector2(0f, 0.56f), new Vector2(44f, 44f), new Vector2(48f, 0f));
        ScreenKit.Translated(ScreenKit.Caption(video, "FREE", 28f, 40f), TranslationKeys.GarageFreeUpgrade);

        // Lies over the same part of the panel as the upgrade buttons, so the two are not meant to
        // be visible together.
        var locked = ScreenKit.Place(p, "Locked Note", new Vector2(0.5f, 0f), new Vector2(Size.X - 40f, 130f), new Vector2(0f, 90f));
        ScreenKit.Picture(locked, "Lock", IconArt.Sprite(Icon.Lock, 96), new Vector2(0.5f, 1f), new Vector2(58f, 58f), new Vector2(0f, -30f));
        ScreenKit.Translated(ScreenKit.InkText(locked, "Locked", "LOCKED", 30f, new Vector2(0.5f, 0.5f), new Vector2(Size.X - 60f, 36f), new Vector2(0f, -14f)), TranslationKeys.GarageLocked);
        var how = ScreenKit.InkText(locked, "How", "WIN IT FROM A CRATE", 22f, new Vector2(0.5f, 0f), new Vector2(Size.X - 60f, 30f), new Vector2(0f, 18f));
        how.Color = new Color(0.36f, 0.4f, 0.52f, 1f);
        ScreenKit.Translated(how, TranslationKeys.GarageWinInCrates);
        locked.SceneObject.SetActive(false);
        // The view sits on the panel and not on the note it controls, so hiding the note does not
        // switch off the view as well.
        p.SceneObject.AddComponent(new SelectionLockedView { collection = VehicleCatalog.PlayerVehicles, target = locked.SceneObject });

        // Makes the drawn coin available to the cost label's sprite tag; a currency without a
        // sprite sheet is skipped.
        Currencies.Coins.spriteAsset?.Install();
        return p.SceneObject.AddComponent(new CarPanel
        {
            cars = VehicleCatalog.PlayerVehicles,
            header = header,
            second = second,
            score = score,
            cost = cost,
            power = power,
            speed = speed,
            regularUpgrade = coins,
            adUpgrade = video,
            costFormatKey = TranslationKeys.GarageUpgradeCost,
            maxedKey = TranslationKeys.GarageMaxed,
        });
    }

    /// <summary>A caption, three stacked bars (the top level faint, the next level light, now solid) and the figure.</summary>
    private static Stats Bars(RectTransform panel, string name, string key, float y, SKColor color)
    {
        // Caption, figure and track share margins of 24 units: the caption starts at 24, the
        // figure ends 24 from the right, and the track is 48 narrower than the panel. For a y of
        // -186 the texts are centred at -166 and the track at -194.
        var caption = ScreenKit.InkText(panel, name + " Caption", name.ToUpperInvariant(), 22f, new Vector2(0f, 1f), new Vector2(200f, 28f), new Vector2(124f, y + 20f));
        caption.Alignment = TextAnchor.MiddleLeft;
        ScreenKit.Translated(caption, key);
        var value = ScreenKit.InkText(panel, name + " Value", "0.0", 24f, new Vector2(1f, 1f), new Vector2(90f, 28f), new Vector2(-69f, y + 20f));
        value.Alignment = TextAnchor.MiddleRight;
        var track = ScreenKit.Place(panel, name + " Bars", new Vector2(0.5f, 1f), new Vector2(Size.X - 48f, 22f), new Vector2(0f, y - 8f));
        track.SceneObject.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.WithAlpha(Palette.Ink, 0.18f)), Type = ImageType.Sliced, RaycastTarget = false });
        // Converts the colour's bytes, 0 to 255, to the 0 to 1 range that the interface uses; the
        // source's alpha is dropped, since the bars set their own.
        var face = new Color(color.Red / 255f, color.Green / 255f, color.Blue / 255f, 1f);
        // The order matters, as later bars are drawn over earlier ones. With values of 100, 50 and
        // 40 percent, the solid bar shows up to 40, the light one from 40 to 50 and the faint one
        // beyond; in reverse order, the longer bars would tint the solid one.
        var max = Bar(track, "Max", new Color(face.R, face.G, face.B, 0.22f));
        var next = Bar(track, "Next", new Color(face.R, face.G, face.B, 0.5f));
        var now = Bar(track, "Current", face);
        return track.SceneObject.AddComponent(new Stats { engineKey = name, scoreLabel = value, currentLevel = now, nextLevel = next, maxLevel = max });
    }

    private static Slider Bar(RectTransform track, string name, Color color)
    {
        var rt = ScreenKit.Stretch(track, name);
        var fill = ScreenKit.Stretch(rt, "Fill");
        // The pill is drawn white so that the image's colour alone gives the bar its tint and
        // strength.
        fill.SceneObject.AddComponent(new Image { Sprite = PanelArt.Pill(SKColors.White), Type = ImageType.Sliced, Color = color, RaycastTarget = false });
        var slider = rt.SceneObject.AddComponent(new Slider());
        slider.FillRect = fill;
        // The slider serves as a display: its value sets the length of the fill, and the player
        // cannot drag it.
        slider.Interactable = false;
        return slider;
    }
}
