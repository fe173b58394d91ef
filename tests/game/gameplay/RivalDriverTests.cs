/*
 * Checks the engine speed band a CarAiRopeDuel derives from its car and skill, and that the car's
 * rpm then swings between the ends of that band. The car comes from TestCars without wheels, since
 * only the engine is observed.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class RivalDriverTests
{
    [Fact]
    public void The_rival_climbs_to_the_top_of_its_band_and_coasts_to_its_bottom() => FreshGame.Run(typeof(RivalDriverTests), nameof(Band));

    public static void Band()
    {
        var holder = new SceneObject("Rival");
        var driver = holder.AddComponent(new CarAiRopeDuel { HowGoodBot = 0.8f });
        var car = TestCars.Build(player: false, System.Numerics.Vector3.Zero, wheels: false);
        // Build returns the Car on a child object, so its parent, the body, is what moves under
        // the driver. This comes before AssignCar.
        car.Transform.Parent!.SetParent(holder.Transform);
        driver.AssignCar();
        Frames.Run();
        // The peak is at 6000 of 9000: a share of 2/3, ± 0.2.
        Assert.Equal(9000f * ((2f / 3f) - 0.2f), driver.skilledMinRpm, 0);
        // The band is 4200 to 7800 rpm.
        Assert.Equal(9000f * ((2f / 3f) + 0.2f), driver.skilledMaxRpm, 0);
        float low = float.MaxValue, high = 0f;
        Frames.RunSeconds(3);
        for (var i = 0; i < 600; i++)
        {
            Frames.Run();
            low = MathF.Min(low, car.rpm);
            high = MathF.Max(high, car.rpm);
        }
        // The rpm may overshoot either end by at most 200, yet must reach both.
        Assert.InRange(high, driver.skilledMaxRpm, driver.skilledMaxRpm + 200f);
        Assert.InRange(low, driver.skilledMinRpm - 200f, driver.skilledMinRpm);

        driver.HowGoodBot = 0f;
        Frames.Run();
        Assert.Equal((2f, 8998f), (driver.skilledMinRpm, driver.skilledMaxRpm));
    }
}
