using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Vehicles;
using SkiaSharp;

namespace Ropeburn.Content.Garage;

/// <summary>
/// The garage: the player's car on a turntable in its workshop, the engine panel on the left, the part and paint
/// tabs with the car's slots on the right, and a row of tiles along the bottom. A drag on the open floor orbits the
/// car. It fills a page of the main menu, or a screen of its own.
/// </summary>
public static class GaragePage
{
    public const string OrbitAreaName = "Orbit Area";
    public const string VehicleRowName = "Vehicle Row";
    public const string PartRowName = "Part Row";
    public const string PaintRowName = "Paint Row";
    public const string PartsTabName = "Parts Tab";
    public const string PaintTabName = "Paint Tab";
    public const string PartPanelName = "Part Slots";
    public const string PaintPanelName = "Paint Slots";

    /// <summary>Room kept at the bottom for a banner, and the height of the tile row above it.</summary>
    public const float BannerRoom = 52f;
    public const float RowHeight = 150f;

    /// <summary>Builds the garage's 3D workshop under <paramref name="world"/> and its interface into <paramref name="page"/>.</summary>
    public static GarageWindow Build(RectTransform page, SceneObject world)
    {
        GarageIcons.Fill();
        var garage = GarageWorld.Build(world);
        // The garage's camera draws only while the garage is the state.
        page.SceneObject.AddComponent(new ShowInStates { states = [GameState.GARAGE], target = garage.CameraObject });

        // The open floor first, under everything else: a drag that starts there orbits the car.
        var orbit = ScreenKit.Stretch(page, OrbitAreaName);
        orbit.SceneObject.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        orbit.SceneObject.AddComponent(new OnDragRotator());

        var vehicles = Row(page, VehicleRowName, GarageTiles.Vehicle(), VehicleCatalog.PlayerVehicles);
        var parts = Row(page, PartRowName, GarageTiles.Part(), null);
        var paints = Row(page, PaintRowName, GarageTiles.Paint(), null);
        var window = page.SceneObject.AddComponent(new GarageWindow { carSelector = vehicles, partSelector = parts, paintSelector = paints });
        var rows = page.SceneObject.AddComponent(new GarageRows { vehicles = vehicles.SceneObject, parts = parts.SceneObject, paints = paints.SceneObject });

        EnginePanel.Build(page, window);
        Tabs(page, rows, window);
        return window;
    }

    private static CarSelector Row(RectTransform page, string name, Template tile, Unlockables? items)
    {
        var row = ScreenKit.Place(page, name, new Vector2(0.5f, 0f), new Vector2(0f, RowHeight));
        row.AnchorMin = new Vector2(0f, 0f);
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = new Vector2(0.5f, 0f);
        row.OffsetMin = new Vector2(24f, BannerRoom);
        row.OffsetMax = new Vector2(-24f, BannerRoom + RowHeight);
        row.SceneObject.AddComponent(new Image { Sprite = PanelArt.HudPlate(), Type = ImageType.Sliced });
        var view = ScreenKit.Stretch(row, "View");
        view.OffsetMin = new Vector2(10f, 6f);
        view.OffsetMax = new Vector2(-10f, -6f);
        view.SceneObject.AddComponent(new Image { Color = Color.Clear });
        view.SceneObject.AddComponent<RectMask2D>();
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Horizontal = true, Vertical = false, MovementType = MovementType.Elastic });
        var content = view.Child("Content").Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f));
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        content.SceneObject.AddComponent(new StackLayout { pitch = GarageTiles.TilePitch, padding = 4f });
        content.SceneObject.AddComponent(new Ropeburn.Screens.ToggleGroup());
        scroll.Content = content;
        if (items is null)
            row.SceneObject.SetActive(false);
        return row.SceneObject.AddComponent(new CarSelector { cars = items, container = content, scroll = scroll, carTileTemplate = tile });
    }

    /// <summary>The part and paint tabs at the right, each over its column of slot indicators.</summary>
    private static void Tabs(RectTransform page, GarageRows rows, GarageWindow window)
    {
        var column = ScreenKit.Place(page, "Customize", new Vector2(1f, 1f), new Vector2(226f, 470f));
        column.Pivot = new Vector2(1f, 1f);
        column.AnchoredPosition = new Vector2(-24f, -116f);
        var partsTab = Tab(column, PartsTabName, Icon.Wrench, TranslationKeys.GarageParts, 0f, Palette.Coin);
        var paintTab = Tab(column, PaintTabName, Icon.SprayCan, TranslationKeys.GaragePaint, 1f, Palette.Video);
        var partPanel = SlotPanel<PartPanel>(column, PartPanelName);
        var paintPanel = SlotPanel<PaintPanel>(column, PaintPanelName);
        partsTab.SceneObject.AddComponent(new PartsTab());
        paintTab.SceneObject.AddComponent(new PaintTab());
        var paintGroup = paintPanel.SceneObject.GetComponent<CanvasGroup>()!;
        var partGroup = partPanel.SceneObject.GetComponent<CanvasGroup>()!;
        void Open(bool paint)
        {
            rows.paintTabOpen = paint;
            Shown(partGroup, !paint);
            Shown(paintGroup, paint);
            partsTab.Transform.LocalScale = new Vector3(paint ? 0.92f : 1f);
            paintTab.Transform.LocalScale = new Vector3(paint ? 1f : 0.92f);
        }
        // A tab is a page of its own: it takes the player out of the engine view.
        void Pick(bool paint)
        {
            if (window.IsUpgradeViewOpen)
                window.HideUpgrade();
            Open(paint);
        }
        partsTab.OnClick.AddListener(() => Pick(false));
        paintTab.OnClick.AddListener(() => Pick(true));
        Open(false);
    }

    private static void Shown(CanvasGroup group, bool shown)
    {
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private static Button Tab(RectTransform column, string name, Icon icon, string key, float index, SKColor face)
    {
        var tab = ScreenKit.SlabButton(column, name, face, new Vector2(0f, 1f), new Vector2(108f, 96f), new Vector2(54f + (index * 118f), -48f));
        ScreenKit.Picture(tab.Transform, "Icon", IconArt.Sprite(icon, 96), new Vector2(0.5f, 0.64f), new Vector2(42f, 42f));
        var label = ScreenKit.Caption(tab, "TAB", 18f);
        label.RectTransform.OffsetMin = new Vector2(12f, 10f);
        label.RectTransform.OffsetMax = new Vector2(-12f, -50f);
        ScreenKit.Translated(label, key);
        GarageTiles.Dot(tab.Transform, 30f, new Vector2(-8f, -8f));
        return tab;
    }

    private static RectTransform SlotPanel<T>(RectTransform column, string name) where T : CustomizationPanel<T>, new()
    {
        var panel = ScreenKit.Place(column, name, new Vector2(0.5f, 1f), new Vector2(226f, 370f), new Vector2(0f, -290f));
        panel.SceneObject.AddComponent(new CanvasGroup());
        var content = ScreenKit.Place(panel, "Indicators", new Vector2(0.5f, 1f), new Vector2(GarageTiles.IndicatorSize.X, 10f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SceneObject.AddComponent(new StackLayout { vertical = true, pitch = GarageTiles.IndicatorPitch, padding = 4f });
        panel.SceneObject.AddComponent(new T { container = content, indicatorTemplate = GarageTiles.Indicator() });
        return panel;
    }
}
