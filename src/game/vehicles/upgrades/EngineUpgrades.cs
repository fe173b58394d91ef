using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// A duel's temporary boosts on the player's engine: more levels, slower ramps, a bigger tank. Each level reset puts
/// the engine back to its stored level and its base ramp times and fuel. Requests for a rival's engine are ignored.
/// </summary>
public class EngineUpgrades : Actor, ILevelReset
{
    /// <summary>An engine that holds the base values; it need not be in a scene.</summary>
    public required Engine DefaultSettings;

    public Engine? MyEngine;

    private LevelBase? host;

    protected override void OnCreate()
    {
        MyEngine = GetComponent<Engine>();
        host = LevelBase.instance;
        host?.AddElement(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (host is not null && !host.IsDestroyed)
            host.RemoveElement(SceneObject);
    }

    /// <summary>The engine when it belongs to the player's car, else null.</summary>
    private Engine? PlayerEngine
    {
        get
        {
            if (MyEngine is null || MyEngine.IsDestroyed)
                return null;
            var car = MyEngine.parent ?? MyEngine.getCar;
            return car is { isPlayer: true } ? MyEngine : null;
        }
    }

    public void EngineUpgrade(int levels)
    {
        if (PlayerEngine is { } engine)
            engine.level += levels;
    }

    public void ControlUpgrade(float seconds)
    {
        if (PlayerEngine is not { } engine)
            return;
        engine.howManySecondsToFullRpm += seconds;
        engine.howManySecondsToMinRpm += seconds;
    }

    public void FuelUpgrade(float multiplier)
    {
        if (PlayerEngine is { } engine)
            engine.BaseMaxFuel *= multiplier;
    }

    public void ResetUpgrades()
    {
        if (PlayerEngine is not { } engine)
            return;
        engine.level = Prefs.GetInt(Name);
        engine.howManySecondsToFullRpm = DefaultSettings.howManySecondsToFullRpm;
        engine.howManySecondsToMinRpm = DefaultSettings.howManySecondsToMinRpm;
        engine.BaseMaxFuel = DefaultSettings.BaseMaxFuel;
    }

    public void OnLevelReset() => ResetUpgrades();
}
