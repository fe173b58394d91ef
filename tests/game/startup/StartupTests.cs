using Ropeburn.Content;
using Ropeburn.GameFramework.Startup;
using Ropeburn.Platform;
using Ropeburn.Sdk.Remote;
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Startup;

public class StartupTests
{
    [Theory]
    [InlineData("none")]
    [InlineData("""{"show_custom_idfa":"false","ads_mediation":"MP"}""")]
    [InlineData("""{"broken""")]
    [InlineData("[]")]
    public void The_splash_leads_into_level_one_whatever_remote_configuration_says(string file) =>
        FreshGame.Run(typeof(StartupTests), nameof(SplashToLevel), file);

    public static void SplashToLevel(string file)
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
        if (file != "none")
            File.WriteAllText(Path.Combine(folder, StandInFiles.RemoteConfig), file);
        GameContent.Boot();
        Frames.Run();
        Assert.Equal("Splash", Scenes.Active?.Name);
        var splash = SceneObject.FindFirst<SplashScreen>(true)!;
        Frames.RunSeconds(0.5);
        Assert.False(splash.IsVideoCompleted);
        Frames.Until(() => Scenes.Active?.Name == "Level1", 20, "level 1");
        Assert.True(FirebaseRemoteConfig.FirebaseConfigFetched);
        Assert.Empty(errors);
        // Nothing is sent anywhere: with consent denied no analytics file is even written.
        Assert.False(File.Exists(Path.Combine(folder, StandInFiles.Analytics)));
    }
}
