using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>
/// The panel before each duel: the big PLAY button at the bottom, the line that teaches the pedal with a
/// pressing hand, the versus table on the left, and the menu and how-to-play buttons at the top left. The
/// right-hand side is kept for the parts that can be fitted before the duel.
/// </summary>
public static class TapToPlayPanel
{
    public const string ObjectName = "Tap To Play";
    public const string PlayButtonName = "Play Button";

    /// <summary>How long PLAY takes no press after its panel comes up.</summary>
    public const float PlayButtonGuardSeconds = 0.5f;
    public const string MenuButtonName = "Menu Button";
    public const string HowToPlayButtonName = "How To Play Button";
    public const string UpgradeButtonName = "Versus Upgrade Button";

    // The how-to-play button, right of MENU at the top left: its centre across and its size, in canvas units.
    private const float HelpX = 256f;
    private const float HelpSize = 74f;

    /// <summary>How far the MENU and how-to-play buttons reach in from the left edge, in canvas units.</summary>
    public const float TopLeftWidth = HelpX + (HelpSize / 2f);

    public static TapToPlayButton Build(Transform root)
    {
        var panel = ScreenKit.Stretch(root, ObjectName);
        panel.SceneObject.AddComponent(new TapToPlay());
        panel.SceneObject.AddComponent(new UiAnimation { ShowGameStates = [GameState.TAP_TO_PLAY], fadeInOut = true, ShowDuration = 0.3f });

        var play = BuildBottomRow(panel);
        ScreenKit.Translated(ScreenKit.Caption(play, "PLAY", 60f), TranslationKeys.Play);
        play.SceneObject.AddComponent(new UIButton());
        play.SceneObject.AddComponent(new PulseScale { scale = 1.05f, duration = 0.7f });
        var tap = play.SceneObject.AddComponent(new TapToPlayButton { button = play });
        // PLAY comes up under the game-over screen's buttons: for its first half second it takes no press, so the
        // second click of a quick double click on those never starts the next duel.
        play.SceneObject.AddComponent(new DelayedUIElement { animCurve = new Curve(new CurveKey(0f, 0.35f), new CurveKey(PlayButtonGuardSeconds, 1f)), blockInput = true });

        var teach = ScreenKit.Text(panel, "Teaching Line", "HOLD TO REV - LET GO TO STAY IN THE GREEN", 30f, new Vector2(0.5f, 0f), new Vector2(900f, 48f), new Vector2(0f, 236f));
        ScreenKit.Translated(teach, TranslationKeys.TeachHold);
        var hand = ScreenKit.Picture(play.Transform, "Hand", IconArt.Sprite(Icon.Hand, 160), new Vector2(1f, 0.5f), new Vector2(96f, 96f), new Vector2(20f, -30f));
        hand.SceneObject.AddComponent(new PulseScale { scale = 0.82f, duration = 0.45f });

        var menu = ScreenKit.SlabButton(panel, MenuButtonName, Palette.Ink, new Vector2(0f, 1f), new Vector2(180f, 74f), new Vector2(120f, -56f));
        ScreenKit.Translated(ScreenKit.Caption(menu, "MENU", 34f), TranslationKeys.Menu);
        menu.SceneObject.AddComponent(new UIButton());
        Menu.MainMenuButtonContent.Attach((RectTransform)menu.Transform);

        var help = ScreenKit.SlabButton(panel, HowToPlayButtonName, Palette.Video, new Vector2(0f, 1f), new Vector2(HelpSize, HelpSize), new Vector2(HelpX, -56f));
        ScreenKit.Caption(help, "?", 44f).RightToLeft = false;
        help.SceneObject.AddComponent(new UIButton());
        help.SceneObject.AddComponent(new TutorialShowButton { tutorial = LevelScreensContent.HowToPlay, tutorialPopup = LevelScreensContent.TutorialWindow, button = help });

        BuildVersus(panel);
        return tap;
    }

    /// <summary>
    /// The bottom row: the part cards from the left edge and PLAY in the middle. PLAY stays centred while three cards
    /// fit beside it; in a narrower window (4:3) it moves right, so the third card is never under it, and at 21:9
    /// the cards take the wider room.
    /// </summary>
    private static Button BuildBottomRow(RectTransform panel)
    {
        var row = ScreenKit.Place(panel, "Bottom Row", Vector2.Zero, new Vector2(0f, Garage.AssemblyPanel.AreaHeight));
        row.Anchors(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        row.SizeDelta = new Vector2(0f, Garage.AssemblyPanel.AreaHeight);
        row.AnchoredPosition = new Vector2(0f, BottomRowY);
        row.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(RowMargin, 0f, 0f, 0f),
            Spacing = RowGap,
            ControlChildWidth = true,
            ControlChildHeight = false,
            ChildAlignment = TextAnchor.LowerLeft,
        });
        var cards = Garage.AssemblyPanel.ThreeCardsWidth;
        var area = ScreenKit.Place(row, "Parts Area", Vector2.Zero, new Vector2(cards, Garage.AssemblyPanel.AreaHeight));
        area.SceneObject.AddComponent(new LayoutElement { MinWidth = cards, PreferredWidth = cards, FlexibleWidth = 1f });
        Garage.AssemblyPanel.Build(panel, area);

        var play = ScreenKit.SlabButton(row, PlayButtonName, Palette.Go, Vector2.Zero, PlaySize);
        play.SceneObject.AddComponent(new LayoutElement { MinWidth = PlaySize.X, PreferredWidth = PlaySize.X, FlexibleWidth = 0f });
        // As wide as the cards' side when there is room, so PLAY sits in the middle; never less than the hand needs.
        var right = ScreenKit.Place(row, "Right Side", Vector2.Zero, Vector2.Zero);
        right.SceneObject.AddComponent(new LayoutElement { MinWidth = HandRoom, PreferredWidth = RowMargin + cards, FlexibleWidth = 1f });
        return play;
    }

    private static readonly Vector2 PlaySize = new(340f, 116f);
    private const float BottomRowY = 70f;
    private const float RowMargin = 24f;
    private const float RowGap = 20f;
    private const float HandRoom = 72f;

    private static void BuildVersus(Transform panel)
    {
        var table = ScreenKit.Panel(panel, "Versus Table", new Vector2(0f, 0.5f), new Vector2(330f, 160f), new Vector2(200f, 60f));
        table.SceneObject.AddComponent(new CanvasGroup());
        var you = ScreenKit.InkText(table.Transform, "Player Name", "YOU", 30f, new Vector2(0.25f, 1f), new Vector2(140f, 40f), new Vector2(0f, -44f));
        ScreenKit.Translated(you, TranslationKeys.You);
        var rivalName = ScreenKit.InkText(table.Transform, "Rival Name", string.Empty, 24f, new Vector2(0.75f, 1f), new Vector2(124f, 40f), new Vector2(-6f, -44f));
        ScreenKit.InkText(table.Transform, "Versus", "VS", 30f, new Vector2(0.5f, 1f), new Vector2(60f, 40f), new Vector2(0f, -92f)).Color = ScreenKit.Danger;
        var playerScore = ScreenKit.Text(table.Transform, "Player Score", "100", 48f, new Vector2(0.25f, 1f), new Vector2(140f, 60f), new Vector2(0f, -94f));
        playerScore.Color = ScreenKit.Go;
        var rivalScore = ScreenKit.Text(table.Transform, "Rival Score", "100", 48f, new Vector2(0.75f, 1f), new Vector2(140f, 60f), new Vector2(0f, -94f));
        rivalScore.Color = ScreenKit.Danger;
        var warning = ScreenKit.Text(table.Transform, "Warning", "YOUR ENGINE IS WEAKER", 24f, new Vector2(0.5f, 0f), new Vector2(320f, 34f), new Vector2(0f, -22f));
        warning.Color = ScreenKit.Danger;
        warning.OutlineColor = Color.White;
        ScreenKit.Translated(warning, TranslationKeys.EngineWeaker);
        var upgrade = ScreenKit.SlabButton(table.Transform, UpgradeButtonName, Palette.Coin, new Vector2(0.5f, 0f), new Vector2(240f, 70f), new Vector2(0f, -80f));
        ScreenKit.Translated(ScreenKit.Caption(upgrade, "UPGRADE", 32f, 44f), TranslationKeys.Upgrade);
        ScreenKit.Picture(upgrade.Transform, "Wrench", IconArt.Sprite(Icon.Wrench, 96), new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(40f, 4f));
        upgrade.SceneObject.AddComponent(new UIButton());
        upgrade.SceneObject.AddComponent(new VersusUpgradeButton { button = upgrade });
        table.SceneObject.AddComponent(new VersusTable
        {
            playerScore = playerScore,
            playerName = you,
            rivalScore = rivalScore,
            rivalName = rivalName,
            button = upgrade.SceneObject,
            warning = warning.SceneObject,
        });
    }
}
