/*
 * Runs the registered game content through its sounds, its windows and the starting values of its
 * controllers. Each fact passes the name of a static method to FreshGame.Run, and that method
 * calls Start before it touches any controller. Start sets the default fonts and registers the
 * content before it tells GameController that the application has loaded.
 */
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Kits.Sounds;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.TestSupport;

namespace Ropeburn.Content.Tests.GameFramework;

public class GameFrameworkContentTests
{
    private static void Start()
    {
        FontChain.Default = FontChain.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        GameFrameworkContent.Register();
        GameController.ApplicationLoaded();
    }

    [Fact]
    public void Every_sound_of_the_library_plays_by_name_and_the_groups_resolve() => FreshGame.Run(typeof(GameFrameworkContentTests), nameof(Sounds));

    public static void Sounds()
    {
        Start();
        var sounds = SoundsController.Instance;
        var played = new List<SoundSource>();
        foreach (var name in SoundLibrary.Names)
        {
            // Played in upper case but searched for below as the library spells it, so the name
            // must be matched whatever its case.
            sounds.Play(name.ToUpperInvariant(), 0f, 1f, default);
            var source = SceneObject.Find(name)!.GetComponent<SoundSource>()!;
            // One release shows that this name reached its own source once; 0 means it did not
            // play, and 2 that it played twice or another name shares the source.
            Assert.True(source.Released.Count == 1, $"'{name}' did not play");
            Assert.True(source.Released[0].Volume > 0f, $"'{name}' plays silent");
        }
        // The group and the ambient sound have no check of their own: a failure shows only as a
        // logged error in the count taken after a second of frames.
        sounds.Play(SoundsContent.ExplosionGroup, 0f, 1f, default);
        sounds.PlayAmbient(SoundsContent.CrowdAmbient, 0.5f);
        Frames.RunSeconds(1);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_loading_window_enters_the_loading_state_and_the_processing_overlay_reports_back() =>
        FreshGame.Run(typeof(GameFrameworkContentTests), nameof(Windows));

    public static void Windows()
    {
        Start();
        // Starting from another state proves that LOADING comes from showing the window.
        GameController.Instance.SetGameState(GameState.MAIN_MENU);
        var loading = WindowsManager.Generic.loadingWindow!;
        var shown = 0;
        loading.Shown += () => shown++;
        loading.Show();
        // The state must change within Show itself, as no frame has run yet.
        Assert.Equal(GameState.LOADING, GameController.Instance.CurrentGameState);
        Frames.RunSeconds(1);
        Assert.Equal(1, shown);
        Assert.NotNull(LoadingPage.Instance);
        loading.Hide();
        var processing = WindowsManager.Generic.processingScreen!;
        processing.Show();
        var up = 0;
        WaitingScreen.Instance!.Show(() => up++, true, -1f);
        Frames.RunSeconds(1);
        Assert.Equal(1, up);
        Assert.False(loading.IsShown);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_coins_start_at_300_and_the_game_object_is_made_from_its_template() => FreshGame.Run(typeof(GameFrameworkContentTests), nameof(Controllers));

    public static void Controllers()
    {
        Start();
        Assert.Equal("coins", CurrencyController.Instance.mainCurrency.id);
        Assert.Equal(300, CurrencyController.Instance.mainCurrency.Value);
        Assert.Equal("GameController", GameController.ObjectController!.Name);
        Assert.Null(DebugConfig.Instance!.GetDebugPanel());
    }
}
