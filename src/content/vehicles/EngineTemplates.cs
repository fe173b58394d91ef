using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Content.Vehicles;

/// <summary>Engines as objects: a car's own engine, and the engines that a level swaps into its rivals' cars.</summary>
public static class EngineTemplates
{
    public static Engine Make(EngineSpec spec)
    {
        var keys = new CurveKey[spec.Curve.Length];
        var smooth = Curve.Smooth([.. spec.Curve]);
        for (var i = 0; i < keys.Length; i++)
            keys[i] = smooth[i];
        return new Engine
        {
            MaxRpm = spec.MaxRpm,
            RpmToTorque = new Curve(keys),
            BaseMaxFuel = spec.BaseMaxFuel,
            fuelPerLevel = spec.FuelPerLevel,
            FuelBurnPerSec = spec.FuelBurnPerSec,
            torquePerLevel = spec.TorquePerLevel,
            maxLevel = spec.MaxLevel,
            howManySecondsToFullRpm = spec.SecondsToFullRpm,
            howManySecondsToMinRpm = spec.SecondsToMinRpm,
        };
    }

    /// <summary>An engine object named after the engine, as its stored level is keyed by that name.</summary>
    public static Template Of(EngineSpec spec) => new(spec.Name, root =>
    {
        root.AddComponent(Make(spec));
        CarSounds.AddEngineSound(root);
    });
}
