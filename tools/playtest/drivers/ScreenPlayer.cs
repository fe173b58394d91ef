using Ropeburn.Content.Screens.Crates;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Screens.Crates;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Plays whatever screen is up, one frame at a time, as a player would: it taps a crate open and collects it,
/// presses play at tap-to-play, works the pedal in the duel and takes the coins after it. It looks at the
/// screen and the game's state, and acts only through presses and Space. It keeps a ledger of what each duel
/// and crate said it would pay, to check against the balance.
/// </summary>
public sealed class ScreenPlayer
{
    // A player looks for a moment before pressing, and does not hammer a button every frame.
    private const double PressGapSeconds = 0.4;
    private const double CrateTapGapSeconds = 0.35;

    private readonly IRunner runner;
    private readonly PedalDriver driver;
    private double nextPress;
    private bool crateCounted;

    public ScreenPlayer(IRunner runner, PedalDriver driver)
    {
        this.runner = runner;
        this.driver = driver;
        GameOverNotice.Shown += OnResultShown;
    }

    /// <summary>Stops listening to the results.</summary>
    public void Detach() => GameOverNotice.Shown -= OnResultShown;

    public int Duels { get; private set; }
    public int Wins { get; private set; }
    public int Losses { get; private set; }
    public int CratesOpened { get; private set; }
    public double ShortestDuel { get; private set; } = double.MaxValue;
    public double LongestDuel { get; private set; }

    /// <summary>Coins the duels and crates said they pay, summed.</summary>
    public long Promised { get; private set; }

    /// <summary>What the player did last, for a reader of the output.</summary>
    public string LastAction { get; private set; } = "nothing";

    private double duelStart = -1;
    private bool spaceDown;

    /// <summary>Acts once on what is on the screen, then lets one frame pass.</summary>
    public void Step()
    {
        Act();
        runner.Step();
    }

    /// <summary>Lets go of the pedal, as a player leaving the game would.</summary>
    public void Release()
    {
        if (spaceDown)
            Space(false);
    }

    private void Act()
    {
        var state = GameController.Instance.CurrentGameState;
        if (CrateOnShow())
            return;
        if (state == GameState.GAMEPLAY && Car.playerCar is { } car)
        {
            if (duelStart < 0)
                duelStart = Time.Now;
            var down = driver.Decide(car, runner.FrameSeconds);
            if (down != spaceDown)
                Space(down);
            return;
        }
        Release();
        if (Time.Now < nextPress)
            return;
        // A window over the screen is answered first: rate-me is put off, a tutorial is understood.
        string[] buttons = state switch
        {
            GameState.TAP_TO_PLAY => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName, TapToPlayPanel.PlayButtonName],
            GameState.PRE_GAMEPLAY => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName, BonusPanel.NoThanksButtonName],
            GameState.GAME_FINISHED => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName, GameOverPanel.X1ButtonName],
            _ => [RateMeWindow.LaterButtonName, TutorialContent.GotItButtonName],
        };
        if (PressFirst(buttons))
            nextPress = Time.Now + PressGapSeconds;
    }

    /// <summary>Handles the crates window while it is up: taps until the chest opens, then collects.</summary>
    private bool CrateOnShow()
    {
        if (CratesView.Instance is not { } view || !view.SceneObject.ActiveInHierarchy || !CratesController.Instance.cratesWindow.IsShown)
        {
            crateCounted = false;
            return false;
        }
        Release();
        if (Time.Now < nextPress)
            return true;
        if (view.CanClose)
        {
            if (!crateCounted)
            {
                crateCounted = true;
                CratesOpened++;
                Promised += view.TotalCoinsReward;
            }
            if (ControlLocator.Find(CratesWindow.ConfirmName) is { } confirm)
            {
                runner.Press(confirm);
                LastAction = "collected a crate";
                nextPress = Time.Now + PressGapSeconds;
            }
            return true;
        }
        if (ControlLocator.Find(CratesWindow.TapAreaName) is { } area)
        {
            runner.Press(area);
            LastAction = "tapped the crate";
            nextPress = Time.Now + CrateTapGapSeconds;
        }
        return true;
    }

    /// <summary>The result has been shown to the player: counts the duel with the coins it says it pays.</summary>
    private void OnResultShown(bool won)
    {
        Duels++;
        if (won)
            Wins++;
        else
            Losses++;
        // Shown before the coins are paid, plainly (the x1) unless the dial is taken.
        Promised += LevelStatistics.TotalReward;
        if (duelStart >= 0)
        {
            var seconds = Time.Now - duelStart;
            ShortestDuel = Math.Min(ShortestDuel, seconds);
            LongestDuel = Math.Max(LongestDuel, seconds);
        }
        duelStart = -1;
        LastAction = won ? "won a duel" : "lost a duel";
    }

    private bool PressFirst(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            if (ControlLocator.Find(name) is { } rect)
            {
                runner.Press(rect);
                LastAction = "pressed " + name;
                return true;
            }
        }
        return false;
    }

    private void Space(bool down)
    {
        spaceDown = down;
        if (runner is WindowedRunner w)
            w.Space(down);
        else if (down)
            Input.Feed.KeyDown(Key.Space);
        else
            Input.Feed.KeyUp(Key.Space);
    }
}
