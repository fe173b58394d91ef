/*
 * Drives single cars from TestCars.Build, outside any duel, and compares engine speed, torque,
 * efficiency, fuel and wheel torque with figures worked out by hand. Each simulation sets its
 * inputs, runs a number of frames and then reads the car's public fields. The last test needs no
 * game: it calls the curve and number helpers directly.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class CarEngineTests
{
    [Fact]
    public void The_pedal_raises_and_lets_the_engine_speed_fall_at_the_ramp_rates() => FreshGame.Run(typeof(CarEngineTests), nameof(Ramps));

    public static void Ramps()
    {
        var car = TestCars.Build(player: true, System.Numerics.Vector3.Zero, wheels: false);
        // One frame passes before the starting speed is read, so the first update is not counted
        // in the ramp.
        Frames.Run();
        var before = car.rpm;
        Input.Feed.KeyDown(Key.Space);
        Frames.RunSeconds(1);
        // 9000 rpm over 2 s: about 4500 rpm a second.
        Assert.InRange(car.rpm - before, 4300f, 4700f);
        Assert.Equal(1f, car.gasInput);
        Input.Feed.KeyUp(Key.Space);
        // The release takes effect in this frame; measuring from after it keeps the last of the
        // rise out of the fall.
        Frames.Run();
        var top = car.rpm;
        Frames.RunSeconds(0.5);
        // 9000 rpm over 3 s: 1500 rpm in half a second.
        Assert.InRange(top - car.rpm, 1400f, 1600f);
        // Even from 9000 rpm the fall takes 3 s, so 5 s is ample. The exact zero also shows that
        // the speed stops there and does not go negative.
        Frames.RunSeconds(5);
        Assert.Equal(0f, car.rpm);
    }

    [Fact]
    public void At_a_steady_speed_torque_and_efficiency_settle_and_the_level_adds_at_the_peak() => FreshGame.Run(typeof(CarEngineTests), nameof(Settling));

    public static void Settling()
    {
        var car = TestCars.Build(player: false, System.Numerics.Vector3.Zero, wheels: false);
        car.Engine.level = 2;
        // The engine speed is held where the test puts it.
        car.Engine.howManySecondsToMinRpm = 1e9f;
        Frames.Run();
        var fuel = car.fuel;
        // The second speed starts from the torque and efficiency the first one left, so the
        // settled values must not depend on where the car began.
        foreach (var rpm in new[] { 6000f, 3000f })
        {
            var curve = car.Engine.RpmToTorque.Evaluate(rpm);
            car.rpm = rpm;
            for (var i = 0; i < 300; i++)
            {
                // Set again before every frame, so that whatever the update does to the speed
                // cannot add up over the 300 frames.
                car.rpm = rpm;
                Frames.Run();
            }
            // k = 10 × level 2; the torque settles at c × (P + k) / P and the efficiency at c / P.
            Assert.Equal(curve * 220f / 200f, car.torque, 1);
            // P is 200 here. A curve value of 150 gives an efficiency of 0.75 and, with k = 20, a
            // torque of 165.
            Assert.Equal(curve / 200f, car.efficiency, 3);
        }
        Assert.True(car.fuel < fuel);
    }

    [Fact]
    public void Torque_stays_within_its_limit_and_a_stopped_car_keeps_its_numbers() => FreshGame.Run(typeof(CarEngineTests), nameof(Limits));

    public static void Limits()
    {
        // A flat curve asks for 5000 at every engine speed, so the limit is reached whatever the
        // rpm is.
        var huge = new Curve(new CurveKey(0f, 5000f), new CurveKey(9000f, 5000f));
        var car = TestCars.Build(player: false, System.Numerics.Vector3.Zero, huge, wheels: false);
        Frames.Run(5);
        Assert.Equal(Car.MaxTorque, car.torque);
        car.Stop = true;
        // The snapshot is taken after Stop is set and compared exactly: 30 frames may not change
        // speed, torque or fuel at all.
        var (rpm, torque, fuel) = (car.rpm, car.torque, car.fuel);
        Frames.Run(30);
        Assert.Equal((rpm, torque, fuel), (car.rpm, car.torque, car.fuel));
    }

    [Fact]
    public void The_driven_wheels_get_ten_times_the_torque_until_the_tank_is_dry() => FreshGame.Run(typeof(CarEngineTests), nameof(WheelTorque));

    public static void WheelTorque()
    {
        // A constant curve makes the expected wheel torque independent of engine speed: 150 × 10 =
        // 1500, on each rear wheel and not shared between them.
        var car = TestCars.Build(player: false, System.Numerics.Vector3.Zero, Curve.Constant(0f, 9000f, 150f));
        Frames.Run(6);
        var w = car.wheels!;
        Assert.All(w.rearWheels, wheel => Assert.Equal(1500f, wheel.MotorTorque));
        Assert.All(w.frontWheels, wheel => Assert.Equal(0f, wheel.MotorTorque));
        // Emptying the tank by hand spares the test from burning the fuel; two frames later no
        // wheel may be driven.
        car.fuel = 0f;
        Frames.Run(2);
        Assert.All(w.allWheels, wheel => Assert.Equal(0f, wheel.MotorTorque));
    }

    [Fact]
    public void Curve_queries_take_the_first_of_equal_keys_and_answer_false_past_the_last()
    {
        var curve = new Curve(new CurveKey(0f, 50f), new CurveKey(3000f, 200f), new CurveKey(6000f, 200f), new CurveKey(9000f, 50f));
        Assert.Equal(1, FAST_AnimationCuvers.animBiggestValueKey(curve));
        Assert.Equal(3000f, FAST_AnimationCuvers.animBiggestValueTime(curve));
        Assert.Equal(0, FAST_AnimationCuvers.animLowestValueKey(curve));
        // The average is taken over the keys, not over time: (50 + 200 + 200 + 50) / 4 = 125,
        // whereas the area under the straight lines between them would give 150.
        Assert.Equal(125f, FAST_AnimationCuvers.animAverageValue(curve));
        // The last key has index 3, so index 4 answers false instead of throwing, however late the
        // time.
        Assert.False(FAST_AnimationCuvers.isTimeFurtherThanKey(curve, 4, 99999f));
        Assert.True(FAST_AnimationCuvers.isTimeFurtherThanKey(curve, 1, 3001f));
        // The comparison is strict: a time exactly on the key is not past it.
        Assert.False(FAST_AnimationCuvers.isTimeFurtherThanKey(curve, 1, 3000f));
        Assert.Equal(0f, FAST.zeroDivide(0f, 3f));
        // Dividing by zero gives 0 here, not infinity.
        Assert.Equal(0f, FAST.zeroDivide(3f, 0f));
        // The mapping is not clamped: -5 lies half a range below 0 and comes out as -0.5.
        Assert.Equal(-0.5f, FAST.map(0f, 10f, 0f, 1f, -5f));
    }
}
