/*
 * Builds the rivals window entirely in code, as a tree of objects under the one the window system
 * hands in. Config wraps Template, whose callback lays out the dim layer, the panel, the ribbon
 * and the close button, then calls Row for each entry. Row places the parts for all of an entry's
 * states together and passes them to a RivalsListItem; nothing here decides which rival is beaten,
 * next or locked. The backgrounds are drawn once and shared by the rows, and the private picture
 * methods draw what the art kits are not asked for.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The rivals list: a cream panel that pops up over the dimmed map, its heading on a green ribbon, and one
/// row per rival: number, portrait, title and, at the right, a replay button for a beaten rival, a pulsing
/// play button for the next one, or a lock. A red button at the corner closes it.
/// </summary>
public static class RivalsListWindow
{
    public const string Name = "RivalsList";
    public const string CloseName = "Close";
    public const int Rows = 4;

    // Low enough, under its ribbon, to fit the windows' canvas at its shortest: a 21:9 screen above a banner.
    public static readonly Vector2 PanelSize = new(820f, 520f);
    public static readonly Vector2 RowSize = new(690f, 96f);

    /// <summary>
    /// Object names count from one while indexes count from zero: index 0 gives "Rival Row 1" and
    /// index 3 gives "Rival Row 4".
    /// </summary>
    public static string RowName(int index) => $"Rival Row {index + 1}";

    /// <summary>
    /// The 0.3 here equals the ShowDuration set on the UiAnimation in Template, so a change to one
    /// belongs in the other too.
    /// </summary>
    public static WindowConfig Config() => new() { template = Template(), defaultOptions = new(0f, 0.3f) };

    public static WindowTemplate Template() => new(Name, static obj =>
    {
        // The dim layer is added before the panel so that it lies beneath it. It is a raycast
        // target, so touches beside the panel stop here instead of reaching the map.
        var dim = ScreenKit.Stretch(obj.Transform, "Dim");
        dim.SceneObject.AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.15f, 0.6f), RaycastTarget = true });

        var panel = ScreenKit.Panel(obj.Transform, "Panel", new Vector2(0.5f, 0.5f), PanelSize, new Vector2(0f, -6f));
        var ribbon = ScreenKit.Place(panel.Transform, "Ribbon", new Vector2(0.5f, 1f), new Vector2(560f, 84f), new Vector2(0f, -4f));
        ribbon.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Go, Kits.Pictures.ButtonState.Normal), Type = ImageType.Sliced, RaycastTarget = false });
        var heading = ScreenKit.Text(ribbon, "Heading", "CHOOSE YOUR RIVAL", 40f, new Vector2(0.5f, 0.56f), new Vector2(520f, 60f));
        ScreenKit.Translated(heading, TranslationKeys.RivalsTitle);

        // The view is added before the close button because the click handler below captures it to
        // call Hide.
        var window = obj.AddComponent<RivalsListView>();
        var close = ScreenKit.SlabButton(panel.Transform, CloseName, Palette.Danger, new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-14f, -14f));
        ScreenKit.Picture(close.Transform, "Cross", CrossIcon(), new Vector2(0.5f, 0.55f), new Vector2(40f, 40f));
        close.OnClick.AddListener(() =>
        {
            UIButton.ButtonClickedEvent("button");
            window.Hide();
        });

        // Both backgrounds are made outside the loop, so the rows share two sprites instead of
        // asking for a pair each.
        var wonBg = TileArt.Tile(false);
        var lockedBg = LockedRow();
        for (var i = 0; i < Rows; i++)
        {
            // Offsets run down from the panel's top edge in steps of 96 + 14 = 110: -120, -230,
            // -340 and -450. A fifth row would land at -560, past the panel's height of 520, so
            // raising Rows means changing PanelSize or RowSize as well.
            var y = -120f - (i * (RowSize.Y + 14f));
            Row(panel.Transform, i, new Vector2(0f, y), wonBg, lockedBg);
        }

        // The window grows from 0.86 of its size to full size as it fades in; OutBack carries it
        // slightly past full size before it settles.
        obj.AddComponent(new UiAnimation
        {
            UseGameStateToShowHide = false,
            fadeInOut = true,
            animScale = true,
            showScale = Vector3.One,
            hideScale = new Vector3(0.86f),
            scaleEase = Ease.OutBack,
            ShowDuration = 0.3f,
        });
        // Escape closes the list as its cross does.
        obj.AddComponent<WindowNativeBackButton>();
        _ = window;
    });

    /// <summary>
    /// Builds one row at the given offset from the panel's top centre. The row itself is the only
    /// button: the play and replay slabs are plain pictures with raycasts off, so a press on them
    /// reaches the row.
    /// </summary>
    private static void Row(Transform panel, int index, Vector2 at, Sprite wonBg, Sprite lockedBg)
    {
        var row = ScreenKit.Place(panel, RowName(index), new Vector2(0.5f, 1f), RowSize, at);
        var bg = row.SceneObject.AddComponent(new Image { Sprite = wonBg, Type = ImageType.Sliced });
        var button = row.SceneObject.AddComponent(new Button { TargetGraphic = bg, SinkOffset = 3f });

        var number = ScreenKit.InkText(row, "Number", "1.", 38f, new Vector2(0f, 0.5f), new Vector2(64f, 60f), new Vector2(46f, 0f));
        // The portrait is a child of the ring and sized to its light centre: that disc is 110 of
        // the picture's 128 pixels wide, which at 80 units comes to about 69, against the
        // portrait's 70.
        var mask = ScreenKit.Picture(row, "Portrait Mask", PortraitRing(), new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(124f, 0f));
        var portrait = ScreenKit.Picture(mask.Transform, "Portrait", PortraitRing(), new Vector2(0.5f, 0.5f), new Vector2(70f, 70f));
        var title = ScreenKit.InkText(row, "Title", "RIVAL", 32f, new Vector2(0f, 0.5f), new Vector2(300f, 60f), new Vector2(335f, 0f));
        title.Alignment = TextAnchor.MiddleLeft;
        // No translation key is given here, unlike the captions below, since the title is not the
        // same text in each row.
        title.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = title });
        var beaten = ScreenKit.Picture(row, "Beaten", IconArt.Sprite(Icon.Star, 96), new Vector2(1f, 0.5f), new Vector2(54f, 54f), new Vector2(-214f, 2f));

        var play = ScreenKit.Place(row, "Play", new Vector2(1f, 0.5f), new Vector2(164f, 70f), new Vector2(-96f, 2f));
        play.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Go, Kits.Pictures.ButtonState.Normal), Type = ImageType.Sliced, RaycastTarget = false });
        ScreenKit.Translated(ScreenKit.Text(play, "Caption", "PLAY", 30f, new Vector2(0.5f, 0.56f), new Vector2(150f, 50f)), TranslationKeys.Play);

        // Takes exactly the same anchor, size and offset as the play slab, so the two cover each
        // other if both are active.
        var again = ScreenKit.Place(row, "Again", new Vector2(1f, 0.5f), new Vector2(164f, 70f), new Vector2(-96f, 2f));
        again.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Coin, Kits.Pictures.ButtonState.Normal), Type = ImageType.Sliced, RaycastTarget = false });
        ScreenKit.Translated(ScreenKit.Text(again, "Caption", "AGAIN", 28f, new Vector2(0.5f, 0.56f), new Vector2(150f, 50f)), TranslationKeys.RivalAgain);

        // The item receives both slabs, the star and the backgrounds, so a row can change state
        // without being rebuilt. A boss row shares the won background, and the lock needs no
        // object because it is painted into lockedBg.
        row.SceneObject.AddComponent(new RivalsListItem
        {
            title = title,
            numberText = number,
            avatarIcon = portrait,
            avatarMask = mask,
            icon = beaten,
            bg = bg,
            wonBg = wonBg,
            lockedBg = lockedBg,
            bossBg = wonBg,
            playButton = play.SceneObject,
            repeatButton = again.SceneObject,
            button = button,
        });
    }

    /// <summary>A row that cannot be chosen yet: a grey tile with a lock at its right end.</summary>
    private static Sprite LockedRow() => PictureCanvas.Sprite("RivalRowLocked", 256, 128, static c =>
    {
        var r = new SKRect(6, 6, 250, 120);
        using (var fill = PictureCanvas.Fill(SKColor.Parse("#C9CED8")))
            c.DrawRoundRect(r, 22, 22, fill);
        using (var rim = PictureCanvas.Stroke(Palette.WithAlpha(Palette.Ink, 0.3f), 3f))
            c.DrawRoundRect(r, 22, 22, rim);
        // Save and Restore keep the icon's offset from leaking into anything drawn after it.
        c.Save();
        // The 72-pixel lock covers x from 174 to 246, inside the right border of 110 that begins
        // at 256 - 110 = 146. A sliced image does not stretch its borders sideways, so the lock
        // keeps its width at the row's end; moved left of 146 it would be pulled wide.
        c.Translate(174, 26);
        IconArt.Draw(c, Icon.Lock, 72);
        c.Restore();
    }, new Vector4(30, 30, 110, 30));

    /// <summary>The round frame a rival's portrait sits in.</summary>
    private static Sprite PortraitRing() => PictureCanvas.Sprite("RivalPortraitRing", 128, 128, static c =>
    {
        using var fill = PictureCanvas.Fill(Palette.Ink);
        c.DrawCircle(64, 64, 62, fill);
        // Painted over the dark disc, radius 55 on 62, which leaves a rim 7 pixels wide.
        using var inner = PictureCanvas.Fill(SKColor.Parse("#FFE1A8"));
        c.DrawCircle(64, 64, 55, inner);
    });

    /// <summary>
    /// Shared with the language list, whose close button shows the same cross.
    /// </summary>
    public static Sprite CrossIcon() => PictureCanvas.Sprite("CloseCross", 96, 96, static c =>
    {
        using var ink = PictureCanvas.Stroke(Palette.Ink, 22f);
        ink.StrokeCap = SKStrokeCap.Round;
        // Both dark strokes come before both white ones, so no outline cuts through the crossing.
        // The difference in width, 22 against 12, leaves 5 pixels of outline on each side.
        c.DrawLine(24, 24, 72, 72, ink);
        c.DrawLine(72, 24, 24, 72, ink);
        using var white = PictureCanvas.Stroke(SKColors.White, 12f);
        white.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(24, 24, 72, 72, white);
        c.DrawLine(72, 24, 24, 72, white);
    });
}
