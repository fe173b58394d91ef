using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Holds the car loaded below it, or the car of another holder, for the read-outs.</summary>
public class CarHold : Actor
{
    public Car? car;
    public CarHold? otherHold;

    protected override void OnUpdate()
    {
        if (otherHold is not null)
            car = otherHold.car;
        else if (car is null || car.IsDestroyed)
            car = GetComponentInChildren<Car>();
    }
}
