using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>Sits above a loaded car and tells it whether the player drives it.</summary>
public class PlayerInput : Actor
{
    public bool isPlayer;

    public void setInput()
    {
        if (GetComponentInChildren<Car>() is { } car)
            car.isPlayer = isPlayer;
    }
}
