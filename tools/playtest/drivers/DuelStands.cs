using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Drivers;

/// <summary>
/// A seat in the stands for a whole campaign: it watches every duel with a <see cref="DuelWatch"/>, prints a line
/// for each once its result is shown, and sums what a designer asks of the campaign: how long duels last, how
/// often the lead changes hands (against the bosses too), and whether any car lost its poise.
/// </summary>
public sealed class DuelStands
{
    private readonly ScreenPlayer player;
    private readonly DuelWatch watch = new();
    private readonly List<double> seconds = [];
    private double start = -1;
    private int engineLevel = -1;

    public DuelStands(ScreenPlayer player)
    {
        this.player = player;
        GameOverNotice.Shown += OnShown;
    }

    public int LeadChanges { get; private set; }
    public int DuelsWithLeadChange { get; private set; }
    public int BossDuels { get; private set; }
    public int BossDuelsWithLeadChange { get; private set; }
    public int NotPoised { get; private set; }

    /// <summary>Lost duels in which the player's engine was in the green for a while.</summary>
    public int LossesInTheGreen { get; private set; }

    /// <summary>Of those, the ones whose result offered no coin at all.</summary>
    public int LossesInTheGreenUnpaid { get; private set; }

    /// <summary>Duels that ended sooner than 3 s or later than 40 s after they began.</summary>
    public int OutsideRange { get; private set; }

    public double MedianSeconds
    {
        get
        {
            if (seconds.Count == 0)
                return 0;
            var sorted = seconds.Order().ToList();
            var mid = sorted.Count / 2;
            var median = sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
            return Math.Round(median, 2);
        }
    }

    public void Detach() => GameOverNotice.Shown -= OnShown;

    /// <summary>Looks at the strip; call it once a frame. (The player has counted the duel by the time its result is heard of here.)</summary>
    public void Sample()
    {
        watch.Sample();
        if (start < 0 && !FinishCollider.IsDecided && GameController.Instance.CurrentGameState == GameState.GAMEPLAY)
        {
            start = Time.Now;
            engineLevel = Car.playerCar?.Engine.EffectiveLevel ?? -1;
        }
    }

    private void OnShown(bool won)
    {
        var duration = start < 0 ? 0 : Time.Now - start;
        start = -1;
        seconds.Add(duration);
        if (duration is < 3 or > 40)
            OutsideRange++;
        var boss = watch.Rival.EndsWith("Rival4", StringComparison.Ordinal);
        LeadChanges += watch.LeadChanges;
        if (watch.LeadChanges > 0)
            DuelsWithLeadChange++;
        if (boss)
        {
            BossDuels++;
            if (watch.LeadChanges > 0)
                BossDuelsWithLeadChange++;
        }
        if (!watch.Poised)
            NotPoised++;
        // The result screen offers the run's reward, not yet paid: a loss after any time in the green must offer some.
        if (!won && LevelStatistics.timeInBest > 0f)
        {
            LossesInTheGreen++;
            if (LevelStatistics.TotalReward < 1)
                LossesInTheGreenUnpaid++;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"duel {player.Duels} {watch.Rival} engine {engineLevel} {(won ? "won" : "lost")} {duration:0.00} s, lead changes {watch.LeadChanges}, dry {(watch.PlayerRanDry ? "player" : "-")}/{(watch.RivalRanDry ? "rival" : "-")}, up {watch.WorstUp:0.000}, low {watch.Lowest:0.000}, sink {watch.Deepest:0.000}, wide {watch.Widest:0.000}{(watch.Poised ? string.Empty : " NOT POISED")}"));
    }
}
