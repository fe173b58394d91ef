using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// A car's engine: its torque curve over engine speed (rpm), its tank and its upgrade level. The effective
/// level is <c>level + 5 × globalLevel</c>; each level adds <see cref="torquePerLevel"/> N·m at the peak.
/// Its level is stored under the engine object's name.
/// </summary>
public class Engine : Actor
{
    /// <summary>How many levels one global level counts for in the car.</summary>
    public const int GlobalLevelWeight = 5;

    public float MaxRpm = 9000f;

    public Curve RpmToTorque = new(new CurveKey(0f, 0f), new CurveKey(9000f, 0f));

    public float BaseMaxFuel = 10f;
    public float fuelPerLevel;
    public float FuelBurnPerSec = 1f;

    public Car? parent;

    public int globalLevel;
    public int level;
    public int maxLevel = 20;

    public float torquePerLevel = 0.15f;

    public float howManySecondsToFullRpm = 1f;
    public float howManySecondsToMinRpm = 1f;

    /// <summary>Raised by every engine when it starts, once it has found its car.</summary>
    public static event Action<Engine>? EngineLoaded;

    public int EffectiveLevel => level + (GlobalLevelWeight * globalLevel);

    /// <summary>The highest key value of the torque curve.</summary>
    public float PeakTorque => FAST_AnimationCuvers.animBiggestValue(RpmToTorque);

    public float maxFuel => BaseMaxFuel + (fuelPerLevel * EffectiveLevel);

    public float Torque => RpmToTorque.Evaluate(parent?.rpm ?? 0f);

    public float EngineLevelTorque => torquePerLevel * EffectiveLevel;

    public float maxTorqueWithUpgrades => PeakTorque + EngineLevelTorque;

    public float TorqueWithUpgrades
    {
        get
        {
            parent ??= getCar;
            return RpmToTorque.Evaluate(parent?.rpm ?? 0f) + EngineLevelTorque;
        }
    }

    public Car? getCar => GetComponentInParent<Car>();

    public bool IsMaxLevel => level >= maxLevel;

    public void Save() => Prefs.SetInt(Name, level);

    public void Load() => level = Prefs.GetInt(Name);

    protected override void OnStart()
    {
        parent = getCar;
        EngineLoaded?.Invoke(this);
    }
}
