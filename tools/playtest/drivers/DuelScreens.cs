using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.Playtest.Core;
using Ropeburn.Screens;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// Works the screens around a duel as a player does, by their buttons: PLAY (and "no thanks" when the bonus
/// screen comes up), then, once the result is on screen, the x1 button that takes the coins. It watches the
/// game-over screen to learn when a duel was decided and how.
/// </summary>
public sealed class DuelScreens : IDisposable
{
    /// <summary>Seconds the game-over screen needs before its buttons take a touch: its pop-in and its input blocker.</summary>
    public const double ButtonsReadySeconds = GameOverPanel.BlockSeconds + 0.6;

    public DuelScreens() => GameOverView.Shown += OnShown;

    /// <summary>How many duels have been decided since this driver started.</summary>
    public int Decided { get; private set; }

    /// <summary>Whether the last decided duel was won.</summary>
    public bool LastWon { get; private set; }

    public void Dispose() => GameOverView.Shown -= OnShown;

    /// <summary>Presses PLAY; when the bonus screen comes up instead of the count-down, presses "no thanks".</summary>
    public static void StartDuel(IRunner runner)
    {
        // PLAY takes no press for a moment after it comes up; a player waits until it does.
        runner.StepUntil(() => ControlLocator.Find(TapToPlayPanel.PlayButtonName) is not null, 5);
        runner.Press(TapToPlayPanel.PlayButtonName);
        runner.Hold(0.3);
        if (GameController.Instance.CurrentGameState == GameState.PRE_GAMEPLAY)
        {
            runner.Hold(0.5);
            runner.Press(BonusPanel.NoThanksButtonName);
        }
    }

    /// <summary>Waits for the game-over screen's buttons and takes the plain coins with the x1 button.</summary>
    public static void TakeCoins(IRunner runner)
    {
        runner.Hold(ButtonsReadySeconds);
        runner.Press(GameOverPanel.X1ButtonName);
        runner.Hold(0.3);
    }

    private void OnShown(bool won)
    {
        Decided++;
        LastWon = won;
    }
}
