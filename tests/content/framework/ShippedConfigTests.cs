/*
 * Checks that the framework starts without logging an error, once with an empty registered scene
 * and once through the game's own boot. Each fact passes the name of a static method to
 * FreshGame.Run, and that method holds the real steps. Both subscribe to the log before anything
 * starts and set the data folder, the preferences and the load hooks before a scene is loaded, so
 * the list checked at the end covers the whole start.
 */
using Arbolith;
using Arbolith.Data.Config;
using Arbolith.FilteredLoggerConfigurator;
using Arbolith.Stage;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Content.Tests.Framework;

public class ShippedConfigTests
{
    [Fact]
    public void The_game_starts_the_framework_from_the_shipped_configuration_without_an_error() => FreshGame.Run(typeof(ShippedConfigTests), nameof(Start));

    public static void Start()
    {
        var errors = new List<string>();
        EngineLog.MessageLogged += m =>
        {
            if (m.Severity >= LogSeverity.Error)
                errors.Add(m.Text);
        };
        GameLoop.Start();
        var folder = FreshGame.NewDataFolder();
        App.DataPath = folder;
        Prefs.Open(folder);
        // The build records the digest of the shipped text; the game finds it by name.
        Assert.Equal(ConfigTools.ConfigHashTypeName, typeof(ConfigHash).FullName);
        Scenes.Register("FirstScene", static _ => { });
        FrameworkLoadHooks.Install();
        Scenes.Load("FirstScene");
        // Loading the scene must not start the framework by itself; the frame run next does that.
        Assert.False(Core.IsInitializing || Core.IsInitialized);
        Frames.Run();
        Assert.True(Core.IsInitialized);
        Assert.True(ConfigTools.IsConfigFileUnchanged);
        Assert.IsType<LoggerConfiguratorConfigNode>(LoggerConfiguratorOutputLoader.LoadedNode);
        var order = new List<Type?>();
        // Positions in this list stand for the order of Core's services, so a smaller index means
        // the logger configurator comes before the actor host.
        foreach (var r in Core.CoreInitializer.Services)
            order.Add(r.ServiceType);
        Assert.True(order.IndexOf(typeof(LoggerConfiguratorService)) < order.IndexOf(typeof(ActorHostService)));
        Assert.NotNull(Core.Assets);
        // Three more frames let errors logged only after initialization reach the list.
        Frames.Run(3);
        Assert.Empty(errors);
    }

    [Fact]
    public void The_framework_starts_beside_the_games_first_scene() => FreshGame.Run(typeof(ShippedConfigTests), nameof(WithTheGame));

    public static void WithTheGame()
    {
        var errors = new List<string>();
        EngineLog.MessageLogged += m =>
        {
            if (m.Severity >= LogSeverity.Error)
                errors.Add(m.Text);
        };
        GameLoop.Start();
        var folder = FreshGame.NewDataFolder();
        App.DataPath = folder;
        Prefs.Open(folder);
        FrameworkLoadHooks.Install();
        GameContent.Boot();
        Frames.Run(30);
        Assert.True(Core.IsInitialized);
        Assert.Empty(errors);
    }
}
