/*
 * Builds the settings card and the language list under a page supplied by the caller. Build
 * creates three rows through Row, then fills in each one's right-hand side and attaches the
 * component that works it: MusicToggle, VibrationsToggle with SwitchWord, or ToggleLanguages.
 * LanguagesPanel makes the list once the card exists, and Build connects the language row and the
 * list's close button to the same ToggleLanguages. No setting is read or stored here; the attached
 * components get the objects, sprites and translation keys they work with.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The settings page: a cream card with the sound switch, the vibration switch and the language button,
/// each a row with its icon and name. The language button opens a list of the game's languages over the
/// page, each name in its own script, the chosen one lit.
/// </summary>
public static class SettingsPageView
{
    public const string SoundName = "Sound Switch";
    public const string VibrationName = "Vibration Switch";
    public const string LanguageName = "Language Button";
    public const string LanguagesName = "Languages";
    public const string LanguagesCloseName = "Languages Close";

    public static readonly Vector2 CardSize = new(660f, 430f);
    public static readonly Vector2 RowSize = new(580f, 86f);
    /// <summary>
    /// Also the size of the language row's slab, so the right-hand controls of all three rows line
    /// up.
    /// </summary>
    public static readonly Vector2 SwitchSize = new(150f, 76f);

    /// <summary>
    /// For example, "en" gives "Language en".
    /// </summary>
    public static string LanguageButtonName(string language) => "Language " + language;

    public static void Build(RectTransform page)
    {
        var card = ScreenKit.Panel(page, "Settings Card", new Vector2(0.5f, 0.5f), CardSize, new Vector2(0f, -28f));
        var ribbon = ScreenKit.Place(card.Transform, "Ribbon", new Vector2(0.5f, 1f), new Vector2(460f, 84f), new Vector2(0f, -4f));
        ribbon.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Video, Kits.Pictures.ButtonState.Normal), Type = ImageType.Sliced, RaycastTarget = false });
        ScreenKit.Translated(ScreenKit.Text(ribbon, "Heading", "SETTINGS", 40f, new Vector2(0.5f, 0.56f), new Vector2(420f, 60f)), TranslationKeys.MenuSettings);

        // These three sprites serve both the sound and the vibration switch.
        var on = SettingsArt.Track(true);
        var off = SettingsArt.Track(false);
        var knob = SettingsArt.Knob();

        // Sound: the whole row is the switch; its on and off looks are two children.
        var sound = Row(card.Transform, SoundName, 0, TranslationKeys.SettingsSound);
        var soundOn = ScreenKit.Stretch(sound, "On");
        var soundOff = ScreenKit.Stretch(sound, "Off");
        // Both looks are built complete, each with its own icon, track, knob and word, and fill
        // the same row. MusicToggle is handed the two objects, so nothing has to slide or be
        // redrawn; with both active they would overlap.
        foreach (var (look, isOn) in new[] { (soundOn, true), (soundOff, false) })
        {
            ScreenKit.Picture(look, "Icon", IconArt.Sprite(isOn ? Icon.Speaker : Icon.SpeakerOff, 128), new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(52f, 0f));
            // Half the width plus 16 puts the track's centre 75 + 16 = 91 units in from the row's
            // right edge, leaving a gap of 16. The other two rows use the same sum.
            var track = ScreenKit.Picture(look, "Track", isOn ? on : off, new Vector2(1f, 0.5f), SwitchSize, new Vector2(-(SwitchSize.X / 2f) - 16f, 0f));
            track.Type = ImageType.Sliced;
            // The knob hangs from the track's right end when on and its left end when off, 36
            // units in. That is 75 - 36 = 39 from the middle, the same place the vibration knob
            // stops.
            ScreenKit.Picture(track.Transform, "Knob", knob, new Vector2(isOn ? 1f : 0f, 0.5f), new Vector2(64f, 64f), new Vector2(isOn ? -36f : 36f, 4f));
            // The word takes the side opposite the knob: 0.34 of the width when on, 0.66 when off.
            ScreenKit.Translated(ScreenKit.Text(track.Transform, "Word", isOn ? "ON" : "OFF", 24f, new Vector2(isOn ? 0.34f : 0.66f, 0.55f), new Vector2(76f, 40f)), isOn ? TranslationKeys.ToggleOn : TranslationKeys.ToggleOff);
        }
        sound.SceneObject.AddComponent(new MusicToggle { onObject = soundOn.SceneObject, offObject = soundOff.SceneObject });

        // Vibration: one track whose knob slides.
        var vibration = Row(card.Transform, VibrationName, 1, TranslationKeys.SettingsVibration);
        // The icon, track, word and knob all start in their on look, so they agree with one
        // another until VibrationsToggle changes them.
        var vibrationIcon = ScreenKit.Picture(vibration, "Icon", SettingsArt.Vibration(true), new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(52f, 0f));
        var vibrationTrack = ScreenKit.Picture(vibration, "Track", on, new Vector2(1f, 0.5f), SwitchSize, new Vector2(-(SwitchSize.X / 2f) - 16f, 0f));
        vibrationTrack.Type = ImageType.Sliced;
        // The two knob places are empty objects of zero size; only their positions count, 39 units
        // right and left of the track's middle. The toggle gets them as the ends of the knob's
        // travel.
        var knobOn = ScreenKit.Place(vibrationTrack.Transform, "Knob On", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2((SwitchSize.X / 2f) - 36f, 4f));
        var knobOff = ScreenKit.Place(vibrationTrack.Transform, "Knob Off", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-(SwitchSize.X / 2f) + 36f, 4f));
        var word = ScreenKit.Text(vibrationTrack.Transform, "Word", "ON", 24f, new Vector2(0.5f, 0.55f), new Vector2(76f, 40f));
        // The word carries no fixed key, because VibrationsToggle is given one for each state.
        word.SceneObject.AddComponent(new Arbolith.Localization.LocalizedLabel { label = word });
        var vibrationKnob = ScreenKit.Picture(vibrationTrack.Transform, "Knob", knob, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), knobOn.AnchoredPosition);
        vibration.SceneObject.AddComponent(new VibrationsToggle
        {
            icon = vibrationIcon,
            bg = vibrationTrack,
            on = SettingsArt.Vibration(true),
            off = SettingsArt.Vibration(false),
            bgOn = on,
            bgOff = off,
            onTXT = TranslationKeys.ToggleOn,
            offTXT = TranslationKeys.ToggleOff,
            txt = word,
            toggle = vibrationKnob.Transform,
            toggleOn = knobOn,
            toggleOff = knobOff,
            toggleDuration = 0.2f,
        });
        // The word sits on the side the knob has left.
        vibration.SceneObject.AddComponent(new SwitchWord { word = word.RectTransform, knob = vibrationKnob.RectTransform, travel = (SwitchSize.X / 2f) - 36f });

        // Language: opens the list over the page.
        var language = Row(card.Transform, LanguageName, 2, TranslationKeys.SettingsLanguage);
        ScreenKit.Picture(language, "Icon", SettingsArt.Globe(), new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(52f, 0f));
        // A picture without a button of its own: the press is taken by the row, which Row has
        // already made a button.
        var go = ScreenKit.Picture(language, "Open", ButtonArt.Slab(Palette.Coin, Kits.Pictures.ButtonState.Normal), new Vector2(1f, 0.5f), SwitchSize, new Vector2(-(SwitchSize.X / 2f) - 16f, 0f));
        go.Type = ImageType.Sliced;
        ScreenKit.Picture(go.Transform, "Globe", SettingsArt.Globe(), new Vector2(0.5f, 0.56f), new Vector2(50f, 50f));
        // Added to the page after the card so that it lies over it, and created before the toggle,
        // which needs it.
        var panel = LanguagesPanel(page);
        var toggle = language.SceneObject.AddComponent(new ToggleLanguages { languagesPanel = panel.SceneObject });
        // The lookup cannot come back null, since Row puts a Button on each row it makes.
        language.SceneObject.GetComponent<Button>()!.OnClick.AddListener(toggle.toggleOn);
        // This takes the first button found under the panel, which is the close button because
        // LanguagesPanel creates it ahead of the grid. A button added before it would receive this
        // listener instead. Inactive objects are included so that the search also works while the
        // list is hidden.
        panel.SceneObject.GetComponentInChildren<Button>(includeInactive: true)!.OnClick.AddListener(toggle.toggleOff);
    }

    /// <summary>
    /// Makes the part the rows have in common: a tile that is itself a button, and a translated
    /// name. Build adds a click listener only to the language row; the other two get their toggle
    /// component on the same object as the button.
    /// </summary>
    private static RectTransform Row(Transform card, string name, int index, string key)
    {
        // Rows step down by 86 + 12 = 98 from the card's top: -128, -226 and -324 for indexes 0 to
        // 2. A fourth, at -422, would hang over the bottom of the 430-unit card.
        var row = ScreenKit.Place(card, name, new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -128f - (index * (RowSize.Y + 12f))));
        var face = row.SceneObject.AddComponent(new Image { Sprite = TileArt.Tile(false), Type = ImageType.Sliced });
        row.SceneObject.AddComponent(new Button { TargetGraphic = face, SinkOffset = 3f });
        // The upper-cased key is only the starting text; Translated then ties the label to the key
        // itself.
        var label = ScreenKit.InkText(row, "Name", key.ToUpperInvariant(), 32f, new Vector2(0f, 0.5f), new Vector2(300f, 56f), new Vector2(250f, 0f));
        label.Alignment = TextAnchor.MiddleLeft;
        ScreenKit.Translated(label, key);
        return row;
    }

    /// <summary>The list of languages: a dimmed page under a cream panel of two columns of name buttons.</summary>
    private static RectTransform LanguagesPanel(RectTransform page)
    {
        var root = ScreenKit.Stretch(page, LanguagesName);
        // Covers the whole page and takes touches, so the switches beneath cannot be pressed while
        // the list is open.
        ScreenKit.Stretch(root, "Dim").SceneObject.AddComponent(new Image { Color = new Color(0.06f, 0.08f, 0.15f, 0.55f), RaycastTarget = true });
        var panel = ScreenKit.Panel(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(700f, 520f), new Vector2(0f, -30f));
        var ribbon = ScreenKit.Place(panel.Transform, "Ribbon", new Vector2(0.5f, 1f), new Vector2(460f, 84f), new Vector2(0f, -4f));
        ribbon.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Video, Kits.Pictures.ButtonState.Normal), Type = ImageType.Sliced, RaycastTarget = false });
        ScreenKit.Translated(ScreenKit.Text(ribbon, "Heading", "LANGUAGE", 40f, new Vector2(0.5f, 0.56f), new Vector2(420f, 60f)), TranslationKeys.SettingsLanguage);
        // Keep this the first button under root, since Build finds it by that order and not by
        // name.
        var close = ScreenKit.SlabButton(panel.Transform, LanguagesCloseName, Palette.Danger, new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-14f, -14f));
        ScreenKit.Picture(close.Transform, "Cross", RivalsListWindow.CrossIcon(), new Vector2(0.5f, 0.55f), new Vector2(40f, 40f));

        var grid = ScreenKit.Place(panel.Transform, "Grid", new Vector2(0.5f, 1f), new Vector2(620f, 400f), new Vector2(0f, -100f));
        // With the pivot moved to the top centre, the position is set again so that -100 measures
        // to the grid's top edge. The grid then reaches from 100 to 500 units down the 520-unit
        // panel.
        grid.Pivot = new Vector2(0.5f, 1f);
        grid.AnchoredPosition = new Vector2(0f, -100f);
        // Two columns take 2 x 300 + 16 = 616 of the 620 units available. Five rows take 5 x 68 +
        // 4 x 10 = 380 of the 400, so ten languages fit and an eleventh would run past the grid.
        grid.SceneObject.AddComponent(new GridLayoutGroup { CellSize = new Vector2(300f, 68f), Spacing = new Vector2(16f, 10f), Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 2, ChildAlignment = TextAnchor.UpperCenter });
        // The view receives the button template and the grid to hold the copies; no language is
        // listed here.
        root.SceneObject.AddComponent(new LanguagesView
        {
            origin = LanguageButtonTemplate(),
            content = grid,
            UseGameStateToShowHide = false,
            fadeInOut = true,
            animScale = true,
            showScale = Vector3.One,
            hideScale = new Vector3(0.9f),
            scaleEase = Ease.OutBack,
            ShowDuration = 0.25f,
        });
        return root;
    }

    /// <summary>
    /// Describes one name button. Both slabs are drawn before the callback and captured by it, so
    /// buttons made from this template share the two sprites.
    /// </summary>
    private static Template LanguageButtonTemplate()
    {
        var set = ButtonArt.Slab(Palette.Go, Kits.Pictures.ButtonState.Normal);
        var notSet = ButtonArt.Slab(SKColor.Parse("#5A6380"), Kits.Pictures.ButtonState.Normal);
        return new Template("Language", root =>
        {
            var rt = RectTransform.Create("Language Button", root.Transform);
            // The same size as the grid's cells in LanguagesPanel; change the two together.
            rt.SizeDelta = new Vector2(300f, 68f);
            // A button begins unlit, and LanguageButton holds both sprites so that it can light
            // the chosen one.
            var image = rt.SceneObject.AddComponent(new Image { Sprite = notSet, Type = ImageType.Sliced });
            rt.SceneObject.AddComponent(new Button { TargetGraphic = image, SinkOffset = 5f });
            // Caption takes the Button, so the component has to be on the object before this call.
            var name = ScreenKit.Caption(rt.SceneObject.GetComponent<Button>()!, "LANGUAGE", 30f);
            rt.SceneObject.AddComponent(new LanguageButton { image = image, set = set, notSet = notSet, langName = name });
        });
    }
}
