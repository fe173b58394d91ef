using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// Settles a decided duel in a level that has no game-over screen: once the game is finished it tells the
/// rivals' row of the result and pays the duel's coins at once, so that they are kept even if the player
/// quits here. <see cref="NextDuel"/> then restarts the level, or completes it after its last rival.
/// </summary>
public class DuelSettlement : Actor
{
    /// <summary>The result of the last settled duel.</summary>
    public static FinishCollider.Status LastResult { get; private set; }

    /// <summary>The coins the last settled duel paid.</summary>
    public static int LastCoins { get; private set; }

    /// <summary>How many duels have been settled in this run of the game.</summary>
    public static int SettledCount { get; private set; }

    /// <summary>Raised once a duel has been settled.</summary>
    public static event Action? Settled;

    private bool subscribed;

    protected override void OnEnable()
    {
        GameController.Instance.OnGameStateChangedEvent += OnStateChanged;
        subscribed = true;
    }

    protected override void OnDisable()
    {
        if (subscribed && GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnStateChanged;
        subscribed = false;
    }

    /// <summary>Goes on after a settled duel: the next rival, the same one again, or the level's completion.</summary>
    public void NextDuel()
    {
        if (LevelChunksController.Instance is { IsAllChunksCompleted: true } &&
            WorldsConfigs.Instance?.CurrentWorld.levelsConfig?.CurrentConfig is { } level)
        {
            level.CompleteLevel();
            return;
        }
        LevelBase.instance?.RestartLevel();
    }

    private void OnStateChanged(GameState state, object[] args)
    {
        if (state != GameState.GAME_FINISHED)
            return;
        var won = FinishCollider.currentStatus == FinishCollider.Status.PlayerWon;
        LastResult = FinishCollider.currentStatus;
        if (won)
        {
            GameOverNotice.Raise(true);
            FinishCollider.currentStatus = FinishCollider.Status.NotResolved;
        }
        else
        {
            GameOverNotice.Raise(false);
        }
        LastCoins = LevelStatistics.TotalReward;
        LevelStatistics.Consume(false);
        SettledCount++;
        Settled?.Invoke();
    }
}
