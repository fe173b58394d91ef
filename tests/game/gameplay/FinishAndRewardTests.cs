/*
 * Checks how a duel is paid and decided: the coins for time in the best torque band, the counting
 * of that time, and the finish zone's verdict. The test methods pass the name of a public static
 * body to FreshGame.Run, with case data as one string, and the body does the asserting. The
 * results sit in static state, LevelStatistics and FinishCollider.currentStatus, so a body relies
 * on starting from a fresh game. Bodies build their scene first, then set the game state, then run
 * frames, because time and contacts are noticed while frames run.
 */
using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class FinishAndRewardTests
{
    /// <summary>
    /// Fractions are cut off at each stage, not rounded. In the first row 7.9 s at 10 coins gives
    /// 79, 20 percent of 79 is 15.8 and pays 15, the sum is 94, and times 3 that makes 282. In the
    /// last row the bonus of half a coin is lost before the multiplier could make it whole.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 10f, 20f, 3f, 79, 15, 94, 282)]
    [InlineData(0f, 10f, 50f, 2f, 0, 0, 0, 0)]
    [InlineData(2.5f, 12f, 0f, 1f, 30, 0, 30, 30)]
    // A moment in the band too short for a whole coin pays none.
    [InlineData(0.05f, 10f, 0f, 1f, 0, 0, 0, 0)]
    [InlineData(0.016f, 10f, 50f, 3f, 0, 0, 0, 0)]
    [InlineData(0.1f, 10f, 50f, 3f, 1, 0, 1, 3)]
    public void The_reward_is_paid_for_seconds_in_the_best_band(float seconds, float perSecond, float bonus, float multiplier, int plain, int extra, int total, int multiplied) =>
        FreshGame.Run(typeof(FinishAndRewardTests), nameof(Reward), $"{seconds};{perSecond};{bonus};{multiplier};{plain};{extra};{total};{multiplied}");

    /// <summary>
    /// The row holds the theory's parameters in their order: indexes 0 to 3 are inputs, 4 to 7 the
    /// expected whole coins. A new column has to be added at the same place in both.
    /// </summary>
    public static void Reward(string row)
    {
        var v = Array.ConvertAll(row.Split(';'), s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture));
        GameFrameworkContent.Register();
        LevelStatistics.timeInBest = v[0];
        LevelStatistics.howMuchMoneyPerSecond = v[1];
        LevelStatistics.SetRewardBonus(v[2]);
        LevelStatistics.SetMultiplier(v[3]);
        Assert.Equal((int)v[4], LevelStatistics.RewardWithoutBonus);
        Assert.Equal((int)v[5], LevelStatistics.BonusPartOfReward);
        Assert.Equal((int)v[6], LevelStatistics.TotalReward);
        Assert.Equal((int)v[7], LevelStatistics.MultipliedTotalReward);
        var coins = CurrencyController.Instance.mainCurrency;
        var before = coins.Value;
        // Consume pays into the wallet, so the balance is read beforehand and the difference
        // compared with the multiplied total.
        LevelStatistics.Consume(withMultiplier: true);
        Assert.Equal(before + (int)v[7], coins.Value);
        // Paying also clears the run: time and bonus return to 0 and the multiplier to its neutral
        // 1, so nothing is paid twice. The rate per second is a setting and survives.
        Assert.Equal((0f, 0f, 1f, v[1]), (LevelStatistics.timeInBest, LevelStatistics.rewardBonusPercent, LevelStatistics.multiplier, LevelStatistics.howMuchMoneyPerSecond));
    }

    [Fact]
    public void Time_in_the_band_counts_only_while_the_duel_runs_and_only_above_the_threshold() => FreshGame.Run(typeof(FinishAndRewardTests), nameof(BandTime));

    public static void BandTime()
    {
        var spawn = new SceneObject("Spawn");
        var car = TestCars.Build(player: true, Vector3.Zero, wheels: false);
        car.Transform.Parent!.SetParent(spawn.Transform);
        // Such a long fall time keeps the rpm set below practically constant over the simulated
        // seconds.
        car.Engine.howManySecondsToMinRpm = 1e9f;
        var calculator = new SceneObject("Reward").AddComponent(new RewardCalculator { spawner = spawn.Transform, percentFrom = 1f });
        calculator.assignCar();
        Assert.Equal(200f, calculator.torqueAbove);
        car.rpm = 6000f;
        GameController.Instance.SetGameState(GameState.COUNTDOWN);
        Frames.RunSeconds(1);
        Assert.Equal(0f, LevelStatistics.timeInBest);
        // Exactly at the threshold earns nothing: the comparison is strict.
        GameController.Instance.SetGameState(GameState.GAMEPLAY);
        Frames.RunSeconds(1);
        Assert.Equal(0f, LevelStatistics.timeInBest);
        calculator.percentFrom = 0.5f;
        // The threshold is worked out when the car is assigned, so a changed percentFrom needs a
        // second assignCar call.
        calculator.assignCar();
        Frames.RunSeconds(1);
        Assert.InRange(LevelStatistics.timeInBest, 0.95f, 1.05f);
    }

    [Fact]
    public void The_first_car_into_a_zone_decides_and_later_contacts_change_nothing() => FreshGame.Run(typeof(FinishAndRewardTests), nameof(FirstContact));

    /// <summary>
    /// The zone spans 2 m around its centre, while both cars and the stray wheel start 10 m away,
    /// so nothing touches it until moved.
    /// </summary>
    public static void FirstContact()
    {
        var level = new SceneObject("Level");
        var host = level.AddComponent(new LevelBase());
        var zone = new SceneObject("Zone");
        zone.Transform.SetParent(level.Transform);
        zone.Transform.Position = new Vector3(0f, 1f, 0f);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2f, 2f, 2f) });
        zone.AddComponent(new FinishCollider());
        var rival = TestCars.Build(player: false, new Vector3(10f, 0f, 0f), wheels: false);
        var player = TestCars.Build(player: true, new Vector3(-10f, 0f, 0f), wheels: false);
        var stray = new SceneObject("Stray Wheel");
        stray.Transform.Position = new Vector3(0f, 5f, 10f);
        stray.AddComponent(new Rigidbody { IsKinematic = true });
        stray.AddComponent(new SphereCollider { Radius = 0.4f });
        Frames.Run(3);
        host.PlayLevel();

        // The stray has a body and a collider but no car, so its contact must leave the duel open.
        MoveTo(stray, new Vector3(0f, 1f, 0f));
        Assert.Equal(FinishCollider.Status.NotResolved, FinishCollider.currentStatus);
        // The side whose car is pulled into the zone loses, hence the rival's entry is the
        // player's win, and it also ends the run.
        MoveTo(rival.Transform.Parent!.SceneObject, Vector3.Zero);
        Assert.Equal(FinishCollider.Status.PlayerWon, FinishCollider.currentStatus);
        Assert.Equal(GameState.GAME_FINISHED, GameController.Instance.CurrentGameState);
        // Taken alone, the player's entry would count against the player; the verdict must hold
        // because it has already been given.
        MoveTo(player.Transform.Parent!.SceneObject, Vector3.Zero);
        Assert.Equal(FinishCollider.Status.PlayerWon, FinishCollider.currentStatus);

        host.RestartLevel();
        Assert.Equal(FinishCollider.Status.NotResolved, FinishCollider.currentStatus);
    }

    /// <summary>
    /// Moves the body, not the transform, then runs a few frames so that physics can report the
    /// overlap. The object must carry the Rigidbody itself, which for a car is the parent of its
    /// Car object.
    /// </summary>
    private static void MoveTo(SceneObject obj, Vector3 at)
    {
        obj.GetComponent<Rigidbody>()!.Position = at;
        Frames.Run(4);
    }
}
