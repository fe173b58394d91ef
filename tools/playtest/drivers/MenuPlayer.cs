using Ropeburn.Content.Garage;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Menu;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Screens;
using Ropeburn.Vehicles;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Plays the main menu as a player on the way to the next duel does: in the garage it buys engine upgrades with
/// coins for as long as the price shown can be paid, then on the map it taps the miniature of the first level
/// with a rival left to beat and picks that rival in the rivals list. Only presses, where the controls are.
/// </summary>
public sealed class MenuPlayer(IRunner runner, bool buyUpgrades)
{
    // A page slides into view and a window pops in: give each a moment before judging what is on the screen.
    private const double PressGapSeconds = 0.6;

    private double nextPress;
    private bool garageDone;
    private int lastCoins = -1;

    /// <summary>The last price the garage showed; a visit is worth making once the coins reach it.</summary>
    public int KnownUpgradeCost { get; private set; }

    public int UpgradesBought { get; private set; }

    /// <summary>Coins paid for upgrades, for the ledger.</summary>
    public long Spent { get; private set; }

    /// <summary>Where the purchases are also kept, in order, beside what is paid; none when nobody keeps the balance.</summary>
    public CoinLedger? Ledger { get; set; }

    // The engine is at its last level: there is nothing left to buy.
    private bool nothingToBuy;

    public string LastAction { get; private set; } = "nothing";

    /// <summary>Whether the garage is worth a visit: the coins have grown to the last price it showed.</summary>
    public bool WantsGarage => buyUpgrades && !nothingToBuy && CurrencyController.Instance.mainCurrency.Value >= KnownUpgradeCost;

    /// <summary>Acts once on the menu, if it is up and a moment has passed since the last press.</summary>
    public void Act()
    {
        var coins = CurrencyController.Instance.mainCurrency.Value;
        if (coins != lastCoins)
        {
            // New coins may pay for the next level: the garage is looked at again.
            if (coins > lastCoins)
                garageDone = false;
            lastCoins = coins;
        }
        if (Time.Now < nextPress || WindowsManager.Generic.loadingWindow is { IsLoaded: true, IsShown: true })
            return;
        if (WindowsManager.Game.rivalsList is { IsLoaded: true, IsShown: true })
        {
            PickRival();
            return;
        }
        if (!garageDone && WantsGarage)
        {
            Garage();
            return;
        }
        if (!MenuCheck.OnMap || Page() != MainMenuScene.MapPage)
        {
            Press(MenuTabBar.Tabs[MainMenuScene.MapPage].Name, "opened the map");
            return;
        }
        TapNextLevel();
    }

    /// <summary>The level (from 0) that holds the first rival not yet beaten, or -1 when all are.</summary>
    public static int NextLevel()
    {
        for (var l = 0; l < Campaign.Levels.Length; l++)
        {
            foreach (var rival in WorldsContent.RivalsOf(l))
            {
                if (!rival.IsCompleted)
                    return l;
            }
        }
        return -1;
    }

    private void Garage()
    {
        if (Page() != MainMenuScene.GaragePage || GameController.Instance.CurrentGameState != GameState.GARAGE)
        {
            Press(MenuTabBar.Tabs[MainMenuScene.GaragePage].Name, "opened the garage");
            return;
        }
        if (ShownPanel() is { Engine: { } maxed } && maxed.level >= maxed.maxLevel)
        {
            // The panel shows the engine at its last level, and its upgrade button takes no press.
            nothingToBuy = true;
            garageDone = true;
            LastAction = "saw the engine at its last level";
            return;
        }
        if (ShownPanel() is not { Engine: { } engine } panel || ControlLocator.Find(EnginePanel.UpgradeButtonName) is not { } button || !OnScreen(button))
        {
            // The page is still sliding in or the car still loading.
            nextPress = Time.Now + 0.2;
            return;
        }
        var coins = CurrencyController.Instance.mainCurrency;
        KnownUpgradeCost = panel.upgradeCost;
        if (coins.Value < panel.upgradeCost)
        {
            garageDone = true;
            return;
        }
        var (level, cost, before) = (engine.level, panel.upgradeCost, coins.Value);
        runner.Press(button);
        if (engine.level == level + 1)
        {
            UpgradesBought++;
            Spent += before - coins.Value;
            Ledger?.Spend(before - coins.Value);
            if (before - coins.Value != cost)
                throw new PlaytestException($"the engine upgrade showed {cost} coins but took {before - coins.Value}");
        }
        LastAction = "bought an engine upgrade";
        nextPress = Time.Now + PressGapSeconds;
    }

    private void TapNextLevel()
    {
        var level = NextLevel();
        if (level < 0)
            return;
        if (ControlLocator.Find(MapWorld.PedestalName(level)) is { } pedestal)
        {
            runner.Press(pedestal);
            LastAction = $"tapped level {level + 1} on the map";
            nextPress = Time.Now + PressGapSeconds;
            return;
        }
        // The map was dragged away from the level: drag it back, one way for a while and then the other.
        DragMap((searchDrags++ / 6) % 2 == 0 ? 1f : -1f);
        LastAction = $"dragged the map looking for level {level + 1}";
        nextPress = Time.Now + PressGapSeconds;
    }

    private int searchDrags;

    private void DragMap(float direction)
    {
        var from = runner.ScreenSize * 0.5f;
        Input.Feed.PointerMove(from);
        Input.Feed.PointerDown(from);
        runner.Step();
        for (var step = 1; step <= 8; step++)
        {
            Input.Feed.PointerMove(from + new System.Numerics.Vector2(0f, direction * 30f * step));
            runner.Step();
        }
        Input.Feed.PointerUp(from + new System.Numerics.Vector2(0f, direction * 240f));
        runner.Step();
    }

    private void PickRival()
    {
        var level = NextLevel();
        if (level < 0)
            return;
        var rivals = WorldsContent.RivalsOf(level);
        var next = Array.FindIndex(rivals, r => !r.IsCompleted);
        Press(RivalsListWindow.RowName(next), $"picked rival {next + 1}");
    }

    private void Press(string control, string action)
    {
        if (ControlLocator.Find(control) is { } rect && OnScreen(rect))
        {
            runner.Press(rect);
            LastAction = action;
        }
        nextPress = Time.Now + PressGapSeconds;
    }

    /// <summary>The menu's page in view, as its tab bar shows it; -1 without a menu.</summary>
    /// <summary>What the menu player sees, for telling why it did nothing.</summary>
    public static string Seen()
    {
        var level = NextLevel();
        var tab = ControlLocator.Find(MenuTabBar.Tabs[MainMenuScene.MapPage].Name);
        var pedestal = level < 0 ? null : ControlLocator.Find(MapWorld.PedestalName(level));
        return $"onMap={MenuCheck.OnMap} page={Page()} nextLevel={level} mapTab={tab?.ToString() ?? "none"} pedestal={pedestal?.ToString() ?? "none"}";
    }

    private static int Page()
    {
        Menus.Clear();
        SceneObject.FindAll(Menus);
        return Menus.Find(m => m.SceneObject.ActiveInHierarchy)?.scrollSnapRect?.CurrentPage ?? -1;
    }

    private static readonly List<MainMenu> Menus = [];

    private static bool OnScreen(Rect r) => r.X >= Screen.SafeArea.X && r.Y >= Screen.SafeArea.Y && r.XMax <= Screen.SafeArea.XMax && r.YMax <= Screen.SafeArea.YMax;

    private static readonly List<CarPanel> Panels = [];

    private static CarPanel? ShownPanel()
    {
        Panels.Clear();
        SceneObject.FindAll(Panels);
        return Panels.Find(p => p.SceneObject.ActiveInHierarchy);
    }
}
