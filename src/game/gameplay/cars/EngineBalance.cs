namespace Ropeburn.Gameplay;

/// <summary>
/// The balance of engine upgrades as the garage and the versus table show it: scores, costs and the figures of
/// power and speed. The car itself does not read it.
/// </summary>
public sealed class EngineBalance
{
    public int baseScore = 100;
    public int scorePerLevel = 3;
    public float speedPerLevel = 0.05f;
    public float speedBase = 5f;
    public int globalLevelBoost = 5;
    public int BaseCost = 500;
    public int CostIncPerLevel = 100;

    /// <summary>The level that the shown figures use: the global level counts <see cref="globalLevelBoost"/> times.</summary>
    public int ShownLevel(int level, int globalLevel) => level + (globalLevel * globalLevelBoost);

    public int Score(int level, int globalLevel) => baseScore + (scorePerLevel * ShownLevel(level, globalLevel));

    public int NextUpgradeCost(int level, int globalLevel) => BaseCost + (CostIncPerLevel * ShownLevel(level, globalLevel));

    public float Power(Engine engine) =>
        FAST_AnimationCuvers.animBiggestValue(engine.RpmToTorque) + (engine.torquePerLevel * ShownLevel(engine.level, engine.globalLevel));

    public float Speed(Engine engine) =>
        speedBase - engine.howManySecondsToFullRpm - engine.howManySecondsToMinRpm + (speedPerLevel * ShownLevel(engine.level, engine.globalLevel));
}
