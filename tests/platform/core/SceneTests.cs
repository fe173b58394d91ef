/*
 * Exercises scene loads, objects that outlive their scene, and asset handles. Scenes, resources
 * and the Keeper counter are static, and each body, run by name through FreshGame.Run, registers
 * what it loads. Loads and handles finish in a later frame, so the tests look at the state before
 * and after running frames.
 */
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Platform.Tests.Core;

public class SceneTests
{
    [Fact]
    public void A_single_load_replaces_the_scenes_but_keeps_surviving_objects() => FreshGame.Run(typeof(SceneTests), nameof(SingleLoad));

    public static void SingleLoad()
    {
        Scenes.Register("Farm", _ => new SceneObject("Barn"));
        Scenes.Register("Pier", _ => new SceneObject("Lighthouse"));
        Scenes.Load("Farm");
        Frames.Run();
        var keeper = new SceneObject("Keeper");
        SceneObject.DontDestroyOnLoad(keeper);
        // Looked up before the load, so its destruction can be checked on the object itself.
        var barn = SceneObject.Find("Barn")!;
        var load = Scenes.Load("Pier");
        Assert.False(load.IsDone);
        Frames.Run();
        Assert.True(load.IsDone);
        Assert.True(barn.IsDestroyed);
        Assert.NotNull(SceneObject.Find("Lighthouse"));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Pier", Scenes.Active.Name);
    }

    /// <summary>
    /// Moves its object to the surviving scene from inside OnCreate, while the scene being built is
    /// still creating its roots.
    /// </summary>
    private sealed class Keeper : Actor
    {
        public static int CreateCount;

        protected internal override void OnCreate()
        {
            CreateCount++;
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
    }

    [Fact]
    public void A_root_that_moves_to_the_surviving_scene_while_its_scene_builds_skips_no_other_root() =>
        FreshGame.Run(typeof(SceneTests), nameof(MovedDuringBuild));

    public static void MovedDuringBuild()
    {
        Scenes.Register("Farm", _ =>
        {
            // Both roots leave the scene's list as they are created. A loop by index over the live
            // list would step past Second once Controller was gone, and the count would be 1
            // instead of 2.
            new SceneObject("Controller").AddComponent<Keeper>();
            new SceneObject("Second").AddComponent<Keeper>();
        });
        Scenes.Load("Farm");
        Frames.Run();
        Assert.Equal(2, Keeper.CreateCount);
        Assert.Equal(2, Scenes.Loaded.Single(s => s.Name == Scenes.SurvivingName).Roots.Count);
    }

    [Fact]
    public void An_async_load_can_hold_back_its_activation() => FreshGame.Run(typeof(SceneTests), nameof(AsyncLoad));

    public static void AsyncLoad()
    {
        Scenes.Register("Menu", _ => new SceneObject("Title"));
        var load = Scenes.LoadAsync("Menu", LoadMode.Additive);
        // Set before the first frame runs, so the load has no chance to activate.
        load.AllowActivation = false;
        Frames.Run(10);
        // Progress halts at 0.9 while activation is held back, however many frames pass, and the
        // scene's objects do not exist yet.
        Assert.Equal(0.9f, load.Progress);
        Assert.Null(SceneObject.Find("Title"));
        load.AllowActivation = true;
        Frames.Run();
        Assert.True(load.IsDone);
        Assert.NotNull(SceneObject.Find("Title"));
    }

    [Fact]
    public void Asset_handles_complete_on_a_later_frame_and_release_their_instance() => FreshGame.Run(typeof(SceneTests), nameof(Handles));

    public static void Handles()
    {
        Resources.Register("Vehicles/Pickup", new Template("Pickup", _ => { }));
        Resources.Register("Meshes/Bale", new Mesh("Bale"));
        var completed = 0;
        var handle = AssetLoader.Instantiate("Vehicles/Pickup", null);
        // Attaching the handler after the call is in time, because the handle completes no earlier
        // than the next frame.
        handle.Completed += _ => completed++;
        Assert.False(handle.IsDone);
        Assert.Equal(0, completed);
        Frames.Run();
        Assert.Equal(1, completed);
        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        // Kept in a local because the handle is no longer valid after its release.
        var instance = handle.Result!;
        handle.Release();
        Frames.Run();
        Assert.True(instance.IsDestroyed);
        Assert.False(handle.IsValid);

        // A name that was not registered ends in a Failed status on the handle, not in an
        // exception.
        var missing = AssetLoader.LoadMesh("Meshes/None");
        Frames.Run();
        Assert.Equal(AssetStatus.Failed, missing.Status);
    }
}
