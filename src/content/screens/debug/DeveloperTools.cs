/*
 * Reacts to every scene load. The first load creates objects that outlive scenes: the vibration
 * object and, in development, a canvas with the two pickers; later loads only see to the hot keys
 * of the level then present. The pickers are put together from shared row, arrow and button
 * builders, and their clicks go to a LoadLevel and a LoadChunk component, which hold the
 * behaviour. Register has to run before the first scene load that should have the tools.
 */
using System.Numerics;
using Arbolith.Localization;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.Vehicles;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Debug;

/// <summary>
/// What every scene gets besides its own content: the engine's hum under the player's car, and with --dev the
/// developer's pickers (a level of any world, a rival of the current level) in the top left corner and the
/// engine hot key in every level.
/// </summary>
public static class DeveloperTools
{
    public const string LevelPickerName = "Level Picker";
    public const string RivalPickerName = "Rival Picker";

    /// <summary>Above the screens and windows, so that the tools can always be reached.</summary>
    public const int CanvasSortOrder = 150;

    /// <summary>
    /// The canvas's reference resolution; the sizes and offsets below are in these units, not in
    /// screen pixels.
    /// </summary>
    private static readonly Vector2 Reference = new(1280f, 720f);

    // The tabs sit at the left edge, half way up, clear of the screens' corners; their windows open beside them.
    private static readonly Vector2 TabSize = new(130f, 48f);
    /// <summary>
    /// Static and never reset, so the lasting objects are made once per run. Without it each scene
    /// load would add another set beside the ones that survived.
    /// </summary>
    private static bool made;

    /// <summary>
    /// Only subscribes; nothing is built until a scene loads. The handler ignores which scene it
    /// was and looks up the current level itself.
    /// </summary>
    public static void Register() => Scenes.SceneLoaded += static (scene, _) => OnSceneLoaded();

    private static void OnSceneLoaded()
    {
        if (!made)
        {
            // Set before anything is built, so a scene load raised during the building can't start
            // it again.
            made = true;
            var hum = new SceneObject("Engine Vibration");
            hum.AddComponent<VibrationsCustom>();
            SceneObject.DontDestroyOnLoad(hum);
            if (App.IsDevelopment)
                SceneObject.DontDestroyOnLoad(BuildPickers());
        }
        // Checked on each load because a level belongs to its scene, while the pickers don't.
        // Scenes without a level give null and are passed over, and the component test stops a
        // level that is still there from getting a second set.
        if (App.IsDevelopment && LevelBase.instance is { } level && level.GetComponent<RopeDuelHotKeys>() is null)
            level.SceneObject.AddComponent<RopeDuelHotKeys>();
    }

    private static SceneObject BuildPickers()
    {
        var canvas = Canvas.Create("Developer Tools", Reference, sortOrder: CanvasSortOrder);
        var root = canvas.SceneObject;
        SceneObject.DontDestroyOnLoad(root);

        // Tabs are 48 tall and centred 70 and 10 above the screen's middle, so they span 46 to 94
        // and -14 to 34, with 12 units between them.
        var levelPicker = Place(root, LevelPickerName, new Vector2(0f, 0.5f), TabSize, new Vector2(10f, 70f));
        // The first row is made by Picker and the second just below. The row count given here only
        // sets the window's height, so it must match the rows actually added, without counting the
        // Load button.
        var world = Picker(levelPicker, TranslationKeys.DevWorld, "World", TranslationKeys.DevWorld, "World", out var worldLabel, out var worldPrev, out var worldNext, out var levelWindow, rows: 2);
        var levelRow = Row(levelWindow, 1, TranslationKeys.DevLevel, "Level", out var levelLabel, out var levelPrev, out var levelNext);
        _ = levelRow;
        var loadLevel = Load(levelWindow, 2);
        // Sits on the tab rather than on the window, so it stays active while the window is closed
        // and can open it again.
        var level = levelPicker.AddComponent(new LoadLevel { worldLabel = worldLabel, levelLabel = levelLabel, window = levelWindow });
        world.OnClick.AddListener(level.Toggle);
        worldPrev.OnClick.AddListener(level.PreviousWorld);
        worldNext.OnClick.AddListener(level.NextWorld);
        levelPrev.OnClick.AddListener(level.PreviousLevel);
        levelNext.OnClick.AddListener(level.NextLevel);
        loadLevel.OnClick.AddListener(level.Load);

        var rivalPicker = Place(root, RivalPickerName, new Vector2(0f, 0.5f), TabSize, new Vector2(10f, 10f));
        var rivalToggle = Picker(rivalPicker, TranslationKeys.DevRival, "Rival", TranslationKeys.DevRival, "Rival", out var rivalLabel, out var rivalPrev, out var rivalNext, out var rivalWindow, rows: 1);
        // The index is the one after the last row: 1 here, 2 in the level picker, which has two
        // rows.
        var loadRival = Load(rivalWindow, 1);
        var rival = rivalPicker.AddComponent(new LoadChunk { chunkLabel = rivalLabel, window = rivalWindow });
        rivalToggle.OnClick.AddListener(rival.Toggle);
        rivalPrev.OnClick.AddListener(rival.Previous);
        rivalNext.OnClick.AddListener(rival.Next);
        loadRival.OnClick.AddListener(rival.Load);

        // The pickers hid themselves when they were made; the developer's set-up brings them back, windows closed.
        levelWindow.SetActive(false);
        levelPicker.SetActive(true);
        rivalPicker.SetActive(true);
        level.UpdateSelection();
        rival.UpdateSelection();
        return root;
    }

    /// <summary>A picker's tab, which opens its window, and the window's first row.</summary>
    private static Button Picker(SceneObject picker, string key, string caption, string rowKey, string rowCaption, out Label value, out Button previous, out Button next, out SceneObject window, int rows)
    {
        // Image and button go on the picker object itself, so the tab is the parent of its window
        // and hiding the picker hides both.
        var tab = picker.AddComponent(new Image { Sprite = PanelArt.Pill(Palette.WithAlpha(Palette.Ink, 0.85f)), Type = ImageType.Sliced });
        var button = picker.AddComponent(new Button { TargetGraphic = tab });
        Translated(Text(picker, "Caption", caption, 22f, Vector2.Zero, new Vector2(TabSize.X - 16f, 40f)), key);
        // Each row takes 62, with one more for the Load button and 20 for margins: 144 for one
        // row, 206 for two. Place would set the pivot to the top right corner and lay the window
        // over the tab, so the pivot is then moved to the top left, which opens it rightwards and
        // down.
        window = Place(picker, "Window", new Vector2(1f, 1f), new Vector2(300f, 20f + (rows + 1) * 62f), new Vector2(8f, 0f));
        ((RectTransform)window.Transform).Pivot = new Vector2(0f, 1f);
        window.AddComponent(new Image { Sprite = PanelArt.Panel(), Type = ImageType.Sliced });
        Row(window, 0, rowKey, rowCaption, out value, out previous, out next);
        return button;
    }

    private static SceneObject Row(SceneObject window, int index, string key, string caption, out Label value, out Button previous, out Button next)
    {
        // Rows are 54 tall at steps of 62, so 8 stays free between them: the tops lie 12, 74 and
        // 136 below the window's top. Load uses the same formula and must change with it.
        var row = Place(window, "Row " + index, new Vector2(0.5f, 1f), new Vector2(280f, 54f), new Vector2(0f, -12f - (index * 62f)));
        ((RectTransform)row.Transform).Pivot = new Vector2(0.5f, 1f);
        // The last argument is the side, -1 for left and 1 for right; it chooses the anchor, the
        // direction of the offset and the picture.
        previous = Arrow(row, "Previous", -1);
        next = Arrow(row, "Next", 1);
        // The row's caption sits above the value it picks.
        var title = Text(row, "Title", caption, 16f, new Vector2(0f, 16f), new Vector2(170f, 20f));
        title.Color = Color.FromHex("#8A93A8");
        title.OutlineWidth = 0f;
        Translated(title, key);
        value = Text(row, "Value", string.Empty, 24f, new Vector2(0f, -7f), new Vector2(170f, 32f));
        // The same colour as the outline that Text gives its labels, so the outline is set to
        // zero; it would only thicken the letters.
        value.Color = Color.FromHex("#1B2440");
        value.OutlineWidth = 0f;
        // The value has no fixed translation key, so its shrinking is set up here rather than by
        // Translated, letting long names go down to 12.
        value.AutoSize = true;
        value.MaxSize = 24f;
        value.MinSize = 12f;
        return row;
    }

    /// <summary>
    /// Returns the button without a listener, because each picker loads something different.
    /// </summary>
    private static Button Load(SceneObject window, int index)
    {
        var face = Place(window, "Load", new Vector2(0.5f, 1f), new Vector2(200f, 54f), new Vector2(0f, -12f - (index * 62f)));
        ((RectTransform)face.Transform).Pivot = new Vector2(0.5f, 1f);
        var image = face.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Go, Kits.Pictures.ButtonState.Normal), Type = ImageType.Sliced });
        var button = face.AddComponent(new Button { TargetGraphic = image, SinkOffset = 4f });
        Translated(Text(face, "Caption", "Load", 26f, new Vector2(0f, 3f), new Vector2(180f, 44f)), TranslationKeys.DevLoad);
        return button;
    }

    private static Button Arrow(SceneObject row, string name, int side)
    {
        // The offset's sign is the opposite of the side, -1 giving +27 and 1 giving -27, so both
        // arrows move inwards from their own edge of the row.
        var face = Place(row, name, new Vector2(side < 0 ? 0f : 1f, 0.5f), new Vector2(50f, 50f), new Vector2(side * -27f, 0f));
        var image = face.AddComponent(new Image { Sprite = ArrowSprite(side) });
        return face.AddComponent(new Button { TargetGraphic = image, SinkOffset = 3f });
    }

    /// <summary>
    /// The sprite's name differs by direction, since the two pictures differ. The lambda captures
    /// the side and so can't be static.
    /// </summary>
    private static Sprite ArrowSprite(int side) => PictureCanvas.Sprite(side < 0 ? "DevArrowLeft" : "DevArrowRight", 64, 64, c =>
    {
        using var disc = PictureCanvas.Fill(Palette.Video);
        c.DrawCircle(32, 32, 30, disc);
        using var path = new SKPath();
        // The two shapes mirror each other about the centre at 32: tips at 18 and 46, backs at 40
        // and 24.
        var tip = side < 0 ? 18f : 46f;
        var back = side < 0 ? 40f : 24f;
        path.MoveTo(tip, 32);
        path.LineTo(back, 18);
        path.LineTo(back, 46);
        path.Close();
        using var arrow = PictureCanvas.Fill(SKColors.White);
        c.DrawPath(path, arrow);
    });

    /// <summary>
    /// Takes the size the label has now as the maximum and half of it as the minimum, so a 22
    /// caption may shrink to 11. Change the size before calling, not after.
    /// </summary>
    private static void Translated(Label label, string key)
    {
        label.AutoSize = true;
        label.MaxSize = label.FontSize;
        label.MinSize = label.FontSize * 0.5f;
        label.SceneObject.AddComponent(new LocalizedLabel { label = label }).SetKey(key);
    }

    /// <summary>
    /// Offsets are measured from the parent's centre; unlike Place, there is no choice of anchor.
    /// </summary>
    private static Label Text(SceneObject parent, string name, string text, float size, Vector2 offset, Vector2 box)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = box;
        rt.AnchoredPosition = offset;
        return rt.SceneObject.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Alignment = TextAnchor.MiddleCenter,
            Color = Color.White,
            OutlineColor = Color.FromHex("#1B2440"),
            OutlineWidth = 4f,
            RaycastTarget = false,
        });
    }

    /// <summary>
    /// The pivot follows the anchor, so an offset runs from a point on the parent to the same point
    /// on the child: anchor (0, 0.5) with offset 10 leaves 10 free at the left edge. Callers that
    /// need another pivot set it afterwards.
    /// </summary>
    private static SceneObject Place(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var rt = RectTransform.Create(name, parent.Transform);
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt.SceneObject;
    }
}
