using System.Text.Json;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Sdk.Analytics;
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

public class AnalyticsEventsTests
{
    [Fact]
    public void Progress_events_name_world_level_and_rival_and_stop_outside_the_tracked_levels() => FreshGame.Run(typeof(AnalyticsEventsTests), nameof(Progress));

    public static void Progress()
    {
        var folder = SdkTestGame.Start();
        // Two worlds; the first with twelve levels, so that level index 11 lies past the tracked ones.
        var levels = Enumerable.Range(0, 12).Select(i => new LevelConfig { sceneName = "W0L" + i }).ToList();
        var worlds = new WorldsConfigs
        {
            worlds =
            [
                new WorldConfig { name = "First", dataName = "W0", defaultUnlocked = true, levelsConfig = new LevelsConfig { configs = levels } },
                new WorldConfig { name = "Second", dataName = "W1", levelsConfig = new LevelsConfig { configs = [new LevelConfig { sceneName = "W1L0" }] } },
            ],
        };
        // Registered before WorldsConfigs.Instance is first read below, so that the lookup finds
        // these two worlds.
        Resources.Register(WorldsConfigs.ResourcePath, () => worlds);
        FirebaseBinding.SetConsent(true);
        var all = WorldsConfigs.Instance!;

        all.CurrentWorld.levelsConfig!.CurrentConfig = levels[3];
        GameEvents.LevelStart();
        GameEvents.CheckpointStart();
        GameEvents.CheckpointComplete();
        GameEvents.LevelComplete();
        levels[3].CompletedCounter = 1;
        // A level completed before reports nothing more, not even a second completion.
        GameEvents.LevelStart();
        GameEvents.LevelComplete();
        // Neither the start nor the checkpoint of index 11 may appear in the expected names.
        all.CurrentWorld.levelsConfig.CurrentConfig = levels[11];
        GameEvents.LevelStart();
        GameEvents.CheckpointStart();
        // In the second world the start and the checkpoint go unreported too; its completion is
        // still sent, as world_1_level_0_completed.
        all.SetWorld(1);
        GameEvents.LevelStart();
        GameEvents.CheckpointComplete();
        // The completion has no world bound.
        GameEvents.LevelComplete();
        GameEvents.GameOver(2, 1.5f, won: true);

        // Twelve calls leave six events. The whole sequence is compared in order, so an event that
        // should have been held back fails the test just as a missing one does.
        Assert.Equal(
            [
                "world_0_level_3_start", "world_0_level_3_checkpoint_0_start", "world_0_level_3_checkpoint_0_complete",
                "world_0_level_3_completed", "world_1_level_0_completed", "game_over",
            ],
            Events(folder).Select(e => e.GetProperty("name").GetString()!));
        var gameOver = Events(folder).Last().GetProperty("parameters");
        // The chunk joins the level's scene name and the first argument of GameOver: W1L0 and 2.
        // GetString throws on a JSON number or boolean, so these lines also require every
        // parameter to be written as text.
        Assert.Equal("W1L0_2", gameOver.GetProperty("chunk").GetString());
        Assert.Equal("1.5", gameOver.GetProperty("distance").GetString());
        Assert.Equal("True", gameOver.GetProperty("won").GetString());
    }

    [Fact]
    public void Event_names_lose_their_blanks_and_a_missing_analytics_layer_does_not_stop_the_game() => FreshGame.Run(typeof(AnalyticsEventsTests), nameof(Sender));

    public static void Sender()
    {
        var folder = SdkTestGame.Start();
        FirebaseBinding.SetConsent(true);
        EventSender.Track("level up now");
        Assert.Equal("level_up_now", Events(folder).Single().GetProperty("name").GetString());
        // With the analytics class gone the next event cannot be delivered; that must cost one
        // warning, with no error and no exception.
        Platform.Bridge.NativeBridge.Unregister(FirebaseBinding.FirebaseAnalyticsJavaClass);
        var warnings = 0;
        // Listening starts only here, so warnings from the start-up or the first event do not
        // count towards the one expected.
        EngineLog.MessageLogged += m => warnings += m.Severity == LogSeverity.Warning ? 1 : 0;
        EventSender.Track("lost");
        Assert.Equal(1, warnings);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_levels_completed_in_all_are_stored() => FreshGame.Run(typeof(AnalyticsEventsTests), nameof(Statistics));

    public static void Statistics()
    {
        var folder = SdkTestGame.Start();
        // Both forms read the property and write it back, so a fresh game goes from 0 to 2 and
        // then 3. Reading the key from Prefs afterwards shows that the value was stored and not
        // merely held in memory.
        GameStatistics.TotalLevelsCompleteCount += 2;
        GameStatistics.TotalLevelsCompleteCount++;
        Assert.Equal(3, GameStatistics.TotalLevelsCompleteCount);
        Assert.Equal(3, Prefs.GetInt(GameStatistics.TotalLevelsCompleteCountKey, 0));
    }

    /// <summary>
    /// Reads the file anew at each call, so it sees what has been written up to then, in file
    /// order. Records of other kinds are left out, and one without a "kind" would throw.
    /// </summary>
    private static List<JsonElement> Events(string folder) =>
        new JsonLinesFile(Path.Combine(folder, StandInFiles.Analytics)).ReadAll().Where(e => e.GetProperty("kind").GetString() == "event").ToList();
}
