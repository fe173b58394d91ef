using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>A developer's hot key: "1" raises the engine level of the player's car below it by one, until the next level reset.</summary>
public class RopeDuelHotKeys : Actor
{
    public Car[] cars = [];

    private readonly List<Car> found = [];

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Alpha1))
            Upgrade();
    }

    public void Upgrade()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found);
        cars = [.. found];
        foreach (var car in cars)
        {
            if (car.isPlayer)
                car.Engine.level++;
        }
    }
}
