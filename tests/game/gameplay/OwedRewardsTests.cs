using System.Globalization;
using System.Numerics;
using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Level;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.StandIns.Privacy;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>
/// A won duel closed before the player has taken everything it earned: the game is left at a moment of the result
/// screen or the crate with what the store would hold a second later, and launched again on the same folder. The
/// next launch must pay every coin and hand out every prize, in the crate they were due in (a rare one after the
/// level's last rival); after the level's last rival, complete the level.
/// </summary>
public class OwedRewardsTests
{
    private const float SecondsInBand = 7f;

    [Theory]
    [InlineData(1, "result")]
    [InlineData(1, "crate shut")]
    [InlineData(1, "crate open")]
    [InlineData(3, "result")]
    [InlineData(3, "crate shut")]
    [InlineData(3, "crate open")]
    public void A_game_closed_on_the_result_screen_or_in_a_crate_loses_no_coin_and_no_prize(int rival, string moment)
    {
        var dir = FreshGame.NewDataFolder();
        var owed = FreshGame.Run(typeof(OwedRewardsTests), nameof(WinAndClose), dir, rival.ToString(CultureInfo.InvariantCulture), moment)!.Split('|');
        Assert.Equal(owed[0], FreshGame.Run(typeof(OwedRewardsTests), nameof(LaunchAndCollect), dir, owed[1]));
    }

    /// <summary>Wins against the rival and stops at the moment; gives what the player must end up with.</summary>
    public static string WinAndClose(string dir, string rivalText, string moment)
    {
        Prefs.Open(dir);
        var rival = int.Parse(rivalText, CultureInfo.InvariantCulture);
        DuelRun.OpenLevel(rival, 5);
        var coins = CurrencyController.Instance.mainCurrency;
        LevelStatistics.timeInBest = SecondsInBand;
        var duel = LevelStatistics.TotalReward;
        var expected = coins.Value + duel + Campaign.RivalsOf(0)[rival].CashAfterWin;
        FinishCollider.currentStatus = FinishCollider.Status.PlayerWon;
        LevelBase.instance!.GameOver();
        Frames.RunSeconds(GameOverPanel.BlockSeconds + 2.2);
        var prizes = new List<string>();
        foreach (var reward in RewardsDepot.Pending)
        {
            if (reward.unlockable is { } item)
                prizes.Add(item.id);
        }
        Assert.NotEmpty(prizes);
        if (moment != "result")
        {
            DuelRun.Click(GameOverPanel.X1ButtonName);
            Frames.RunSeconds(1.5);
            Assert.True(CratesController.Instance.cratesWindow.IsShown);
            if (moment == "crate open")
            {
                var middle = new Vector2(640, 360);
                for (var i = 0; i < 3; i++)
                    Click(middle);
                Frames.RunSeconds(2);
                Assert.True(Ropeburn.Screens.Crates.CratesView.Instance!.CanClose);
                Assert.Equal(expected, coins.Value);
            }
        }
        // What the store holds a second later, when the writer has caught up: a kill right then loses no more.
        Frames.RunSeconds(1);
        Prefs.Flush();
        var crate = moment == "crate open" ? "none" : rival == 3 ? "Rare" : "Common";
        return Worth(expected, completed: rival == 3 ? 1 : 0, crate) + "|" + string.Join(',', prizes);
    }

    /// <summary>Starts the game on the folder, plays up to the first rival's set-up and takes any crate it offers.</summary>
    public static string LaunchAndCollect(string dir, string prizes)
    {
        GameLoop.Start(6);
        App.DataPath = dir;
        Prefs.Open(dir);
        GameContent.Boot();
        for (var frame = 0; Scenes.Active?.Name != Ropeburn.Screens.MainMenu.SceneName || GameController.Instance.CurrentGameState == GameState.LOADING; frame++)
        {
            Assert.True(frame < 3600, $"the game did not reach the main menu (in {Scenes.Active?.Name})");
            if (SceneObject.Find(PrivacyPopupWindow.AcceptButtonName)?.GetComponent<Button>() is { } accept)
                accept.OnClick.Invoke();
            Frames.Run();
        }
        // The coins are paid and the level's completion counted at once; the prizes wait for the next crate.
        Assert.Equal(0, OwedRewards.Coins);
        Assert.Equal(string.Empty, OwedRewards.Level);
        var level = WorldsConfigs.Instance!.CurrentWorld.levelsConfig!;
        level.LoadCurrentLevel();
        Frames.Until(() => Car.playerCar is not null && GameController.Instance.CurrentGameState is GameState.CRATE or GameState.TAP_TO_PLAY, 30, "the level");
        Frames.RunSeconds(1.5);
        var crates = CratesController.Instance;
        var crate = !crates.cratesWindow.IsShown ? "none"
            : crates.currentCrate == crates.rare ? "Rare"
            : crates.currentCrate == crates.common ? "Common" : "another";
        if (crates.cratesWindow.IsShown)
        {
            var middle = new Vector2(640, 360);
            for (var i = 0; i < 3; i++)
                Click(middle);
            Frames.RunSeconds(2);
            DuelRun.Click(Content.Screens.Crates.CratesWindow.ConfirmName);
            Frames.RunSeconds(1);
        }
        Assert.False(RewardsDepot.IsAnyCrate);
        Assert.False(Prefs.HasKey(RewardsDepot.StoredKey));
        foreach (var id in prizes.Split(','))
            Assert.True(Prefs.GetInt(id + Unlockable.UnlockedSuffix) == 1, $"the prize {id} is not owned");
        var completed = level.configs[0].CompletedCounter;
        if (completed == 1)
            Assert.Equal(0, LevelChunksController.Instance!.CurrentChunk);
        return Worth(CurrencyController.Instance.mainCurrency.Value, completed, crate);
    }

    private static string Worth(int coins, int completed, string crate) =>
        string.Create(CultureInfo.InvariantCulture, $"coins={coins} completed={completed} crate={crate}");

    private static void Click(Vector2 at)
    {
        Input.Feed.PointerDown(at);
        Frames.Run();
        Input.Feed.PointerUp(at);
        Frames.Run();
    }
}
