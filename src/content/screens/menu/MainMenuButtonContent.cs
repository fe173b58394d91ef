using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Menu;

/// <summary>
/// Makes a button on a level's screen the way back to the main menu, with its one-time red dot pulsing at its
/// top right corner. The button's own click then belongs to the menu button alone.
/// </summary>
public static class MainMenuButtonContent
{
    public const string DotName = "Red Dot";

    public static MainMenuButton Attach(RectTransform button)
    {
        var dot = ScreenKit.Place(button, DotName, new Vector2(1f, 1f), new Vector2(36f, 36f), new Vector2(-4f, -4f));
        var pulse = ScreenKit.Picture(dot, "Pulse", TileArt.NewDot(64), new Vector2(0.5f, 0.5f), new Vector2(36f, 36f));
        dot.SceneObject.AddComponent(new RedDot { content = pulse.Transform, duration = 0.45f, scale = 1.25f });
        return button.SceneObject.AddComponent(new MainMenuButton());
    }
}
