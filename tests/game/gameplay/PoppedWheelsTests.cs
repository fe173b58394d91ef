/*
 * Checks what CarVisuals does to a car's wheels when a duel stops. WreckOnStrip stands a parked
 * car on flat ground, Pop sets the static verdict and calls OnLevelStop, and the bodies then run
 * physics frames and measure. Where motion matters, a local Watch handler is hooked to the physics
 * world's Stepped event and unhooked before the results are judged. Wheels are tracked by their
 * index in allWheels, which links an object to the values noted before it came off.
 */
using System.Numerics;
using Ropeburn.Content.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>
/// A beaten car's wheels on a small strip: each becomes a ball with a body of its own where it was, flies, lands on
/// the ground or on a prop, rolls out and stays there, and is cleared away in time; the wreck comes down on its body.
/// </summary>
public class PoppedWheelsTests
{
    /// <summary>
    /// Radius the balls must have, and so the height of a hub at rest on the ground, whose top is
    /// at y = 0. On the stage it is 0.5 + 0.4 = 0.9.
    /// </summary>
    private const float Radius = 0.4f;

    [Fact]
    public void A_beaten_cars_wheels_become_balls_that_fly_land_on_the_ground_and_a_prop_roll_and_stay_near() =>
        FreshGame.Run(typeof(PoppedWheelsTests), nameof(LongRun));

    public static void LongRun()
    {
        // A low stage behind the car, for the rear wheels to land on.
        var propTop = 0.5f;
        var prop = new SceneObject("Stage");
        // Centred at half its height, the stage stands on the ground with its top at 0.5; in z it
        // reaches from -10 to -3.5. The messages below call it the bale.
        prop.Transform.Position = new Vector3(0f, propTop / 2f, -6.75f);
        prop.AddComponent(new BoxCollider { Size = new Vector3(12f, propTop, 6.5f) });
        var (car, visuals) = WreckOnStrip(lifetime: 1000f);
        var wheels = car.wheels!.allWheels;
        var objects = wheels.Select(w => w.SceneObject).ToArray();
        // ToArray takes the poses now; a lazy query would read them after the wheels had come off.
        var before = wheels.Select(w =>
        {
            w.GetWorldPose(out var hub, out _);
            return (w.Transform.Position, hub);
        }).ToArray();

        Pop(visuals, FinishCollider.Status.PlayerWon);

        // Coming off must not be visible as a jump: the object keeps its place, the ball sits
        // where the hub was, and the old wheel no longer reports ground.
        for (var i = 0; i < objects.Length; i++)
        {
            var obj = objects[i];
            var ball = obj.GetComponent<SphereCollider>();
            var body = obj.GetComponent<Rigidbody>();
            Assert.True(ball is not null && body is not null, $"{obj.Name} has no ball or no body of its own");
            Assert.Equal(Radius, ball.Radius);
            Assert.Null(obj.Transform.Parent);
            Assert.True(Vector3.Distance(before[i].Position, obj.Transform.Position) < 1e-4f, $"{obj.Name} moved from {before[i].Position} to {obj.Transform.Position} as it came off");
            Assert.True(Vector3.Distance(before[i].hub, obj.Transform.TransformPoint(ball.Center)) < 1e-4f, $"{obj.Name}'s ball is not where its hub was");
            Assert.False(wheels[i].IsGrounded);
        }

        var wreck = car.GetComponentInParent<Rigidbody>()!;
        var start = objects.Select(o => Hub(o)).ToArray();
        var highest = new float[objects.Length];
        var rolled = new bool[objects.Length];
        // A copy, since previous is overwritten at every step while start must keep the place
        // where the wheels came off.
        var previous = (Vector3[])start.Clone();
        var steps = 0;
        // Noted, not asserted, in the step: the game loop logs a throwing handler and goes on.
        var faults = new List<string>();
        // Keeps the first ten faults, so one bad wheel does not flood the message over thirty
        // seconds of steps.
        void Fault(bool ok, string what)
        {
            if (!ok && faults.Count < 10)
                faults.Add(what);
        }
        void Watch()
        {
            steps++;
            for (var i = 0; i < objects.Length; i++)
            {
                var o = objects[i];
                var p = Hub(o);
                var body = o.GetComponent<Rigidbody>()!;
                // One check covers three coordinates, as a NaN or an infinity in any of them makes
                // the sum non-finite.
                Fault(float.IsFinite(p.X + p.Y + p.Z), $"{o.Name} is at {p}");
                Fault(p.Y > Radius - 0.02f, $"{o.Name} sank to {p.Y:0.000} m after {steps} steps");
                // Measured along the ground, so the height of the flight does not count as
                // distance.
                var away = Vector3.Distance(new Vector3(p.X, 0f, p.Z), new Vector3(start[i].X, 0f, start[i].Z));
                Fault(away < 12f, $"{o.Name} is {away:0.0} m from where it came off after {steps} steps");
                highest[i] = MathF.Max(highest[i], p.Y);
                // It leaves the wheel arch in free flight: nothing of the wreck it starts in shoves it aside.
                var shove = Vector3.Distance(p, previous[i] + (body.Velocity * Time.FixedDelta));
                // A free body moves by its velocity times the step, so any remainder is a push
                // from a contact. This is judged in the first 20 steps alone, because later
                // contacts with the ground are expected.
                Fault(steps > 20 || shove < 0.005f, $"{o.Name} was shoved {shove:0.000} m in step {steps}");
                previous[i] = p;
                // Rolling: on the ground or the bale, moving along it, and turning as fast as it goes.
                var v = body.Velocity;
                var along = new Vector3(v.X, 0f, v.Z).Length();
                var onSomething = MathF.Abs(p.Y - Radius) < 0.03f || MathF.Abs(p.Y - propTop - Radius) < 0.03f;
                // Rolling without slipping means turning speed times radius equals speed along the
                // ground, here within 20 percent. At 2 m/s the ball may turn at 4 to 6 radians a
                // second. The 0.3 m/s floor leaves out wheels almost at rest, and one matching
                // step is enough.
                if (onSomething && MathF.Abs(v.Y) < 0.1f && along > 0.3f && MathF.Abs((body.AngularVelocity.Length() * Radius) - along) < along * 0.2f)
                    rolled[i] = true;
            }
        }
        PhysicsWorld.Current.Stepped += Watch;
        Frames.RunSeconds(28);
        // Places are noted two seconds before the end and compared with the final ones, to show
        // the wheels have come to rest.
        var late = objects.Select(o => Hub(o)).ToArray();
        Frames.RunSeconds(2);
        PhysicsWorld.Current.Stepped -= Watch;
        Assert.Empty(faults);
        // An exception thrown inside Watch would be logged and not reach the test, so an empty
        // fault list alone would prove too little.
        Assert.Equal(0, EngineLog.ErrorCount);

        var onBale = 0;
        var onGround = 0;
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            var p = Hub(o);
            Assert.True(highest[i] > start[i].Y + 0.8f, $"{o.Name} rose only to {highest[i]:0.00} m");
            Assert.True(rolled[i], $"{o.Name} never rolled");
            Assert.True(Vector3.Distance(late[i], p) < 0.01f, $"{o.Name} still moves, from {late[i]} to {p} in the last two seconds");
            if (MathF.Abs(p.Y - propTop - Radius) < 0.03f)
                onBale++;
            else if (MathF.Abs(p.Y - Radius) < 0.03f)
                onGround++;
            else
                Assert.Fail($"{o.Name} lies at {p}, on neither the ground nor the bale");
        }
        // Both surfaces must have caught a wheel, or one kind of landing would have gone untested.
        Assert.True(onBale > 0 && onGround > 0, $"{onBale} wheels lie on the bale and {onGround} on the ground");
        // Nothing holds the wreck up any more: it lies on its own body.
        var box = wreck.GetComponent<BoxCollider>()!.Bounds;
        Assert.True(box.Min.Y < 0.05f, $"the wreck's body stands {box.Min.Y:0.00} m above the ground");
    }

    [Fact]
    public void A_loose_wheel_knocks_into_a_car_in_its_way_instead_of_passing_through() =>
        FreshGame.Run(typeof(PoppedWheelsTests), nameof(CarInTheWay));

    public static void CarInTheWay()
    {
        // Parked in the right front wheel's way as it rolls off ahead.
        var other = TestCars.Build(player: true, new Vector3(1.2f, 0.1f, 8f));
        // Made a dynamic body so that the wheel's blow can act on it.
        other.GetComponentInParent<Rigidbody>()!.IsKinematic = false;
        other.Stop = true;
        var (car, visuals) = WreckOnStrip(lifetime: 1000f);
        var box = other.GetComponentInParent<Rigidbody>()!.GetComponent<BoxCollider>()!;
        var wheel = car.wheels!.allWheels[1].SceneObject;
        Pop(visuals, FinishCollider.Status.PlayerWon);
        var nearest = float.MaxValue;
        void Watch()
        {
            // How deep the ball's centre comes into the car's box grown by the ball's radius: 0 is touching.
            var b = box.Bounds;
            var p = Hub(wheel);
            // For each axis this is the distance beyond the nearer face, negative when between the
            // faces, and the largest of the three is used. A centre 0.5 m in front of the box
            // gives 0.5 - 0.4 = 0.1 m of gap.
            var outside = Vector3.Max(b.Min - p, p - b.Max);
            nearest = MathF.Min(nearest, MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z)) - Radius);
        }
        PhysicsWorld.Current.Stepped += Watch;
        Frames.RunSeconds(6);
        PhysicsWorld.Current.Stepped -= Watch;
        // The upper bound shows that the wheel did reach the car, the lower one that it did not
        // sink in by more than 5 cm.
        Assert.InRange(nearest, -0.05f, 0.02f);
    }

    [Fact]
    public void Popped_wheels_are_cleared_away_after_their_time() =>
        FreshGame.Run(typeof(PoppedWheelsTests), nameof(ClearedAway));

    /// <summary>
    /// Uses the game's own lifetime and looks 0.1 s before and 0.1 s after it. Cleared away means
    /// inactive, so the objects are collected before the pop and can still be asked afterwards.
    /// </summary>
    public static void ClearedAway()
    {
        var (car, visuals) = WreckOnStrip(CarVisuals.PoppedWheelLifetime);
        var objects = car.wheels!.allWheels.Select(w => w.SceneObject).ToArray();
        Pop(visuals, FinishCollider.Status.PlayerWon);
        Frames.RunSeconds(CarVisuals.PoppedWheelLifetime - 0.1);
        Assert.All(objects, o => Assert.True(o.ActiveInHierarchy));
        Frames.RunSeconds(0.2);
        Assert.All(objects, o => Assert.False(o.ActiveInHierarchy, $"{o.Name} still lies about"));
    }

    [Fact]
    public void A_car_set_up_again_gets_its_wheels_back_and_can_lose_them_again() =>
        FreshGame.Run(typeof(PoppedWheelsTests), nameof(SetUpAgain));

    public static void SetUpAgain()
    {
        var (car, visuals) = WreckOnStrip(lifetime: 1f);
        var wheels = car.wheels!.allWheels;
        var mounts = wheels.Select(w => w.Transform.LocalPosition).ToArray();
        // Once while the wheels lie about, once after they have been cleared away.
        foreach (var wait in new[] { 0.5, 2.0 })
        {
            Pop(visuals, FinishCollider.Status.PlayerWon);
            Assert.All(wheels, w => Assert.Null(w.Transform.Parent));
            Frames.RunSeconds(wait);
            visuals.OnLevelReset();
            // The kick has thrown the wreck about, so the body is put back upright and at rest by
            // hand. The following 1.5 s let it settle, without which the wheels could not report
            // ground.
            var body = car.GetComponentInParent<Rigidbody>()!;
            body.Position = new Vector3(0f, 0.1f, 0f);
            body.Rotation = Quaternion.Identity;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            Frames.RunSeconds(1.5);
            for (var i = 0; i < wheels.Length; i++)
            {
                Assert.Same(car.Transform, wheels[i].Transform.Parent);
                Assert.Equal(mounts[i], wheels[i].Transform.LocalPosition);
                Assert.True(wheels[i].SceneObject.ActiveInHierarchy && wheels[i].IsGrounded, $"{wheels[i].Name} does not hold the car up after {wait} s");
                // A leftover body or ball would keep the wheel a loose object of its own, though
                // it is parented to the car again.
                Assert.Null(wheels[i].GetComponent<Rigidbody>());
                Assert.Null(wheels[i].GetComponent<SphereCollider>());
            }
            // Held up by its wheels, the body hangs clear of the ground; a wreck without them
            // comes down to below 0.05 m.
            var lowest = body.GetComponent<BoxCollider>()!.Bounds.Min.Y;
            Assert.True(lowest > 0.2f, $"the car's body hangs {lowest:0.00} m above the ground");
        }
    }

    [Theory]
    [InlineData(false, FinishCollider.Status.PlayerLost)]
    [InlineData(true, FinishCollider.Status.PlayerLost)]
    [InlineData(true, FinishCollider.Status.PlayerWon)]
    [InlineData(false, FinishCollider.Status.NotResolved)]
    public void Only_a_beaten_rival_loses_its_wheels(bool player, FinishCollider.Status status) =>
        FreshGame.Run(typeof(PoppedWheelsTests), nameof(KeepsWheels), $"{player};{status}");

    /// <summary>
    /// Takes the two values back out of the string in the order the theory wrote them: whose car it
    /// is, then the verdict.
    /// </summary>
    public static void KeepsWheels(string row)
    {
        var parts = row.Split(';');
        var (car, visuals) = WreckOnStrip(1000f, player: bool.Parse(parts[0]));
        Pop(visuals, Enum.Parse<FinishCollider.Status>(parts[1]));
        // Leaves time for a late pop to show itself before the wheels are checked.
        Frames.RunSeconds(2);
        foreach (var wheel in car.wheels!.allWheels)
        {
            Assert.Same(car.Transform, wheel.Transform.Parent);
            Assert.Null(wheel.GetComponent<Rigidbody>());
            Assert.True(wheel.Enabled);
        }
    }

    /// <summary>A car standing on its wheels on a ground like the level's, with the level's kicks bound.</summary>
    private static (Car Car, CarVisuals Visuals) WreckOnStrip(float lifetime, bool player = false)
    {
        // One metre thick and centred at -0.5, so its top lies at y = 0, the level from which
        // heights here are measured.
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(80f, 1f, 80f) });
        var car = TestCars.Build(player, new Vector3(0f, 0.1f, 0f));
        car.GetComponentInParent<Rigidbody>()!.IsKinematic = false;
        // Parked, as a duel's cars are once it is decided.
        car.Stop = true;
        foreach (var wheel in car.wheels!.allWheels)
            wheel.BrakeTorque = 1000f;
        var visuals = car.SceneObject.AddComponent(new CarVisuals
        {
            poppedWheelLifetime = lifetime,
            poppedWheelMaterial = CarEffects.WheelRubber,
            exploded = CarEffects.Kick,
            wheelPopped = CarEffects.KickWheel,
        });
        // The car is built 0.1 m up and has to drop onto its wheels. The check after it guards the
        // tests' starting point: a car not yet standing would make later results meaningless.
        Frames.RunSeconds(1.5);
        Assert.True(car.wheels!.allWheels.All(w => w.IsGrounded), "the car does not stand on its wheels");
        return (car, visuals);
    }

    /// <summary>
    /// The verdict must be set before OnLevelStop, which decides by it whether the wheels come off.
    /// The call is made directly, with no level host involved.
    /// </summary>
    private static void Pop(CarVisuals visuals, FinishCollider.Status status)
    {
        FinishCollider.currentStatus = status;
        visuals.OnLevelStop();
    }

    /// <summary>
    /// World position of the ball's centre, which need not be the object's own origin. Valid after
    /// a pop only: a mounted wheel has no SphereCollider and this would throw.
    /// </summary>
    private static Vector3 Hub(SceneObject wheel) => wheel.Transform.TransformPoint(wheel.GetComponent<SphereCollider>()!.Center);
}
