/*
 * Plays whole duels through DuelRun and checks what a win leaves behind. The first test samples
 * the rival's loose wheels on each physics step, then looks at the wreck, the clearing away of the
 * wheels and the points of the skid marks. The second sets the same beaten rival up again and
 * compares its wheels with the mounts noted before the duel. Both open the level with a fixed seed
 * and rival 1, and both need references taken before the win, because the wheels leave the car's
 * hierarchy.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>A duel of the shipped level won by a skilled driver: the skid marks both cars laid, and the beaten rival's wheels and wreck.</summary>
public class WreckEffectsTests
{
    [Fact]
    public void Skid_marks_lie_on_the_ground_each_on_its_own_and_the_beaten_rivals_wheels_fly_off_land_and_are_cleared_away() =>
        FreshGame.Run(typeof(WreckEffectsTests), nameof(WonDuel));

    public static void WonDuel()
    {
        DuelRun.OpenLevel(rival: 1, seed: 3);
        var rival = DuelRun.RivalCar()!;
        var wheels = rival.wheels!.allWheels;
        var objects = wheels.Select(w => w.SceneObject).ToArray();
        // The tyre meshes are looked up while the wheels are still mounted, to be compared with
        // the loose balls later.
        var meshes = objects.Select(o => o.Transform.Find("Wheel Mesh")!).ToArray();
        Assert.Equal(4, objects.Length);
        var wreck = rival.GetComponentInParent<Rigidbody>()!;

        // From the moment the duel is decided, every step: where each loose wheel's ball is.
        var popped = 0.0;
        var lowest = float.MaxValue;
        var farthest = 0f;
        var highest = 0f;
        void Watch()
        {
            // The time is taken once, on the first step at which all four wheels have a ball
            // collider. Until then nothing is measured.
            if (popped == 0.0 && objects.All(o => o.GetComponent<SphereCollider>() is not null))
                popped = Time.Now;
            if (popped == 0.0)
                return;
            foreach (var o in objects)
            {
                if (!o.ActiveInHierarchy)
                    continue;
                var ball = o.GetComponent<SphereCollider>()!;
                // The offset is taken from the wreck because that may move too. The two height
                // measures add the wreck's height back and so are world heights, while the
                // distance ignores height.
                var hub = o.Transform.TransformPoint(ball.Center) - wreck.Transform.Position;
                lowest = MathF.Min(lowest, (hub.Y + wreck.Transform.Position.Y) - ball.Radius);
                highest = MathF.Max(highest, hub.Y + wreck.Transform.Position.Y);
                farthest = MathF.Max(farthest, new Vector3(hub.X, 0f, hub.Z).Length());
            }
        }
        // Watching starts before the duel is played, since the wheels may come off before Play
        // returns.
        PhysicsWorld.Current.Stepped += Watch;
        var result = DuelRun.Play(DuelRun.Driver.Skilled);
        Assert.Equal(FinishCollider.Status.PlayerWon, result.Result);
        Frames.Until(() => popped > 0.0, 1, "the rival's wheels to come off");

        // Each wheel is a ball with a body of its own, its tyre drawn on it; nothing holds the wreck up any more.
        foreach (var (o, mesh) in objects.Zip(meshes))
        {
            Assert.Null(o.Transform.Parent);
            Assert.NotNull(o.GetComponent<Rigidbody>());
            Assert.Same(o.Transform, mesh.Parent);
            var hub = o.Transform.TransformPoint(o.GetComponent<SphereCollider>()!.Center);
            Assert.True(Vector3.Distance(mesh.Position, hub) < 0.01f, $"{o.Name}'s tyre is drawn {Vector3.Distance(mesh.Position, hub):0.00} m from its ball");
        }
        // Stops 0.2 seconds short of the wheels' lifetime, when they must still be visible. The
        // 0.4 seconds run further down then end about 0.2 seconds past it, when they must be gone.
        Frames.Until(() => Time.Now - popped > CarVisuals.PoppedWheelLifetime - 0.2, 10, "the wheels' last moments");
        PhysicsWorld.Current.Stepped -= Watch;
        Assert.True(lowest > -0.02f, $"a wheel sank {-lowest:0.00} m into the ground");
        Assert.True(highest > 1f, $"the wheels rose only to {highest:0.00} m");
        Assert.True(farthest is > 1.5f and < 12f, $"a wheel went {farthest:0.0} m from the wreck");
        var lowestOfWreck = wreck.GetComponent<BoxCollider>()!.Bounds.Min.Y;
        // With its wheels off, the body has to rest on the ground. A car on its wheels keeps its
        // box more than 0.2 m up, as the other test checks.
        Assert.True(lowestOfWreck < 0.05f, $"the wreck stands {lowestOfWreck:0.00} m above the ground");
        Assert.All(objects, o => Assert.True(o.ActiveInHierarchy));
        Frames.RunSeconds(0.4);
        Assert.All(objects, o => Assert.False(o.ActiveInHierarchy, $"{o.Name} still lies about"));

        var trails = new List<TrailRenderer>();
        // Inactive trails count as well, so marks that are no longer shown are still inspected.
        SkidMarksPool.Instance!.SceneObject.GetComponentsInChildren(trails, includeInactive: true);
        var points = 0;
        foreach (var trail in trails)
        {
            for (var i = 0; i < trail.PositionCount; i++)
            {
                var p = trail.GetPosition(i);
                points++;
                Assert.True(p.Y < 0.15f, $"a skid mark floats {p.Y:0.00} m up");
                // A trail reused for a separate mark without being cleared would join the two with
                // a long segment, which this limit on neighbouring points catches.
                if (i > 0)
                    Assert.True(Vector3.Distance(p, trail.GetPosition(i - 1)) < 1f, $"a skid mark jumps from {trail.GetPosition(i - 1):0.00} to {p:0.00}");
            }
        }
        // Guards the loops above, which would pass without checking anything if no marks had been
        // laid.
        Assert.True(points > 20, $"the duel laid only {points} points of skid marks");
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(CarVisuals.PoppedWheelLifetime + 0.5)]
    public void A_beaten_rival_picked_again_stands_on_its_own_wheels(double secondsBeforeTheCoins) =>
        FreshGame.Run(typeof(WreckEffectsTests), nameof(PickedAgain), secondsBeforeTheCoins.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void PickedAgain(string secondsBeforeTheCoins)
    {
        DuelRun.OpenLevel(rival: 1, seed: 5);
        var rival = DuelRun.RivalCar()!;
        var wheels = rival.wheels!.allWheels;
        // Parent, position and rotation are noted before the duel, as the wheels lose their parent
        // when they come off.
        var mounts = wheels.Select(w => (w.Transform.Parent, w.Transform.LocalPosition, w.Transform.LocalRotation)).ToArray();
        Assert.Equal(FinishCollider.Status.PlayerWon, DuelRun.Play(DuelRun.Driver.Skilled).Result);
        Frames.Until(() => wheels.All(w => w.Transform.Parent is null), 1, "the wheels to come off");
        var popped = Time.Now;

        // With its wheels lying about, or once they have been cleared away, the coins are taken and the developer's
        // rival picker sets the same rival up again.
        Frames.RunSeconds(double.Parse(secondsBeforeTheCoins, System.Globalization.CultureInfo.InvariantCulture));
        DuelRun.TakeCoins();
        // The next rival takes the strip at once, and the wreck leaves it with its wheels.
        Assert.Equal(2, LevelChunksController.Instance!.CurrentChunk);
        // The value 0.0 arrives as "0". In that case the wheels must still be within their
        // lifetime when the coins are taken, or the next check would only see them expire.
        Assert.True(Time.Now - popped < CarVisuals.PoppedWheelLifetime || secondsBeforeTheCoins != "0", "the coins were taken too late to see the wheels leave with the wreck");
        Assert.All(wheels, w => Assert.False(w.SceneObject.ActiveInHierarchy, $"{w.Name} still lies on the next rival's strip"));
        Frames.Run(10);
        DuelRun.OpenCrates();
        Frames.Until(() => GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 10, "the next duel's set-up");
        // The index is set back to 1 before the restart, which sets up the rival the index points
        // to.
        LevelChunksController.Instance!.CurrentChunk = 1;
        LevelBase.instance!.RestartLevel();
        Frames.RunSeconds(1.5);
        Assert.Same(rival, DuelRun.RivalCar());
        for (var i = 0; i < wheels.Length; i++)
        {
            var w = wheels[i];
            Assert.Same(mounts[i].Parent, w.Transform.Parent);
            Assert.True(Vector3.Distance(mounts[i].LocalPosition, w.Transform.LocalPosition) < 1e-4f, $"{w.Name} is mounted at {w.Transform.LocalPosition}, not {mounts[i].LocalPosition}");
            // A dot product above 0.9999 allows a turn of about 1.6 degrees at most.
            Assert.True(Quaternion.Dot(mounts[i].LocalRotation, w.Transform.LocalRotation) > 0.9999f, $"{w.Name} is mounted turned");
            // The body and ball that made the wheel fly must be gone, leaving the wheel collider
            // to carry the car again.
            Assert.Null(w.GetComponent<Rigidbody>());
            Assert.Null(w.GetComponent<SphereCollider>());
            Assert.True(w.SceneObject.ActiveInHierarchy && w.IsGrounded, $"{w.Name} does not hold the car up");
            var mesh = w.Transform.Find("Wheel Mesh")!;
            w.GetWorldPose(out var hub, out _);
            Assert.True(Vector3.Distance(mesh.Position, hub) < 0.01f, $"{w.Name}'s tyre is not drawn on it");
        }
        var lowest = rival.GetComponentInParent<Rigidbody>()!.GetComponent<BoxCollider>()!.Bounds.Min.Y;
        Assert.True(lowest > 0.2f, $"the car's body hangs {lowest:0.00} m above the ground");
        Assert.Equal(0, EngineLog.ErrorCount);
    }
}
