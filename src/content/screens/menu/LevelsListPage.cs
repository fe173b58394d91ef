using System.Numerics;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>The main menu's page of this name, under its heading.</summary>
public static class LevelsListPage
{
    public static void Build(RectTransform page)
    {
        var heading = ScreenKit.Text(page, "Heading", "MenuLevels", 54f, new Vector2(0.5f, 1f), new Vector2(700f, 70f), new Vector2(0f, -150f));
        ScreenKit.Translated(heading, TranslationKeys.MenuLevels);
    }
}
