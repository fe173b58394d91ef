/*
 * Builds the menu's tab bar under the given canvas and ties it to the scroll view that snaps
 * between pages. Each pass of the loop makes one slab button with a lit face, an icon and a
 * translated name, and stores the button and its face at the same index. Both arrays then go to
 * the MenuTabs component with the scroll view, so the page view must exist before the bar is
 * built.
 */
using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework.Scroll;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// The four tabs at the top left: a drawn icon over a short name on a slab, ink when at rest and lit in the
/// go colour for the page in view.
/// </summary>
public static class MenuTabBar
{
    public static readonly Vector2 TabSize = new(144f, 88f);
    public const float Gap = 8f;
    public const float Inset = 20f;

    /// <summary>
    /// The order matches MainMenuScene's page constants, garage 0 to settings 3; reorder both
    /// together.
    /// </summary>
    public static readonly (string Name, Icon Icon, string Key)[] Tabs =
    [
        ("Garage Tab", Icon.Wrench, TranslationKeys.MenuGarage),
        ("Map Tab", Icon.Flag, TranslationKeys.MenuMap),
        ("Levels Tab", Icon.Star, TranslationKeys.MenuLevels),
        ("Settings Tab", Icon.Gear, TranslationKeys.MenuSettings),
    ];

    public static MenuTabs Build(Transform canvas, ScrollSnapRect pages)
    {
        var bar = RectTransform.Create(MainMenuScene.TabBarName, canvas);
        bar.Pin(new Vector2(0f, 1f), Inset, -10f);
        // Gaps lie only between tabs: 4 × 144 + 3 × 8 = 600 wide.
        bar.SizeDelta = new Vector2((TabSize.X * Tabs.Length) + (Gap * (Tabs.Length - 1)), TabSize.Y);
        var buttons = new Button[Tabs.Length];
        var lit = new SceneObject?[Tabs.Length];
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (name, icon, key) = Tabs[i];
            var anchor = new Vector2(0f, 0.5f);
            // Offsets run from the bar's left edge to each tab's centre: 72, 224, 376, 528.
            var button = ScreenKit.SlabButton(bar, name, Palette.Ink, anchor, TabSize, new Vector2((TabSize.X / 2f) + (i * (TabSize.X + Gap)), 0f));
            var face = ScreenKit.Stretch(button.Transform, "Lit");
            // Takes no raycasts, so the face covering the slab leaves clicks to the button.
            face.SceneObject.AddComponent(new Image { Sprite = ButtonArt.Slab(Palette.Go, Kits.Pictures.ButtonState.Normal), Type = ImageType.Sliced, RaycastTarget = false });
            lit[i] = face.SceneObject;
            ScreenKit.Picture(button.Transform, "Icon", IconArt.Sprite(icon, 96), new Vector2(0.5f, 0.62f), new Vector2(42f, 42f), new Vector2(0f, 2f));
            var label = ScreenKit.Text(button.Transform, "Name", key.ToUpperInvariant(), 21f, new Vector2(0.5f, 0.27f), new Vector2(TabSize.X - 20f, 26f), new Vector2(0f, 2f));
            ScreenKit.Translated(label, key);
            buttons[i] = button;
        }
        return bar.SceneObject.AddComponent(new MenuTabs { pages = pages, tabs = buttons, litFaces = lit });
    }
}
