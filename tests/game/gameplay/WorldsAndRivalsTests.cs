/*
 * Covers how progress is kept and moved on, from worlds through levels down to single rivals. One
 * group of tests registers a small WorldsConfigs and checks the order of play, the handling of
 * stored indexes and the completion of a world. Another builds a row of LevelChunk objects and
 * drives a LevelChunksController through reset, stop and game-over notices. The last ones check
 * how a rival's title is translated. Each test method hands a static body to FreshGame.Run, and
 * numbers travel to it as invariant text.
 */
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class WorldsAndRivalsTests
{
    /// <summary>World A with two levels of two rivals, then world B with one level.</summary>
    private static WorldsConfigs TwoWorlds(out ChunkSettings[][] rivals)
    {
        // The outer index counts levels across both worlds: 0 and 1 belong to world A, 2 to world
        // B. So r[1][0] is the first rival of A's second level.
        rivals = [[Rival("a1"), Rival("a2")], [Rival("a3"), Rival("a4")], [Rival("b1")]];
        var worlds = new WorldsConfigs
        {
            worlds =
            [
                new WorldConfig
                {
                    name = "A", dataName = "A", defaultUnlocked = true,
                    levelsConfig = new LevelsConfig { configs = [Level("A1", rivals[0]), Level("A2", rivals[1])] },
                },
                new WorldConfig { name = "B", dataName = "B", levelsConfig = new LevelsConfig { configs = [Level("B1", rivals[2])] } },
            ],
        };
        // The configuration has to be registered before Instance is read.
        Resources.Register(WorldsConfigs.ResourcePath, worlds);
        return WorldsConfigs.Instance!;
    }

    private static ChunkSettings Rival(string name) => new() { name = name, title = name };

    private static LevelConfig Level(string scene, ChunkSettings[] rivals) => new() { sceneName = scene, chunksSettings = rivals };

    [Fact]
    public void Rivals_open_in_order_across_the_levels_of_a_world() => FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(Order));

    public static void Order()
    {
        var worlds = TwoWorlds(out var r);
        Assert.True(worlds.CanPlay(r[0][0]));
        // The first rival of the second level stays closed until both rivals of the first are
        // beaten, so the order runs on across the level boundary.
        Assert.False(worlds.CanPlay(r[1][0]));
        Assert.Same(r[0][0], worlds.CurrentWorld.LastNotCompletedChunk);
        r[0][0].Complete();
        r[0][1].Complete();
        Assert.True(worlds.CanPlay(r[1][0]));
        Assert.False(worlds.CanPlay(r[1][1]));
        Assert.Equal(1, worlds.CurrentWorld.LastNotCompletedLevelIndex);
        Assert.Same(r[1][0], worlds.CurrentWorld.LastNotCompletedChunk);
        // A rival of another world has nothing before it in this world's order.
        Assert.True(worlds.CanPlay(r[2][0]));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(-3, 0)]
    public void A_stored_level_outside_the_list_is_clamped_into_it(int stored, int expected) =>
        FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(Clamp), stored.ToString(System.Globalization.CultureInfo.InvariantCulture), expected.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Clamp(string stored, string expected)
    {
        // The index is stored before the worlds are built, as if left by an earlier session. The
        // key starts with world A's "A".
        Prefs.SetInt("ALevelsConfigIndex", int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        var levels = TwoWorlds(out _).CurrentWorld.levelsConfig!;
        Assert.Same(levels.configs[int.Parse(expected, System.Globalization.CultureInfo.InvariantCulture)], levels.CurrentConfig);
        // Reading CurrentConfig above also writes the clamped index back, so a stored 5 becomes 1
        // in the preferences, the last of two levels.
        Assert.Equal(int.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), Prefs.GetInt("ALevelsConfigIndex"));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_stored_world_outside_the_list_falls_back_to_the_first(int stored) =>
        FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(WorldFallback), stored.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void WorldFallback(string stored)
    {
        Prefs.SetInt(WorldsConfigs.CurrentWorldIndexKey, int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));
        // Unlike a level index, a world index that is too high is not clamped to the last entry: 7
        // gives world A, not B.
        Assert.Equal("A", TwoWorlds(out _).CurrentWorld.name);
    }

    [Fact]
    public void Completing_a_world_counts_it_unlocks_the_next_and_starts_its_run_again() => FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(WorldRun));

    public static void WorldRun()
    {
        var worlds = TwoWorlds(out var r);
        var a = worlds.worlds[0];
        var levels = a.levelsConfig!;
        Assert.False(worlds.worlds[1].IsUnlocked);
        levels.configs[0].CompleteLevel();
        Assert.True(levels.configs[0].ShowCompleteAnimation);
        Assert.True(levels.configs[1].ShowUnlockAnimation);
        Assert.Equal(1, levels.configs[0].CompletedCounter);
        // Clearing the flag by hand lets the second completion show that it does not ask for the
        // animation again.
        levels.configs[0].ShowCompleteAnimation = false;
        levels.configs[0].CompleteLevel();
        Assert.False(levels.configs[0].ShowCompleteAnimation);

        // The world's last rival is marked beaten and its last level made current before that
        // level is completed, which is what finishes the world.
        r[1][1].Complete();
        levels.CurrentConfig = levels.configs[1];
        levels.configs[1].CompleteLevel();
        Assert.Equal(1, a.CompleteCount);
        Assert.True(worlds.worlds[1].IsUnlocked);
        // Finishing the world takes it back to its first level and clears the levels' marks for
        // this run, while the rival's own completion survives, as the last assertion shows.
        Assert.Equal(0, levels.CurrentConfigIndex);
        Assert.False(levels.configs[0].IsCompletedInWorldRun);
        Assert.True(r[1][1].IsCompleted);
    }

    /// <summary>
    /// Builds a row of rivals with one "Prop" child each, whose active state later tells which
    /// rival is set up. OnInit is called by hand once the children are in place, so that the
    /// controller can find them.
    /// </summary>
    private static LevelChunksController RivalRow(int count)
    {
        var row = new SceneObject("Rivals");
        for (var i = 0; i < count; i++)
        {
            var chunk = new SceneObject($"Rival {i}");
            chunk.Transform.SetParent(row.Transform);
            chunk.AddComponent(new LevelChunk { settings = Rival($"r{i}") });
            new SceneObject("Prop").Transform.SetParent(chunk.Transform);
        }
        var controller = row.AddComponent(new LevelChunksController());
        controller.OnInit();
        return controller;
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void A_stored_rival_is_set_up_clamped_into_the_row(int stored, int setUp) =>
        FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(SetUp), stored.ToString(System.Globalization.CultureInfo.InvariantCulture), setUp.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void SetUp(string stored, string setUp)
    {
        var expected = int.Parse(setUp, System.Globalization.CultureInfo.InvariantCulture);
        var controller = RivalRow(3);
        // The value is stored unclamped, and OnLevelReset brings it into range: with three rivals,
        // 3 becomes 2 and -1 becomes 0.
        controller.CurrentChunk = int.Parse(stored, System.Globalization.CultureInfo.InvariantCulture);
        controller.OnLevelReset();
        Assert.Equal(expected, controller.CurrentChunk);
        Assert.Same(controller.chunks[expected], LevelChunk.CurrentChunk);
        // Just the chosen rival's prop may be active; those of its neighbours are switched off.
        for (var i = 0; i < 3; i++)
            Assert.Equal(i == expected, controller.chunks[i].Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shown_win_moves_on_to_the_next_rival_and_a_loss_changes_nothing() => FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(WinAndLoss));

    public static void WinAndLoss()
    {
        var controller = RivalRow(3);
        controller.CurrentChunk = 1;
        controller.OnLevelReset();
        GameOverNotice.Raise(false);
        // A loss leaves both the current index and the total of wins as they were.
        Assert.Equal((1, 0), (controller.CurrentChunk, LevelChunksController.TotalChunkCompleteCount));

        FinishCollider.currentStatus = FinishCollider.Status.PlayerWon;
        // Stopping the level with this status marks the rival as beaten. The index moves from 1 to
        // 2 only with the notice that follows, so the two steps are checked apart.
        controller.OnLevelStop();
        Assert.True(controller.chunks[1].settings!.IsCompleted);
        GameOverNotice.Raise(true);
        Assert.Equal((2, 1), (controller.CurrentChunk, LevelChunksController.TotalChunkCompleteCount));
        Assert.True(controller.IsLastChunk);

        controller.OnLevelReset();
        Assert.Same(controller.chunks[2], LevelChunk.CurrentChunk);
        // A win against the last rival has no next one to move to and completes the row instead.
        GameOverNotice.Raise(true);
        Assert.True(controller.IsAllChunksCompleted);
        controller.ClearData();
        // Reads the stored value through a new UserDataInt, so the check covers what was saved and
        // not only what the controller holds.
        Assert.Equal(0, new UserDataInt(controller.SceneObject.Scene.Name + "Rivals", UserDataManager.Instance, -1).Value);
    }

    [Fact]
    public void A_title_with_the_word_level_is_lowered_and_any_other_kept() => FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(Titles));

    public static void Titles()
    {
        // With no language in place the translation of a key is the key itself.
        Assert.Equal("level 5 boss", new ChunkSettings { title = "Level 5 Boss" }.LocalizedTitle);
        Assert.Equal("Big Bertha", new ChunkSettings { title = "Big Bertha" }.LocalizedTitle);
    }

    [Fact]
    public void A_title_that_is_a_translation_key_shows_in_the_players_language() => FreshGame.Run(typeof(WorldsAndRivalsTests), nameof(KeyTitles));

    public static void KeyTitles()
    {
        Localization.LocalizationBoot.Start(Localization.LocalizationBoot.Config(), Arbolith.Localization.SystemLanguage.German);
        // A title that is a known key is translated, while "Big Bertha", which is no key, comes
        // back unchanged.
        Assert.Equal("Bauer Fred", new ChunkSettings { title = "rival_farmer_fred" }.LocalizedTitle);
        Assert.Equal("Big Bertha", new ChunkSettings { title = "Big Bertha" }.LocalizedTitle);
    }
}
