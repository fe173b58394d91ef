/*
 * Plays the first level through its four rivals and checks that the coins earned are still there
 * in a second game. The two FreshGame.Run calls are linked by one data folder: BeatTheRow earns
 * the coins and returns their amount as text, then CoinsAfterLaunch opens the same folder and
 * returns what it finds.
 */
using System.Globalization;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class CampaignRowTests
{
    [Fact]
    public void Beating_the_four_rivals_completes_the_level_and_the_coins_outlive_the_game()
    {
        var data = FreshGame.NewDataFolder();
        var first = FreshGame.Run(typeof(CampaignRowTests), nameof(BeatTheRow), data)!;
        var again = FreshGame.Run(typeof(CampaignRowTests), nameof(CoinsAfterLaunch), data)!;
        Assert.Equal(first, again);
    }

    public static string BeatTheRow(string data)
    {
        // The data folder and the saved values must be in place before the level opens, because
        // DuelRun.OpenLevel already looks in Prefs for the player's engine level.
        App.DataPath = data;
        Prefs.Open(data);
        // A completed level returns to the main menu.
        Content.Screens.Menu.MenuContent.Register();
        DuelRun.OpenLevel(0, 1);
        var coins = CurrencyController.Instance.mainCurrency;
        var start = coins.Value;
        for (var rival = 0; rival < 4; rival++)
        {
            // From the second pass on, this shows that the level moved to the next rival by
            // itself; the test never sets the chunk after opening.
            Assert.Equal(WorldsContent.RivalsOf(0)[rival], LevelChunk.CurrentChunk!.settings);
            var (result, _) = DuelRun.Play(DuelRun.Driver.Skilled);
            Assert.True(result == FinishCollider.Status.PlayerWon, $"rival {rival}: {result} in state {GameController.Instance.CurrentGameState}");
            Assert.True(WorldsContent.RivalsOf(0)[rival].IsCompleted);
            Frames.Run(30);
            DuelRun.Click(Level1Hud.RestartButtonName);
            // The same button is clicked after the last win too, but it leads to the main menu.
            // Waiting for another rival would then time out, so the loop ends here.
            if (rival == 3)
                break;
            // DuelRun.Play starts by pressing the play button, so the next rival must be active
            // and the game back at tap-to-play first.
            Frames.Until(() => DuelRun.RivalCar() is { } car && car.SceneObject.ActiveInHierarchy && GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 10, "the next rival");
            Frames.Run(10);
        }
        // After the last rival the level is completed and the main menu opens.
        Frames.Until(() => Scenes.GetByName(Ropeburn.Screens.MainMenu.SceneName) is not null, 20, "the main menu");
        // A new config holding just the scene name reads the count, so completion is kept under
        // that name and not in the object.
        Assert.Equal(1, new LevelConfig { sceneName = Campaign.Levels[0].SceneName }.CompletedCounter);
        Assert.Equal(0, EngineLog.ErrorCount);
        Assert.Equal(4, LevelChunksController.TotalChunkCompleteCount);
        Assert.True(coins.Value > start);
        GameLoop.Shutdown();
        return coins.Value.ToString(CultureInfo.InvariantCulture);
    }

    public static string CoinsAfterLaunch(string data)
    {
        // No level is opened and nothing is earned here, so an amount equal to the first game's
        // has come from the folder.
        App.DataPath = data;
        Prefs.Open(data);
        Ropeburn.Content.GameFramework.GameFrameworkContent.Register();
        return CurrencyController.Instance.mainCurrency.Value.ToString(CultureInfo.InvariantCulture);
    }
}
