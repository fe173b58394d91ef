using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;
using SkiaSharp;

namespace Ropeburn.Content.Garage;

/// <summary>
/// The vehicle assembly panel of the tap-to-play screen: a row of cards along the bottom left, one for each owned
/// part that is not fitted, and the category filter above it. A clicked add-on pops onto the player's car's roof.
/// </summary>
public static class AssemblyPanel
{
    public const string ObjectName = "Assembly Panel";
    public const string CardName = "Part Card";

    /// <summary>One card for every design a player can own.</summary>
    public const int CardCount = 12;

    public static readonly Vector2 CardSize = new(112f, 112f);

    /// <summary>The room the cards and their filter take up: the cards' row and the filter's strip above it.</summary>
    public static float AreaHeight => CardSize.Y + 90f;

    private const float CardGap = 12f;

    /// <summary>The width of three cards in their row, padding included: what the row shows whatever the window's shape.</summary>
    public static float ThreeCardsWidth => (3f * CardSize.X) + (4f * CardGap);

    // On its own, the panel leaves the left edge and half the play button and a gap free.
    private const float LeftMargin = 24f;
    private const float PlayClearance = 196f;

    /// <summary>
    /// Builds the cards and the filter into <paramref name="area"/> and puts the panel's behaviour on
    /// <paramref name="panel"/>, whose panel animation (when it has one) shows and hides it with the tap-to-play state.
    /// </summary>
    public static AssemblyView Build(RectTransform panel, RectTransform? area = null)
    {
        // The cards fill the area they are given; more than fit scroll.
        var root = ScreenKit.Stretch(area ?? DefaultArea(panel), ObjectName);

        var row = ScreenKit.Place(root, "Cards", new Vector2(0f, 0f), new Vector2(0f, CardSize.Y + 24f));
        row.Anchors(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero);
        row.SizeDelta = new Vector2(0f, CardSize.Y + 24f);
        row.AnchoredPosition = Vector2.Zero;
        row.SceneObject.AddComponent(new Image { Color = Color.Clear });
        row.SceneObject.AddComponent<RectMask2D>();
        var scroll = row.SceneObject.AddComponent(new ScrollRect { Horizontal = true, Vertical = false, MovementType = MovementType.Clamped });
        var content = row.Child("Content").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        content.SizeDelta = Vector2.Zero;
        var line = content.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = CardGap, Padding = new RectOffset(CardGap), ChildForceExpandWidth = false, ChildForceExpandHeight = false });
        _ = line;
        content.SceneObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        scroll.Content = content;
        var items = new PartViewItem[CardCount];
        for (var i = 0; i < items.Length; i++)
            items[i] = Card(content);

        var filter = BuildFilter(root);
        var list = row.SceneObject.AddComponent(new PartsViewList { items = items, scrollRect = scroll });
        list.target = static () => Car.playerCar is { IsDestroyed: false } car ? car.GetComponentInChildren<VehicleBody>() : null;
        return panel.SceneObject.AddComponent(new AssemblyView { partsList = list, typeList = filter });
    }

    private static RectTransform DefaultArea(RectTransform panel)
    {
        var area = ScreenKit.Place(panel, "Assembly Area", Vector2.Zero, Vector2.Zero);
        area.Anchors(Vector2.Zero, new Vector2(0.5f, 0f), Vector2.Zero);
        area.SizeDelta = new Vector2(-(LeftMargin + PlayClearance), AreaHeight);
        area.AnchoredPosition = new Vector2(LeftMargin, 70f);
        return area;
    }

    private static PartViewItem Card(RectTransform content)
    {
        var card = content.Child(CardName).Size(CardSize.X, CardSize.Y).Prefer(CardSize.X, CardSize.Y);
        var bg = card.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(SKColors.White, ButtonState.Normal, "PartCardSlab"), Type = ImageType.Sliced });
        var button = card.SceneObject.AddComponent(new PartItemButton { TargetGraphic = bg, SinkOffset = 4f });
        _ = button;
        var glow = ScreenKit.Picture(card, "New Glow", TileArt.Tile(true), new Vector2(0.5f, 0.5f), CardSize + new Vector2(16f, 16f));
        glow.Type = ImageType.Sliced;
        var icon = ScreenKit.Picture(card, "Icon", TileArt.Tile(false), new Vector2(0.5f, 0.55f), CardSize - new Vector2(22f, 22f));
        var shade = ScreenKit.Picture(card, "Disabled Shade", TileArt.LockedVeil(), new Vector2(0.5f, 0.5f), CardSize);
        shade.Type = ImageType.Sliced;
        shade.SceneObject.SetActive(false);
        var typeIcon = ScreenKit.Picture(card, "Type Icon", IconArt.Sprite(Icon.Wrench, 64), new Vector2(0f, 1f), new Vector2(30f, 30f), new Vector2(18f, -18f));
        var red = GarageTiles.Dot(card, 30f, new Vector2(-10f, -10f));
        return card.SceneObject.AddComponent(new PartViewItem
        {
            icon = icon,
            backgroundImage = bg,
            newEffect = glow,
            disabledShade = shade,
            typeIcon = typeIcon,
            selectedBgSprite = ButtonArt.Slab(SKColors.White, ButtonState.Pressed, "PartCardSlabPressed"),
            notSelectedBgSprite = bg.Sprite,
            redDot = red,
        });
    }

    private static PartTypesViewList BuildFilter(RectTransform root)
    {
        var bar = ScreenKit.Place(root, "Type Filter", new Vector2(0f, 1f), new Vector2((3f * (CardSize.X + 12f)) + 24f, 56f));
        bar.Pivot = new Vector2(0f, 1f);
        bar.AnchoredPosition = new Vector2(0f, -4f);
        var group = bar.SceneObject.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        var all = FilterEntry(bar, "All Types", 0, TranslationKeys.PartTypeAll, out var allBg, out var allLabel);
        var allItem = all.SceneObject.AddComponent(new AllTypesViewItem
        {
            backgroundImage = allBg,
            displayName = allLabel,
            selectedBgSprite = ButtonArt.Slab(Palette.Go, ButtonState.Pressed, "FilterAllPressed"),
            notSelectedBgSprite = allBg.Sprite,
        });
        all.GetComponent<Button>()!.OnClick.AddListener(allItem.Click);
        var entries = new PartTypeViewItem[4];
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = FilterEntry(bar, "Type " + i, i + 1, string.Empty, out var bg, out var label);
            entries[i] = entry.SceneObject.AddComponent(new PartTypeViewItem
            {
                backgroundImage = bg,
                displayName = label,
                redDot = GarageTiles.Dot(entry, 22f, new Vector2(-4f, -4f)),
                selectedBgSprite = ButtonArt.Slab(SKColors.White, ButtonState.Pressed, "FilterPressed"),
                notSelectedBgSprite = bg.Sprite,
            });
            entry.GetComponent<Button>()!.OnClick.AddListener(entries[i].Click);
        }
        return bar.SceneObject.AddComponent(new PartTypesViewList { canvasGroup = group, items = entries, allTypesViewItem = allItem });
    }

    private static RectTransform FilterEntry(RectTransform bar, string name, int index, string key, out Image background, out Label label)
    {
        var button = ScreenKit.SlabButton(bar, name, SKColors.White, new Vector2(0f, 0.5f), new Vector2(110f, 50f), new Vector2(60f + (index * 118f), 0f));
        background = (Image)button.TargetGraphic!;
        label = ScreenKit.Caption(button, string.Empty, 22f);
        if (key.Length > 0)
            ScreenKit.Translated(label, key);
        return (RectTransform)button.Transform;
    }
}
