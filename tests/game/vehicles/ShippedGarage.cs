/*
 * Brings up the real garage page for tests: it sets the screen size, registers the content, loads
 * the main menu on that page and waits for the car.
 */
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Vehicles;

/// <summary>The shipped main menu opened on its garage page at 1280x720, once the car stands on its turntable.</summary>
internal static class ShippedGarage
{
    public static GarageWindow Open(int extraCoins = 0)
    {
        Screen.SetSize(1280, 720);
        GameFrameworkContent.Register();
        VehiclesContent.Register();
        Content.Parts.PartsContent.Register();
        LevelsContent.Register();
        MenuContent.Register();
        // Coins are added before the menu loads, so the page opens with them; zero or less leaves
        // the balance alone.
        if (extraCoins > 0)
            CurrencyController.Instance.mainCurrency.Add(extraCoins);
        MainMenu.LoadMainMenu(MainMenuScene.GaragePage);
        // The window may not exist yet in the first frames, hence the null-tolerant check, and the
        // game state must have reached the garage as well.
        Frames.Until(() => GarageWindow.Instance?.carHoodPivot is not null && GameController.Instance.CurrentGameState == GameState.GARAGE, 10, "the garage with its car");
        Frames.RunSeconds(1.5);
        return GarageWindow.Instance!;
    }
}
