using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The main menu's scene: the 3D world behind it (the levels map, and the garage's corner), a canvas with a
/// soft backdrop that fades away over the 3D pages, four snapping pages (garage, map, level list, settings),
/// the tab bar at the top left and the coins at the top right. It opens on the map.
/// </summary>
public static class MainMenuScene
{
    public const string Name = MainMenu.SceneName;

    public const int GaragePage = 0;
    public const int MapPage = 1;
    public const int LevelsPage = 2;
    public const int SettingsPage = 3;

    public const string PagesName = "Pages";
    public const string TabBarName = "Tab Bar";

    /// <summary>The game state of each page: the garage is its own state, the rest are the menu.</summary>
    public static readonly GameState[] PageStates = [GameState.GARAGE, GameState.MAIN_MENU, GameState.MAIN_MENU, GameState.MAIN_MENU];

    /// <summary>The pages drawn over the 3D view.</summary>
    public static readonly int[] ThreeDPages = [GaragePage, MapPage];

    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>The height of the strip at the top that holds the tabs and the coins.</summary>
    public const float TopStrip = 104f;

    public static void Register() => Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var world = new SceneObject("Menu World");
        MenuWorld.Build(world);

        var canvas = Canvas.Create("Menu Canvas", Reference);
        var root = canvas.Transform;
        var backdrop = ScreenKit.Stretch(root, "Backdrop");
        backdrop.SceneObject.AddComponent(new Image { Sprite = Backdrop(), RaycastTarget = true });
        var group = backdrop.SceneObject.AddComponent(new CanvasGroup { Alpha = 1f, Interactable = true, BlocksRaycasts = true });
        backdrop.SceneObject.AddComponent(new MainMenuFadeBackground { canvasGroup = group });

        var view = ScreenKit.Stretch(root, PagesName);
        var content = view.Child("Content").Anchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        content.SizeDelta = Vector2.Zero;
        var scroll = view.SceneObject.AddComponent(new ScrollRect { Content = content, Horizontal = true, Vertical = false, Inertia = false, MovementType = MovementType.Clamped });
        _ = scroll;
        view.SceneObject.AddComponent(new MenuPageSizer { content = content });
        var pages = new RectTransform[PageStates.Length];
        for (var i = 0; i < pages.Length; i++)
            pages[i] = content.Child(PageNames[i]);
        var snap = view.SceneObject.AddComponent(new ScrollSnapRect { startingPage = MapPage });

        // The first page is the garage's: it fills the page with its own window and camera.
        Garage.GaragePage.Build(pages[GaragePage], world);
        MapPageView.Build(pages[MapPage], world);
        LevelsListPage.Build(pages[LevelsPage]);
        SettingsPageView.Build(pages[SettingsPage]);

        MenuTabBar.Build(root, snap);
        TopBar.Build(root);

        canvas.SceneObject.AddComponent(new MainMenu { pages = [.. PageStates], scrollSnapRect = snap, fadeOutPages = ThreeDPages });
    }

    public static readonly string[] PageNames = ["Garage Page", "Map Page", "Levels Page", "Settings Page"];

    /// <summary>A warm afternoon wash with soft diagonal bands, behind the pages drawn flat.</summary>
    private static Sprite Backdrop() => PictureCanvas.Sprite("MenuBackdrop", 512, 288, static c =>
    {
        var top = SKColor.Parse("#3B9CFF");
        var bottom = SKColor.Parse("#7FD0FF");
        using (var sky = PictureCanvas.Fill(top))
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 288), [Palette.Darker(top, 0.25f), top, bottom], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 512, 288, sky);
        }
        using var band = PictureCanvas.Fill(Palette.WithAlpha(SKColors.White, 0.07f));
        for (var x = -300f; x < 700f; x += 90f)
        {
            using var path = new SKPath();
            path.MoveTo(x, 288);
            path.LineTo(x + 40, 288);
            path.LineTo(x + 240, 0);
            path.LineTo(x + 200, 0);
            path.Close();
            c.DrawPath(path, band);
        }
    });
}
