/*
 * Checks that the game, sound and window controllers can be asked for while a scene is being built
 * and go on working after the next scene is loaded. The fact runs the static method by name
 * through FreshGame.Run. That method registers the sound and window set-up first, because the
 * build callback of Level uses it.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class PersistentControllerTests
{
    [Fact]
    public void Controllers_first_asked_for_while_a_scene_is_built_come_alive_and_outlive_it() =>
        FreshGame.Run(typeof(PersistentControllerTests), nameof(MadeInBuild));

    public static void MadeInBuild()
    {
        SoundRig.Register(null, new SoundRig.Named("Button", CoolDown: 0f));
        WindowRig.RegisterManager();
        Scenes.Register("Level", scene =>
        {
            GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
            SoundsController.Instance.Play("button", 0f, 1f, default);
            _ = WindowsManager.Instance;
        });
        // Next builds nothing, so the window manager found after it is loaded must have come from
        // Level.
        Scenes.Register("Next", _ => { });
        Scenes.Load("Level");
        Frames.Run(2);
        Scenes.Load("Next");
        Frames.Run(2);
        // The playback begun during the build ends and goes back to its pool, so its frame hook runs.
        Frames.RunSeconds(1);
        Assert.Empty(SoundRig.Source("Button").Released);
        Assert.True(WindowsManager.InstanceExists);
        var paused = 0;
        GameController.Instance.OnGamePaused += p => paused++;
        GameLoop.SetPaused(true);
        Assert.Equal(1, paused);
        Assert.NotNull(SceneObject.Find("ApplicationPauseReceiver"));
    }
}
