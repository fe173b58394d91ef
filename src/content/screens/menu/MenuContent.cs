/*
 * Passes registration on to the main menu's scene once; a static flag makes later calls return at
 * once.
 */
namespace Ropeburn.Content.Screens.Menu;

/// <summary>Registers the main menu's scene.</summary>
public static class MenuContent
{
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        MainMenuScene.Register();
    }
}
