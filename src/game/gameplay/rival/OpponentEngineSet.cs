using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// Once the rival's vehicle is loaded, swaps or tunes its engine with numbers set in the level: this is how
/// each rival of a level gets its own strength from a shared vehicle.
/// </summary>
public class OpponentEngineSet : Actor
{
    public bool set;
    public bool setEngine;
    public Template? newEngineTemplate;
    public bool SetLevel;
    public int engineLevel;
    public bool SetFuelConsumption;
    public float fuelConsumptionPerSecond = 1f;
    public bool SetSeconds;
    public float SecondsToMax = 1f;
    public float SecondsToMin = 1f;
    public bool SetEngineGlobalLevel;
    public int GlobalLevel;

    public void SetNewEngine()
    {
        if (!set)
            return;
        var inUse = GetComponentInChildren<Engine>();
        var car = GetComponentInChildren<Car>();
        if (setEngine && newEngineTemplate is not null && car is not null)
        {
            if (inUse is not null)
                SceneObject.Destroy(inUse.SceneObject);
            // Under the car itself, so that the engine and its sound find their car.
            var fresh = newEngineTemplate.Instantiate(car.Transform).GetComponent<Engine>()
                ?? throw new InvalidOperationException($"The engine template '{newEngineTemplate.Name}' has no engine");
            car.Engine = fresh;
            inUse = fresh;
            if (SetLevel)
                fresh.level = engineLevel;
            if (SetFuelConsumption)
                fresh.FuelBurnPerSec = fuelConsumptionPerSecond;
        }
        else if (inUse is not null)
        {
            if (SetLevel)
            {
                inUse.level = engineLevel;
                Debug.Log("Level Set");
            }
            if (SetFuelConsumption)
            {
                inUse.FuelBurnPerSec = fuelConsumptionPerSecond;
                Debug.Log("Fuel Set");
            }
        }
        if (inUse is null)
            return;
        if (SetSeconds)
        {
            inUse.howManySecondsToFullRpm = SecondsToMax;
            inUse.howManySecondsToMinRpm = SecondsToMin;
        }
        if (SetEngineGlobalLevel)
            inUse.globalLevel = GlobalLevel;
    }
}
