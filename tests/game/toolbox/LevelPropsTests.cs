/*
 * Checks level props on small scenes built by hand: coins, breakables, loose bodies, joints,
 * walkers, materials and scene dressing. Each fact hands the name of a static method to
 * FreshGame.Run, and that method creates its objects, advances the game with Frames or GameLoop
 * and asserts on the result. The methods share no fields, but several touch global state such as
 * the time scale, the registered scenes or the game state. Where an assertion follows AddComponent
 * with no frame between, the component has to do its work while it is being added.
 */
using System.Numerics;
using GameCore.Utils;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Elements;
using Ropeburn.Gameplay.Props;
using Ropeburn.Gameplay.Rival;
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Toolbox;

public class LevelPropsTests
{
    /// <summary>
    /// Builds a coin whose visible part is a separate child. LevelCoin gets that child as its
    /// parent field, and collecting switches the child off while the coin's own object stays.
    /// </summary>
    private static Template CoinTemplate() => new("Coin", static root =>
    {
        var look = new SceneObject("Look");
        look.Transform.SetParent(root.Transform, keepWorld: false);
        root.AddComponent(new LevelCoin { parent = look });
    });

    [Fact]
    public void Coins_are_placed_on_their_points_collected_only_in_play_and_shown_again_by_a_reset() => FreshGame.Run(typeof(LevelPropsTests), nameof(Coins));

    public static void Coins()
    {
        new SceneObject("Sounds").AddComponent(new SoundsController());
        var level = new SceneObject("Level");
        var container = new SceneObject("Coins");
        container.Transform.SetParent(level.Transform);
        for (var i = 0; i < 4; i++)
        {
            var point = new SceneObject($"Point {i + 1}");
            point.Transform.SetParent(container.Transform);
            point.Transform.Position = new Vector3(i * 2f, 1f, 0f);
            // The half scale makes the later scale check meaningful: a coin that kept a world size
            // of 1 under this point would have a local scale of 1 / 0.5 = 2, not 1.
            point.Transform.LocalScale = new Vector3(0.5f);
        }
        var coins = container.AddComponent(new CoinsContainer { coinTemplate = CoinTemplate() });
        var host = level.AddComponent(new LevelBase());
        // The container fills its coins array from the points by the end of this frame, one coin
        // parented to each point.
        Frames.Run();
        Assert.Equal(4, coins.coins.Length);
        Assert.All(coins.coins, c => Assert.Equal(c.Transform.Parent!.Position, c.Transform.Position));
        Assert.All(coins.coins, c => Assert.Equal(Vector3.One, c.Transform.LocalScale));

        var coin = coins.coins[0];
        // The same call is made in two states: during the countdown it must leave the coin
        // visible, and only in GAMEPLAY does it hide it.
        GameController.Instance.SetGameState(GameState.COUNTDOWN);
        coin.Collect();
        Assert.True(coin.parent!.ActiveSelf);
        GameController.Instance.SetGameState(GameState.GAMEPLAY);
        coin.Collect();
        Assert.False(coin.parent.ActiveSelf);
        var resets = 0;
        coin.OnReseted.AddListener(() => resets++);
        // The restart is asked of the level, not of the coin. It has to reach the coin two levels
        // further down and raise its reset event exactly once.
        host.RestartLevel();
        Assert.True(coin.parent.ActiveSelf);
        Assert.Equal(1, resets);

        var broken = 0;
        var breakable = new SceneObject("Vase").AddComponent(new Breakable { Broken = _ => broken++ });
        // The second call on a vase that is already broken must not report again, so the count
        // stays at 1 until Restore arms it for another break.
        breakable.Break();
        breakable.Break();
        Assert.Equal(1, broken);
        breakable.Restore();
        breakable.Break();
        Assert.Equal(2, broken);
    }

    [Fact]
    public void A_loose_prop_goes_back_to_its_place_at_the_next_step_after_a_reset() => FreshGame.Run(typeof(LevelPropsTests), nameof(PropReset));

    public static void PropReset()
    {
        var level = new SceneObject("Level");
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(50f, 1f, 50f) });
        var crate = new SceneObject("Crate");
        crate.Transform.SetParent(level.Transform);
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        // The body starts kinematic, so it hangs at height 3 until the level is played. The reset
        // has to bring back this flag as well as the position.
        var body = crate.AddComponent(new Rigidbody { IsKinematic = true });
        crate.AddComponent(new BoxCollider());
        var element = crate.AddComponent(new PhysicElement());
        var trigger = new SceneObject("Events");
        trigger.Transform.SetParent(level.Transform);
        var events = trigger.AddComponent(new EventsElementTrigger());
        var log = new List<string>();
        // The listeners are added before LevelBase, so the reset that comes with the level's own
        // start is already in the log at the first check.
        events.Reseted.AddListener(() => log.Add("reset"));
        events.Started.AddListener(() => log.Add("start"));
        var host = level.AddComponent(new LevelBase());
        Frames.Run(2);
        Assert.Equal(["reset"], log);

        // Playing the level lets the crate go: the sideways velocity and the fall must carry it
        // away from its place, or the restart would have nothing to undo.
        host.PlayLevel();
        body.Velocity = new Vector3(3f, 0f, 0f);
        Frames.RunSeconds(1.5);
        Assert.True(crate.Transform.Position.Y < 1f);
        host.RestartLevel();
        // A single fixed step is allowed for the return. The half second that follows shows that
        // the crate neither falls again nor keeps its old velocity.
        GameLoop.Step(Time.FixedDelta);
        Assert.Equal(new Vector3(0f, 3f, 0f), body.Position);
        Assert.True(body.IsKinematic);
        Frames.RunSeconds(0.5);
        Assert.Equal(new Vector3(0f, 3f, 0f), body.Position);
        Assert.Equal(["reset", "start", "reset"], log);
        _ = element;
    }

    [Fact]
    public void A_joint_can_be_built_again_from_its_record_after_it_broke() => FreshGame.Run(typeof(LevelPropsTests), nameof(JointCopy));

    public static void JointCopy()
    {
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(0f, 5f, 0f);
        lamp.AddComponent(new Rigidbody());
        lamp.AddComponent(new SphereCollider { Radius = 0.2f });
        var joint = lamp.AddComponent(new ConfigurableJoint
        {
            XMotion = ConfigurableJointMotion.Locked,
            YMotion = ConfigurableJointMotion.Limited,
            ZMotion = ConfigurableJointMotion.Locked,
            LinearLimit = new SoftJointLimit(0.25f),
            Anchor = new Vector3(0f, 0.5f, 0f),
            BreakForce = 500f,
            SlerpDrive = new JointDrive(10f, 1f, 50f),
        });
        // The record is taken while the joint is still there, because the rebuilt joint has to get
        // its settings after that one is destroyed.
        var copy = new ConfigurableJointCopy(joint);
        var listened = 0;
        // The listener sits on the lamp rather than on a joint, so it outlives the first joint and
        // must also hear the break of the rebuilt one.
        lamp.AddComponent(new JointBreakListener { Broken = () => listened++ });
        Frames.Run(5);
        copy.DisposeJoint();
        Frames.Run();
        Assert.True(joint.IsDestroyed);
        // Read after the disposal, Joint gives a new object. The check below samples one value
        // from each group of settings: motion, limit, break force and drive.
        var rebuilt = copy.Joint;
        Assert.NotSame(joint, rebuilt);
        Assert.Equal((ConfigurableJointMotion.Limited, 0.25f, 500f, 10f), (rebuilt.YMotion, rebuilt.LinearLimit.Limit, rebuilt.BreakForce, rebuilt.SlerpDrive.PositionSpring));
        Frames.Run(5);
        Assert.True(rebuilt.IsConnected);

        // Pushed far harder than it holds, it breaks and the listener on its object hears it.
        lamp.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, -100000f, 0f));
        // The push is 100000 against a break force of 500. The count runs from before the
        // disposal, so a total of 1 also means that disposing the first joint was not reported as
        // a break.
        Frames.Run(3);
        Assert.Equal(1, listened);
    }

    [Fact]
    public void The_scene_clock_slows_its_walkers_and_a_swinging_prop_turns_back_at_its_limits() => FreshGame.Run(typeof(LevelPropsTests), nameof(ClockAndSwing));

    public static void ClockAndSwing()
    {
        var scene = new SceneObject("Scene");
        var clock = scene.AddComponent(new TimeManager { gameplayTimeScale = 0.5f });
        var left = new SceneObject("Left");
        left.Transform.Position = new Vector3(-10f, 0f, 0f);
        // With keepWorld off the spot takes the local origin of its parent, which puts it at x =
        // -10. The right one lands at x = 10 in the same way.
        new SceneObject("Spot").Transform.SetParent(left.Transform, keepWorld: false);
        var right = new SceneObject("Right");
        right.Transform.Position = new Vector3(10f, 0f, 0f);
        new SceneObject("Spot").Transform.SetParent(right.Transform, keepWorld: false);
        var walker = new SceneObject("Walker");
        walker.Transform.Position = new Vector3(-9f, 0f, 0f);
        walker.AddComponent(new Ropeburn.Platform.Navigation.NavigationAgent { Speed = 2f });
        var pedestrian = walker.AddComponent(new Pedestrian { leftPointsTransform = left.Transform, rightPointsTransform = right.Transform });
        Frames.RunSeconds(2);
        // It heads for the far side first, at half its own speed.
        Assert.False(pedestrian.goingLeft);
        // Speed 2 at a clock scale of 0.5 is 1 unit a second, so 2 seconds take the walker from -9
        // to -7.
        Assert.Equal(-7f, walker.Transform.Position.X, 1);
        clock.GameplayTimeScale = 1f;
        // From -7 to the right spot at 10 is 17 units, about 8.5 seconds at the full speed of 2.
        // Nine seconds are enough to arrive and turn round.
        Frames.RunSeconds(9);
        Assert.True(pedestrian.goingLeft);

        var fan = new SceneObject("Fan");
        fan.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        fan.AddComponent(new ConstantSpin { degreesPerSecond = new Vector3(0f, 90f, 0f) });
        // Starting at 90° and turning 90° a second, the fan needs about 0.7 seconds to reach 150°
        // and 1.3 more to come back to 30°. The ranges below allow 2° either way at each end.
        fan.AddComponent(new MoveAndRotateLimiter { MinYRot = 30f, MaxYRot = 150f });
        var seen = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            Frames.Run();
            seen.Add(fan.Transform.LocalEulerAngles.Y);
        }
        Assert.InRange(seen.Min(), 28f, 32f);
        Assert.InRange(seen.Max(), 148f, 152f);

        var slow = new SceneObject("Slow").AddComponent(new SlowmoToggler());
        slow.Slowmo(true);
        Assert.Equal(0.25f, Time.TimeScale);
        slow.Slowmo(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_material_group_changes_copies_only_where_the_property_exists_and_offsets_wrap() => FreshGame.Run(typeof(LevelPropsTests), nameof(Materials));

    public static void Materials()
    {
        var paint = new Material(ShaderKind.Lit, "Paint");
        // Only paint is given _Shine. Glass lacks the property, so the group must leave the
        // renderer that uses it alone.
        paint.SetFloat("_Shine", 0.2f);
        var glass = new Material(ShaderKind.Lit, "Glass");
        var renderers = new Renderer[4];
        for (var i = 0; i < 4; i++)
            renderers[i] = new SceneObject($"Part {i}").AddComponent(new MeshRenderer { SharedMaterial = i < 3 ? paint : glass });
        var group = new MaterialGroup(renderers);
        group.SetProperty("_Shine", 0.9f);
        // The three renderers that shared paint now share one copy of it. The change is made on
        // the copy, so paint keeps 0.2 for anything else that uses it.
        var copy = renderers[0].SharedMaterial!;
        Assert.NotSame(paint, copy);
        Assert.All(renderers.Take(3), r => Assert.Same(copy, r.SharedMaterial));
        Assert.Same(glass, renderers[3].SharedMaterial);
        Assert.Equal(0.2f, paint.GetFloat("_Shine"));
        group.RestoreRenderers();
        Assert.Same(paint, renderers[0].SharedMaterial);
        // After a restore the group goes back to the copy it already made instead of making
        // another, so repeated changes do not pile up materials.
        group.SetProperty("_Shine", 0.5f);
        Assert.Same(copy, renderers[1].SharedMaterial);

        var belt = new Material(ShaderKind.Lit, "Belt") { MainTextureOffset = new Vector2(0.9f, 0f) };
        var first = new SceneObject("First").AddComponent(new MaterialOffsetModificator { mat = belt, speed = new Vector2(0.2f, 0f) });
        // Both components drive the same material, and only one of them may do so at a time. The
        // second waits with canUpdate off and takes over as soon as the first is disabled.
        var second = new SceneObject("Second").AddComponent(new MaterialOffsetModificator { mat = belt, speed = new Vector2(-1f, 0f) });
        Frames.RunSeconds(1);
        // The offset wraps at 1: 0.9 plus 0.2 for one second is 1.1, which is stored as 0.1.
        Assert.Equal(0.1f, belt.MainTextureOffset.X, 1);
        Assert.True(first.canUpdate && !second.canUpdate);
        first.Enabled = false;
        Assert.True(second.canUpdate);
    }

    [Fact]
    public void The_material_burner_draws_each_material_once_after_a_scene_load() => FreshGame.Run(typeof(LevelPropsTests), nameof(Burner));

    public static void Burner()
    {
        var a = new Material(ShaderKind.Lit, "A");
        var b = new Material(ShaderKind.Lit, "B");
        Scenes.Register("Two Materials", _ =>
        {
            // The three objects use a, b and a, so there are two different materials to draw
            // although there are three renderers.
            for (var i = 0; i < 3; i++)
                new SceneObject($"Thing {i}").AddComponent(new MeshRenderer { SharedMaterial = i == 1 ? b : a });
        });
        var eye = new SceneObject("Eye").AddComponent(new Camera());
        var burner = new SceneObject("Burner");
        var quad = new SceneObject("Quad");
        quad.Transform.SetParent(burner.Transform);
        var shown = new List<Material?>();
        var renderer = quad.AddComponent(new MeshRenderer());
        burner.AddComponent(new MaterialBurner { camera = eye, renderQuad = quad.Transform, renderer = renderer });
        // The load is additive so that the camera and the burner stay alive through it. The burner
        // is already in place because the load is what sets it going.
        Scenes.Load("Two Materials", LoadMode.Additive);
        Frames.Run();
        Assert.True(burner.ActiveSelf);
        Assert.Same(eye.Transform, quad.Transform.Parent);
        for (var i = 0; i < 3; i++)
        {
            Frames.Run();
            shown.Add(renderer.SharedMaterial);
        }
        // One material is shown per frame. The third frame has none left, so b stays on the
        // renderer while the burner puts the quad back under itself and switches off.
        Assert.Equal([a, b, b], shown);
        Assert.False(burner.ActiveSelf);
        Assert.Same(burner.Transform, quad.Transform.Parent);
    }

    [Fact]
    public void Scene_dressing_fills_bars_picks_the_gameplay_and_shuffles_the_crowd_in_place() => FreshGame.Run(typeof(LevelPropsTests), nameof(Dressing));

    public static void Dressing()
    {
        var start = new SceneObject("Start").Transform;
        var end = new SceneObject("End").Transform;
        end.Position = new Vector3(10f, 0f, 0f);
        var target = new SceneObject("Target").Transform;
        var bar = new SceneObject("Bar").AddComponent(new FillProgress { start = start, end = end, target = target });
        // Progress is the share of the way from start to end and is not clamped: on a stretch of
        // 10 units, x = 2.5 gives 0.25 and x = -5 gives -0.5.
        foreach (var (x, fill) in new[] { (0f, 0f), (10f, 1f), (2.5f, 0.25f), (-5f, -0.5f) })
        {
            target.Position = new Vector3(x, 0f, 0f);
            Assert.Equal(fill, bar.Progress, 4);
        }

        var variants = new SceneObject?[4];
        var spawners = new VehicleFacade[4];
        for (var i = 0; i < 4; i++)
        {
            variants[i] = new SceneObject($"Variant {i}");
            spawners[i] = new SceneObject($"Spawner {i}").AddComponent(new VehicleFacade());
            // The null entry stands for an unfilled slot in the list, which the choice has to skip
            // without failing.
            variants[i]!.AddComponent(new GameplayType { CarSpawners = [spawners[i], null] });
        }
        // The enum is written with its full name because plain Gameplay would resolve to a
        // namespace here. Drag selects the variant at index 2, and the others lose both their
        // object and their spawner.
        var choice = new SceneObject("Level").AddComponent(new LevelGameplayChoose { thisLevelGameplay = global::Ropeburn.Gameplay.Utility.Gameplay.Drag, gameplays = variants });
        Assert.Equal([false, false, true, false], variants.Select(v => v!.ActiveSelf));
        Assert.Equal([false, false, true, false], spawners.Select(s => s.Enabled));
        Assert.Same(variants[2]!.GetComponent<GameplayType>(), choice.LoadedGameplayType);

        var stands = new SceneObject("Stands");
        var places = new List<Vector3>();
        for (var i = 0; i < 6; i++)
        {
            var person = new SceneObject($"Person {i}");
            person.Transform.SetParent(stands.Transform);
            person.Transform.Position = new Vector3(i, 0f, 0f);
            person.AddComponent(new RandomAnim());
            places.Add(person.Transform.Position);
        }
        stands.AddComponent(new RandomAudiance());
        var after = new List<Vector3>();
        for (var i = 0; i < 6; i++)
            after.Add(stands.Transform.GetChild(i).Position);
        // Both lists are sorted by X, which differs for each person, so only the set of places is
        // compared and not who stands on which.
        Assert.Equal(places.OrderBy(p => p.X), after.OrderBy(p => p.X));
    }
}
