using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class GaugeTests
{
    [Fact]
    public void The_arc_runs_from_red_to_green_by_the_torque_curve_and_the_needle_starts_at_its_first_point() => FreshGame.Run(typeof(GaugeTests), nameof(Arc));

    public static void Arc()
    {
        GameLoop.Start();
        var spawn = new SceneObject("Spawn");
        var gauge = new SceneObject("Gauge");
        var line = gauge.AddComponent(new LineRenderer());
        var arc = gauge.AddComponent(new ClockBackground { spawn = spawn, howLongClock = 4f, curved = true });
        var needleObject = new SceneObject("Needle");
        var needle = needleObject.AddComponent(new ClockArrow { cb = arc, spawn = spawn, startPos = new Vector3(0f, 0.1f, 0f) });
        // The needle is set up before the car is there and finds it once it is loaded.
        needle.AssignCar();
        Frames.Run();
        Assert.Null(needle.car);
        // No pull at standstill, the most at 4500 rpm, none again at the top.
        var curve = new Curve(new CurveKey(0f, 0f), new CurveKey(4500f, 200f), new CurveKey(9000f, 0f));
        var car = TestCars.Build(player: true, Vector3.Zero, curve, wheels: false);
        car.Transform.Parent!.SetParent(spawn.Transform, keepWorld: false);
        arc.CreateClock();
        Frames.Run(3);

        Assert.Equal(8, line.PositionCount);
        Assert.Equal(-2f + 0.25f, line.GetPosition(0).Z, 4);
        Assert.Equal(2f - 0.25f, line.GetPosition(7).Z, 4);
        // A half circle of radius 2 over the arc's length.
        Assert.Equal(MathF.Sqrt(1f - (1.75f * 1.75f / 4f)) * 2f, line.GetPosition(0).Y, 4);
        Assert.Equal(200f, arc.biggestTorque);
        var gradient = line.ColorGradient!;
        // Keys at 1/8 ... 8/8: 4/8 is the peak (green), 8/8 the top where the curve is 0 (red).
        Assert.Equal(new Color(0f, 1f, 0f), gradient.Evaluate(0.5f) with { A = 1f });
        Assert.Equal(new Color(1f, 0f, 0f), gradient.Evaluate(1f) with { A = 1f });
        Assert.Equal(1f, gradient.Evaluate(0.3f).A);

        Assert.Same(car, needle.car);
        Assert.Equal(9000f, needle.maxRPM);
        Assert.Equal(line.GetPosition(0), needle.minPos);
        Assert.Equal(line.GetPosition(7), needle.maxPos);
        Assert.Equal(0f, car.rpm);
        Frames.Run();
        Assert.Equal(line.GetPosition(0) + needle.startPos, needleObject.Transform.LocalPosition);
    }
}
