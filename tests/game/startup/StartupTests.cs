using Arbolith.Privacy;
using Ropeburn.Content;
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Startup;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Remote;
using Ropeburn.StandIns.Privacy;
using Ropeburn.StandIns.Sdk;
using Ropeburn.StandIns.Sdk.Attribution;
using Ropeburn.StandIns.Sdk.Crash;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Startup;

public class StartupTests
{
    [Theory]
    [InlineData("none", "asked")]
    [InlineData("""{"show_custom_idfa":"false","ads_mediation":"MP"}""", "asked")]
    [InlineData("""{"broken""", "asked")]
    [InlineData("[]", "asked")]
    [InlineData("none", "denied")]
    [InlineData("bridge-fails", "asked")]
    [InlineData("no-attribution-key", "asked")]
    public void The_splash_leads_into_level_one_whatever_remote_configuration_says(string file, string consent) =>
        FreshGame.Run(typeof(StartupTests), nameof(SplashToLevel), file, consent);

    public static void SplashToLevel(string file, string consent)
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
        if (consent == "denied")
        {
            foreach (var type in new[] { ConsentType.PrivacyPolicy, ConsentType.Analytics, ConsentType.Profiling, ConsentType.AdvertisingIdentifier, ConsentType.Over16YearsOld })
                Prefs.SetInt(ConsentStatusDataUtility.GetConsentStatusPrefKey(type), (int)ConsentStatus.Denied);
        }
        if (file is not "none" and not "bridge-fails" and not "no-attribution-key")
            File.WriteAllText(Path.Combine(folder, StandInFiles.RemoteConfig), file);
        GameContent.Boot();
        if (file == "no-attribution-key")
            WithoutKey(folder, "AppsFlyer_devKey");
        Frames.Run();
        // The native remote configuration is gone before the SDK asks for it: its start fails.
        if (file == "bridge-fails")
            Ropeburn.Platform.Bridge.NativeBridge.Unregister(Ropeburn.StandIns.Sdk.RemoteConfig.RemoteConfigStandIn.ClassName);
        Assert.Equal("Splash", Scenes.Active?.Name);
        var splash = SceneObject.FindFirst<SplashScreen>(true)!;
        // The logo clip runs about two seconds before the fade.
        Frames.RunSeconds(1.6);
        Assert.False(splash.IsVideoCompleted);
        var popups = 0;
        // Nothing in the start-up times out, but parts of it (files, the framework's own start) finish in real
        // time: step frames until level 1 shows, bounded by the wall clock rather than by game time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Scenes.Active?.Name != "Level1")
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "level 1 did not show within 30 s");
            // A new player accepts the privacy popup when it comes.
            if (SceneObject.Find(PrivacyPopupWindow.AcceptButtonName)?.GetComponent<Button>() is { } accept)
            {
                popups++;
                accept.OnClick.Invoke();
            }
            Frames.Run();
        }
        // The level measures the frame rate behind the loading window, then hands over to the player.
        Frames.Until(() => Prefs.HasKey("Performance.FPSTest_qualityLevel") && GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 10, "the level-start benchmark");
        Assert.Equal(consent == "asked" ? 1 : 0, popups);
        Assert.True(FirebaseRemoteConfig.FirebaseConfigFetched);
        // A key missing from the property list costs only the service that needs it, and says so.
        if (file == "no-attribution-key")
            Assert.Contains(errors, e => e.Contains("AppsFlyer_devKey", StringComparison.Ordinal));
        else
            Assert.Empty(errors);
        // Nothing leaves the machine; without consent not even the local analytics file is written, crash
        // reports are not collected, and attribution hears of neither the analytics id nor the push token.
        var granted = consent == "asked";
        Assert.Equal(granted, File.Exists(Path.Combine(folder, StandInFiles.Analytics)));
        Assert.Equal(granted, CrashReportStandIn.IsCollecting);
        var attribution = granted && file != "no-attribution-key";
        Frames.Until(() => !attribution || LocalAttribution.UninstallToken is not null, 5, "the push token");
        Assert.Equal(attribution, LocalAttribution.UninstallToken is not null);
        if (!granted)
            Assert.Null(LocalAttribution.CustomerUserId);
    }

    // The shipped resources with one key taken out of the SDK's property list.
    private static void WithoutKey(string folder, string key)
    {
        var shipped = Resources.TextFolder;
        var copy = Path.Combine(folder, "resources");
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var plist = Path.Combine(copy, "Android", "AndroidConfiguration.plist");
        var lines = File.ReadAllLines(plist).Where(l => !l.Contains($"<key>{key}</key>", StringComparison.Ordinal));
        File.WriteAllLines(plist, lines);
        Resources.TextFolder = copy;
    }
}
