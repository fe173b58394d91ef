using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Sits above the player's loaded car and gives its engine the stored upgrade level.</summary>
public class PlayerEngineLevel : Actor
{
    public Car? myCar;

    public void AssignCar() => myCar = GetComponentInChildren<Car>();

    public void RefreshCarLevel()
    {
        AssignCar();
        myCar?.Engine.Load();
    }
}
