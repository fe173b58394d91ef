using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Desktop.Tests;

public class PedalDriverTests
{
    // A car that is never switched on: the driver only reads its needle and its engine's curve.
    private static Car Car()
    {
        var root = new SceneObject("Parked");
        root.SetActive(false);
        var engine = root.AddComponent(new Engine { RpmToTorque = new Curve(new CurveKey(0f, 100f), new CurveKey(6000f, 200f), new CurveKey(9000f, 100f)), MaxRpm = 9000f });
        var car = root.AddComponent(new Car { isPlayer = true });
        car.Engine = engine;
        return car;
    }

    [Fact]
    public void A_casual_driver_scatters_from_its_own_seeded_dice_and_leaves_the_game_s_draws_alone()
    {
        var car = Car();
        var (low, high) = PedalDriver.GreenBand(car.Engine);
        List<bool> Drive(int seed)
        {
            Rng.Seed(7);
            var driver = PedalDriver.ByName("casual", seed);
            var presses = new List<bool>();
            for (var i = 0; i < 400; i++)
            {
                // The needle wavers about where a casual foot goes down: the scatter decides each time.
                car.rpm = low + ((high - low) * (0.1f + (0.05f * MathF.Sin(i * 0.7f))));
                presses.Add(driver.Decide(car, 0.02));
            }
            // What a crate would draw next is what it would have drawn without the driver.
            var next = Rng.Value;
            Rng.Seed(7);
            Assert.Equal(Rng.Value, next);
            return presses;
        }

        Assert.Equal(Drive(3), Drive(3));
        Assert.NotEqual(Drive(3), Drive(4));
    }
}
