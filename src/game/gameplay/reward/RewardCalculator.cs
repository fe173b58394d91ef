using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Measures, during the duel, the time the player's engine spends above its best-band threshold.</summary>
public class RewardCalculator : Actor
{
    /// <summary>The band's threshold as a share of the peak torque.</summary>
    public float percentFrom = 0.8f;

    public Transform? spawner;
    public Car? car;
    public float torqueAbove;
    public float timeInBest;

    public void assignCar()
    {
        car = spawner?.SceneObject.GetComponentInChildren<Car>();
        if (car is not null)
            torqueAbove = car.Engine.PeakTorque * percentFrom;
    }

    protected override void OnUpdate()
    {
        if (GameController.Instance.CurrentGameState != GameState.GAMEPLAY)
            return;
        if (car is not null && !car.IsDestroyed && car.Engine.RpmToTorque.Evaluate(car.rpm) > torqueAbove)
            LevelStatistics.timeInBest += Time.Delta;
        timeInBest = LevelStatistics.timeInBest;
    }
}
