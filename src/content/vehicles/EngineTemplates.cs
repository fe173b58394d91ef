using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Vehicles;

/// <summary>Engines as objects: a car's own engine, and the engines that a level swaps into its rivals' cars.</summary>
public static class EngineTemplates
{
    public static Engine Make(EngineDesign design)
    {
        var keys = new CurveKey[design.Curve.Length];
        var smooth = Curve.Smooth([.. design.Curve]);
        for (var i = 0; i < keys.Length; i++)
            keys[i] = smooth[i];
        return new Engine
        {
            MaxRpm = design.MaxRpm,
            RpmToTorque = new Curve(keys),
            BaseMaxFuel = design.BaseMaxFuel,
            fuelPerLevel = design.FuelPerLevel,
            FuelBurnPerSec = design.FuelBurnPerSec,
            torquePerLevel = design.TorquePerLevel,
            maxLevel = design.MaxLevel,
            howManySecondsToFullRpm = design.SecondsToFullRpm,
            howManySecondsToMinRpm = design.SecondsToMinRpm,
        };
    }

    /// <summary>An engine object named after the engine, as its stored level is keyed by that name.</summary>
    public static Template Of(EngineDesign design) => new(design.Name, root =>
    {
        root.AddComponent(Make(design));
        // A duel's boosts on the player's engine, put back to these base values at every level reset.
        root.AddComponent(new EngineUpgrades { DefaultSettings = Make(design) });
        CarSounds.AddEngineSound(root, design);
    });
}
