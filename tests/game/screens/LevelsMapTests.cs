/*
 * Tests the level map of the menu: how its miniatures are drawn, animated and tapped, and how its
 * camera glides. Each fact hands FreshGame.Run the name of a public static method, and the checks
 * sit in that method. A test first registers a world with MenuWorldFixture, marks rivals beaten if
 * it needs to, and only then builds the miniatures with Map, because they take their levels and
 * state when the map is activated. Input goes in through Input.Feed, and Frames advances the game
 * so that taps, animations and gliding can run. The glide test needs neither world nor miniatures,
 * only a camera.
 */
using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class LevelsMapTests
{
    /// <summary>
    /// Fewer frames than the five miniatures of SetUp, so the turn has to wrap: index 3 gets Gold
    /// again and index 4 Silver.
    /// </summary>
    private static readonly Sprite[] Frames3 = [Picture("Gold"), Picture("Silver"), Picture("Bronze")];

    private static Sprite Picture(string name) => new(Texture2D.White, new Rect(0, 0, 1, 1), new Vector2(0.5f), name: name);

    /// <summary>A map of <paramref name="count"/> miniatures of four lights each, as the menu's set-up makes them.</summary>
    private static (LevelsMiniaturesRoot Root, List<LevelMiniatureEntryPoint> Entries) Map(int count)
    {
        var map = new SceneObject("Map");
        // The map stays inactive while it is put together. It is switched on at the end, once the
        // children, colliders, lights and boss frames are in place, so nothing starts on a
        // half-built miniature.
        map.SetActive(false);
        var entries = new List<LevelMiniatureEntryPoint>();
        for (var i = 0; i < count; i++)
        {
            var miniature = Child(map, $"Miniature {i + 1}");
            miniature.AddComponent(new MeshFilter { Mesh = new Mesh() });
            var renderer = miniature.AddComponent(new MeshRenderer());
            // The property needs its renderer and the mesh colour needs the property, so the three
            // are made in this order. Base later reads the colour back from this property.
            var property = miniature.AddComponent(new SetVector4Property { meshRenderers = [renderer] });
            miniature.AddComponent(new MiniatureMeshColor { setVector4Property = property });
            var entry = Child(miniature, "Entry");
            // Entries stand 10 apart and their boxes are 4 wide. The first covers x from -2 to 2
            // and the second from 8 to 12, so they don't overlap and a ray at one centre can't
            // meet its neighbour.
            entry.Transform.LocalPosition = new Vector3(i * 10f, 0f, 0f);
            entry.AddComponent(new BoxCollider { Size = new Vector3(4f) });
            var bar = Child(entry, "Bar");
            // Each light carries both its bar item and a sprite renderer on the same object. The
            // lights are made before the bar that holds them.
            for (var l = 0; l < 4; l++)
                Child(bar, $"Light {l}").AddComponent(new SimpleProgressBarItem()).SceneObject.AddComponent(new MapSpriteRenderer());
            bar.AddComponent(new SimpleProgressBar());
            entries.Add(entry.AddComponent(new LevelMiniatureEntryPoint
            {
                frameRenderer = Child(entry, "Frame").AddComponent(new MapSpriteRenderer()),
                avatarRenderer = Child(entry, "Avatar").AddComponent(new MapSpriteRenderer()),
                questionMark = Child(entry, "Question").AddComponent(new MapSpriteRenderer()),
                crossMark = Child(entry, "Cross").AddComponent(new MapSpriteRenderer()),
            }));
        }
        // The root goes on after its entries exist. It is given only the frames; SetUp checks that
        // it has collected the entries by itself.
        var root = map.AddComponent(new LevelsMiniaturesRoot { bossFrames = Frames3 });
        map.SetActive(true);
        return (root, entries);
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        // With keepWorld false the child keeps its local values and so starts at its parent's
        // origin. That is why the first entry ends up at the world's origin, where MapCamera
        // looks.
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        return obj;
    }

    /// <summary>
    /// Map never assigns simpleProgressBar, so this works only after the map has been activated and
    /// the entry has got hold of its bar.
    /// </summary>
    private static SimpleProgressBarItem[] Lights(LevelMiniatureEntryPoint entry) => entry.simpleProgressBar!.Items;

    /// <summary>
    /// The entry is a child of the miniature that carries the property, hence the search upwards.
    /// </summary>
    private static Vector4 Base(LevelMiniatureEntryPoint entry) => entry.GetComponentInParent<SetVector4Property>()!.vector;

    [Fact]
    public void Miniatures_show_as_many_levels_as_both_have_and_take_the_boss_frames_in_turn() => FreshGame.Run(typeof(LevelsMapTests), nameof(SetUp));

    public static void SetUp()
    {
        // Six levels against five miniatures, so the last level gets no miniature. Four rivals
        // match the four lights that Map gives each bar.
        MenuWorldFixture.World(levels: 6, rivals: 4);
        var (root, entries) = Map(5);
        Assert.Equal(5, root.entryPoints.Length);
        Assert.Equal(["Gold", "Silver", "Bronze", "Gold", "Silver"], entries.Select(e => e.frameRenderer!.Sprite!.Name));
        Assert.Equal(["L1", "L2", "L3", "L4", "L5"], entries.Select(e => e.currenLevelConfig!.sceneName));
    }

    [Fact]
    public void A_miniature_is_drawn_locked_open_or_completed_with_its_lights_and_base() => FreshGame.Run(typeof(LevelsMapTests), nameof(Drawing));

    public static void Drawing()
    {
        var world = MenuWorldFixture.World(levels: 3, rivals: 4);
        // Beaten in world order, six rivals are all four of the first level and two of the second,
        // which leaves the third with none. That gives one miniature in each of the three states.
        MenuWorldFixture.Beat(world, 6);
        // The map is built after the rivals are beaten, and the checks follow without running a
        // frame, so the drawing must be finished by the time Map returns.
        var (_, entries) = Map(3);
        var (done, open, locked) = (entries[0], entries[1], entries[2]);
        var bar = open.simpleProgressBar!;

        // Two of four beaten: two lights lit, the third pulsing, green base, no marks, and it can be tapped.
        Assert.Equal([bar.completedColor, bar.completedColor], Lights(open).Take(2).Select(l => l.Color));
        Assert.True(Lights(open)[2].IsPulsing);
        Assert.False(Lights(open)[3].IsPulsing);
        Assert.Equal(bar.notCompleteColor, Lights(open)[3].Color);
        Assert.Equal(MiniatureMeshColor.Green, Base(open));
        Assert.False(open.questionMark!.SceneObject.ActiveSelf || open.crossMark!.SceneObject.ActiveSelf);
        Assert.True(open.allColliders.All(c => c.Enabled));

        // Nothing beaten and nothing playable: locked behind a question mark on a red base, and it cannot be tapped.
        Assert.True(locked.questionMark!.SceneObject.ActiveSelf);
        Assert.Equal(MiniatureMeshColor.Red, Base(locked));
        Assert.True(locked.allColliders.All(c => !c.Enabled));
        Assert.Equal(locked.lockedColor, locked.avatarRenderer!.Color);

        // All beaten: the cross, a grey portrait, the lights left as they were.
        Assert.True(done.crossMark!.SceneObject.ActiveSelf);
        Assert.False(done.questionMark!.SceneObject.ActiveSelf);
        Assert.Equal(done.lockedColor, done.avatarRenderer!.Color);
        Assert.True(done.allColliders.All(c => c.Enabled));
    }

    [Fact]
    public void After_a_first_completion_the_cross_drops_once_and_the_next_level_unlocks_on_screen() => FreshGame.Run(typeof(LevelsMapTests), nameof(Animations));

    public static void Animations()
    {
        var world = MenuWorldFixture.World(levels: 2, rivals: 2);
        // With two rivals a level, this beats the whole first level and nobody in the second.
        MenuWorldFixture.Beat(world, 2);
        var levels = WorldsConfigs.Instance!.CurrentWorld.levelsConfig!;
        // Completing the level, on top of beating its rivals, is what leaves both animations
        // waiting: the cross on this level and the unlocking of the next. The flags must be up
        // before the map is built.
        levels.configs[0].CompleteLevel();
        Assert.True(levels.configs[0].ShowCompleteAnimation && levels.configs[1].ShowUnlockAnimation);
        var (_, entries) = Map(2);
        var cross = entries[0].crossMark!;
        // Drawing the miniature has already used up the flag, though the animation has only begun.
        // This is what keeps the cross from dropping a second time.
        Assert.False(levels.configs[0].ShowCompleteAnimation);
        // The cross starts fully transparent and is brought in by the sequence, so it must not be
        // visible before the first frame.
        Assert.Equal(0f, cross.Color.A);
        Assert.True(entries[0].animationSequence.IsActive);
        Frames.RunSeconds(3);
        Assert.Equal(1f, cross.Color.A, 0.01f);
        // The resting size is a product of the shared CrossScale and the entry's own markSize, so
        // a change to either moves the expected value.
        Assert.Equal(LevelMiniatureEntryPoint.CrossScale * entries[0].markSize, cross.Transform.LocalScale.X, 0.01f);
        Assert.Equal(entries[0].lockedColor, entries[0].avatarRenderer!.Color);

        // The next level unlocks: its question mark fades away as its portrait lights up.
        var question = entries[1].questionMark!;
        // This second comes on top of the three above, so the unlocking has had four seconds since
        // the map was built.
        Frames.RunSeconds(1);
        Assert.Equal(0f, question.Color.A, 0.01f);
        Assert.Equal(Color.White, entries[1].avatarRenderer!.Color);

        // Drawn again, the completed level plays nothing.
        entries[0].Draw();
        Assert.False(entries[0].animationSequence.IsActive);
    }

    /// <summary>A camera looking down +z at the map's first miniature, 10 m away.</summary>
    private static Camera MapCamera()
    {
        var eye = new SceneObject("Map Camera");
        // The first entry sits at the origin and its box reaches 2 towards the camera, so a ray
        // through the screen's centre meets it after 8 units. A ray near a corner passes it by.
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        return eye.AddComponent(new Camera { FieldOfView = 40f });
    }

    [Fact]
    public void A_tap_is_a_press_and_release_in_one_place_and_only_on_what_was_pressed() => FreshGame.Run(typeof(LevelsMapTests), nameof(Taps));

    public static void Taps()
    {
        MenuWorldFixture.World(levels: 1, rivals: 2);
        var (_, entries) = Map(1);
        var camera = MapCamera();
        camera.SceneObject.AddComponent(new MiniaturesRaycaster { currentCamera = camera });
        // The windows have to be registered before rivalsList is read from WindowsManager below.
        Ropeburn.Content.GameFramework.GameFrameworkContent.Register();
        var opened = 0;
        var rivals = Ropeburn.GameFramework.WindowsManager.Game.rivalsList!;
        // StartShow is raised for each opening of the rivals window, so the running count tells a
        // tap that opened it from one that did nothing.
        rivals.StartShow += () => opened++;
        Frames.Run(2);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        Tap(centre, centre);
        Assert.Equal(1, opened);
        // Opening the window is not enough: the tap must also make the miniature's level the
        // current one, and as the very same object.
        Assert.Same(entries[0].currenLevelConfig, WorldsConfigs.Instance!.CurrentWorld.levelsConfig!.CurrentConfig);
        // The window is closed and given half a second to go, so that it can't catch the next tap
        // itself.
        rivals.Hide();
        Frames.RunSeconds(0.5);

        // Moved too far between press and release: a drag, not a tap.
        Tap(centre, centre + new Vector2(11f, 0f));
        Assert.Equal(1, opened);

        // A press on empty ground forgets the miniature pressed before.
        Input.Feed.PointerDown(centre);
        // Here the press lands on the miniature but the release is 40 pixels away, so nothing
        // opens. The tap at (5, 5) that follows starts on empty ground and must not fall back on
        // that earlier press.
        Frames.Run(2);
        Input.Feed.PointerMove(centre + new Vector2(40f, 0f));
        Frames.Run();
        Input.Feed.PointerUp(centre + new Vector2(40f, 0f));
        Frames.Run();
        Tap(new Vector2(5f, 5f), new Vector2(5f, 5f));
        Assert.Equal(1, opened);
        // A proper tap still works after the failed ones, which shows that they left nothing
        // stuck.
        Tap(centre, centre);
        Assert.Equal(2, opened);
        rivals.Hide();
        Frames.RunSeconds(0.5);

        // A press on the interface is the interface's.
        var canvas = Canvas.Create("Canvas", new Vector2(1280, 720));
        var cover = RectTransform.Create("Cover", canvas.Transform);
        // Stretched over the whole canvas, the image lies between the pointer and the miniature at
        // the centre.
        cover.Stretch();
        cover.SceneObject.AddComponent(new Image());
        Frames.Run(2);
        Tap(centre, centre);
        Assert.Equal(2, opened);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    /// <summary>
    /// Frames run between press, move and release so that the game sees each as a step of its own;
    /// fed in one frame, they could not be told apart. With equal points the move covers no
    /// distance and the result is a tap, otherwise a drag.
    /// </summary>
    private static void Tap(Vector2 down, Vector2 up)
    {
        Input.Feed.PointerDown(down);
        Frames.Run(2);
        Input.Feed.PointerMove(up);
        Frames.Run();
        Input.Feed.PointerUp(up);
        Frames.Run(2);
    }

    [Fact]
    public void The_map_glides_on_after_a_drag_slowing_by_half_again_each_frame_and_stays_in_bounds() => FreshGame.Run(typeof(LevelsMapTests), nameof(Glide));

    public static void Glide()
    {
        var camera = MapCamera();
        camera.Transform.Position = new Vector3(0f, 0f, 20f);
        var mover = camera.SceneObject.AddComponent(new MapCameraMover { currentCamera = camera, deltaMultiplier = 4f });
        Frames.Run();
        // Positions are taken as shares of the screen's height, so the expected distance is the
        // same at any resolution.
        var h = Screen.Height;
        Input.Feed.PointerDown(new Vector2(100f, h * 0.25f));
        Frames.Run();
        Input.Feed.PointerMove(new Vector2(100f, h * 0.75f));
        Frames.Run();
        // Half a screen up, four units a screen: two units towards smaller z.
        Assert.Equal(18f, camera.Transform.Position.Z, 0.01f);
        Input.Feed.PointerUp(new Vector2(100f, h * 0.75f));
        // The frame of the release is run before measuring starts, so its own movement is not
        // among the steps.
        Frames.Run();
        var steps = new List<float>();
        var last = camera.Transform.Position.Z;
        for (var i = 0; i < 12; i++)
        {
            Frames.Run();
            // The camera moves towards smaller z, so the difference is taken this way round to
            // give positive steps.
            steps.Add(last - camera.Transform.Position.Z);
            last = camera.Transform.Position.Z;
        }
        // Each step is the one before divided by 1.5, starting from the drag's 2 units: 2 / 1.5 =
        // 1.333, then 0.889, then 0.593.
        Assert.Equal(1.333f, steps[0], 0.01f);
        Assert.Equal(0.889f, steps[1], 0.01f);
        Assert.Equal(0.593f, steps[2], 0.01f);
        // Division alone would still leave about 0.015 at the twelfth step. An exact zero means
        // the mover cuts a small remaining velocity off instead of creeping on.
        Assert.Equal(0f, steps[^1]);
        Assert.Equal(Vector3.Zero, mover.velocity);

        // However far it is flung, it stops at the bounds.
        camera.Transform.Position = new Vector3(0f, 0f, 3f);
        mover.velocity = new Vector3(0f, 0f, -5f);
        Frames.Run(10);
        // Compared without a tolerance: the position must be set to the bound itself, not merely
        // come to rest near it.
        Assert.Equal(mover.minZ, camera.Transform.Position.Z);
        mover.velocity = new Vector3(0f, 0f, 500f);
        Frames.Run(10);
        Assert.Equal(mover.maxZ, camera.Transform.Position.Z);
    }
}
