/*
 * Tests how the game-over screen pays a duel's coins and moves on, through the x1 button, the
 * reward dial with its video, and the bonus. OpenLevel starts the level with a recording ads SDK,
 * and Finish ends the duel and waits for the buttons. A scenario then clicks by button name and
 * raises the video events itself. Most of the state lives in statics such as LevelStatistics,
 * FinishCollider and AdsConfig, so values that shape a duel are set before Finish. Other screen
 * tests use OpenLevel and Finish as well.
 */
using System.Globalization;
using System.Numerics;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Game.Tests.Sdk;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Screens;
using Ropeburn.Sdk.Pacing;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>The game-over screen of the shipped level, pressed where its buttons are, on every way the coins can go.</summary>
public class GameOverTests
{
    /// <summary>
    /// Time in the best band given to each duel. At 10 coins per second it makes 70 coins, hence
    /// the 210 expected for a multiplier of 3.
    /// </summary>
    private const float SecondsInBand = 7f;

    // Each path must pay exactly once: what it pays, in multiples of the duel's coins (the dial's multiplier for a watched video).
    [Theory]
    [InlineData("x1")]
    [InlineData("x1 twice")]
    [InlineData("dial watched")]
    [InlineData("dial watched, collect twice")]
    [InlineData("dial cancelled")]
    [InlineData("dial unavailable")]
    [InlineData("bigger prize")]
    public void The_duels_coins_are_paid_once_on_every_path(string path) => FreshGame.Run(typeof(GameOverTests), nameof(Pay), path);

    public static void Pay(string path)
    {
        var sdk = OpenLevel(rival: 1);
        var coins = CurrencyController.Instance.mainCurrency;
        // Set before the duel ends, so that the bonus is already part of the reward when the
        // screen is built.
        if (path == "bigger prize")
            LevelStatistics.rewardBonusPercent = 50f;
        var duel = Finish(won: false);
        // Read with the screen up and nothing collected yet, so each later check measures the
        // payment alone.
        var before = coins.Value;
        // The bonus is half the duel's coins in whole numbers: a duel of 70 pays 70 + 35 = 105.
        var paid = path == "bigger prize" ? duel + (duel / 2) : duel;
        Assert.Equal(paid, LevelStatistics.TotalReward);
        if (path == "bigger prize")
            Assert.True(SceneObject.Find("Bonus Cash")!.Transform.GetChild(0).SceneObject.ActiveInHierarchy);

        if (path.StartsWith("dial", StringComparison.Ordinal))
        {
            // Has to be set before the dial is pressed, because the press is what asks for the
            // video.
            sdk.RewardedReady = path != "dial unavailable";
            DuelRun.Click(GameOverPanel.DialName);
            var x1 = SceneObject.Find(GameOverPanel.X1ButtonName)!.Transform;
            if (path.StartsWith("dial watched", StringComparison.Ordinal))
            {
                // The multiplier depends on where the needle stood at the click. It is read now
                // because collecting sets it back to 1.
                var multiplier = (int)LevelStatistics.multiplier;
                Assert.Equal(Vector3.Zero, x1.LocalScale);
                // The test plays the SDK's part: the video is displayed, then ends with success.
                // The Collect button is pressed a moment later.
                sdk.Raise("video display");
                sdk.Raise("video success");
                Frames.RunSeconds(0.6);
                DuelRun.Click(GameOverPanel.CollectButtonName);
                if (path.EndsWith("twice", StringComparison.Ordinal))
                    DuelRun.Click(GameOverPanel.CollectButtonName);
                Frames.Run(5);
                Assert.Equal(before + (paid * multiplier), coins.Value);
                AssertMovedOn();
                return;
            }
            // An unavailable video must not be requested at all. In the cancelled case exactly one
            // request goes out, for the RewardMultiplier placement.
            Assert.Equal(path == "dial unavailable" ? "" : "rewarded RewardMultiplier", string.Join(',', sdk.Requests));
            if (path == "dial cancelled")
            {
                sdk.Raise("video display");
                sdk.Raise("video cancel");
            }
            // The x1 button is back, the multiplier is 1 and nothing was paid.
            Frames.Run(5);
            Assert.Equal(Vector3.One, x1.LocalScale);
            Assert.Equal(1f, LevelStatistics.multiplier);
            Assert.Equal(before, coins.Value);
            Frames.RunSeconds(2.5);
        }
        // Reached by the plain, bonus, cancelled and unavailable paths. After a failed video, x1
        // must still pay the single amount.
        DuelRun.Click(GameOverPanel.X1ButtonName);
        if (path == "x1 twice")
            DuelRun.Click(GameOverPanel.X1ButtonName);
        Frames.Run(5);
        Assert.Equal(before + paid, coins.Value);
        AssertMovedOn();
        // The bonus was for that duel only.
        Assert.Equal(0f, LevelStatistics.rewardBonusPercent);
    }

    [Fact]
    public void A_tap_at_the_far_end_of_the_sweep_takes_the_last_sector() => FreshGame.Run(typeof(GameOverTests), nameof(FarEnd));

    public static void FarEnd()
    {
        OpenLevel(rival: 1);
        Finish(won: false);
        var dial = GameOverView.Instance!.clockRewardButton!;
        Assert.Equal([1, 2, 3, 5, 10], dial.areas.Select(a => a.Multiplier));
        // The needle sweeps from DialBounds to 1 - DialBounds of a full turn, and this puts it
        // exactly on the far edge, where a search for a sector could run past the last one.
        dial.indicator!.LocalRotation = MathX.Euler(0f, 0f, -(1f - GameOverPanel.DialBounds) * 360f);
        // Called directly instead of through a click, so no frame runs that could move the needle
        // off the edge.
        dial.OnClicked();
        Assert.Equal(10f, LevelStatistics.multiplier);
        dial.indicator!.LocalRotation = MathX.Euler(0f, 0f, -GameOverPanel.DialBounds * 360f);
        // The opposite edge of the sweep belongs to the first sector.
        Assert.Same(dial.areas[0], dial.SectorUnderNeedle());
    }

    [Theory]
    [InlineData("1, 2,x,5", "1,2,5")]
    [InlineData("-1000,0,3", "3")]
    [InlineData("x,y", "1,2,3,5,10")]
    [InlineData("-1000", "1,2,3,5,10")]
    [InlineData("", "1,2,3,5,10")]
    public void The_dial_builds_a_sector_for_each_multiplier_of_one_or_more_and_keeps_its_own_without_one(string remote, string sectors) =>
        FreshGame.Run(typeof(GameOverTests), nameof(Multipliers), remote, sectors);

    public static void Multipliers(string remote, string sectors)
    {
        // Put in place before the level opens, so that the dial finds the remote list when it
        // builds its sectors.
        Ropeburn.Sdk.Remote.RemoteConfig.remoteConfig = new FixedRemoteConfig(new() { [ClockRewardButton.MultipliersKey] = remote });
        OpenLevel(rival: 1);
        Finish(won: false);
        var dial = GameOverView.Instance!.clockRewardButton!;
        // Spaces around a number are accepted and pieces that are not numbers of at least 1 are
        // dropped: "1, 2,x,5" leaves 1, 2 and 5. If nothing valid remains, the dial keeps its own
        // five.
        Assert.Equal(sectors, string.Join(',', dial.areas.Select(a => a.Multiplier)));
        Assert.True(dial.canvasGroup!.Interactable);
        Assert.Equal(Vector3.One, SceneObject.Find(GameOverPanel.X1ButtonName)!.Transform.LocalScale);
    }

    // A remote list builds no more sectors than the dial can hold, however long it is; what is left out is told once.
    [Theory]
    [InlineData(11, "1,2,3,4,5,6,7,8,9,10", 1)]
    [InlineData(500_000, "1,2,3,4,5,6,7,8,9,10", 499_990)]
    [InlineData(10, "1,2,3,4,5,6,7,8,9,10", 0)]
    public void A_long_multiplier_list_builds_the_dials_most_sectors_and_warns_once(int entries, string sectors, int leftOut) =>
        FreshGame.Run(typeof(GameOverTests), nameof(LongList), entries.ToString(CultureInfo.InvariantCulture), sectors, leftOut.ToString(CultureInfo.InvariantCulture));

    public static void LongList(string entries, string sectors, string leftOut)
    {
        // Invalid pieces among them are skipped before the bound is counted.
        var list = "x,0," + string.Join(',', Enumerable.Range(1, int.Parse(entries, CultureInfo.InvariantCulture)));
        Ropeburn.Sdk.Remote.RemoteConfig.remoteConfig = new FixedRemoteConfig(new() { [ClockRewardButton.MultipliersKey] = list });
        var warnings = new List<string>();
        // Listens before the level opens, since the warning comes while the dial is being built.
        // Other warnings are filtered out by their text.
        EngineLog.MessageLogged += m =>
        {
            if (m.Severity == LogSeverity.Warning && m.Text.Contains("reward dial", StringComparison.Ordinal))
                warnings.Add(m.Text);
        };
        OpenLevel(rival: 1);
        Finish(won: false);
        var dial = GameOverView.Instance!.clockRewardButton!;
        Assert.Equal(sectors, string.Join(',', dial.areas.Select(a => a.Multiplier)));
        // The container has one child besides the sectors, hence the minus one. This counts real
        // objects, so surplus sectors left out of the areas list would be noticed.
        Assert.Equal(ClockRewardButton.MaxAreas, dial.areaContainer!.ChildCount - 1);
        if (leftOut == "0")
            Assert.Empty(warnings);
        else
            Assert.Equal($"The reward dial takes at most 10 multipliers: the {leftOut} after them in clock_reward_multipliers are left out", Assert.Single(warnings));
    }

    // Whatever multiplier reaches the run, what it pays is no debt and no wrapped-round number.
    [Theory]
    [InlineData(-1000f, 0)]
    [InlineData(0f, 0)]
    [InlineData(3f, 210)]
    [InlineData(2147483647f, int.MaxValue)]
    [InlineData(float.NaN, 0)]
    public void A_multiplied_reward_never_takes_coins(float multiplier, int paid) =>
        FreshGame.Run(typeof(GameOverTests), nameof(PayMultiplied), multiplier.ToString("R", System.Globalization.CultureInfo.InvariantCulture), paid.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Needs no level: it fills LevelStatistics by hand and consumes it. Seven seconds at 10 coins
    /// make 70, so 3 pays 210, -1000 pays nothing instead of taking 70,000, and the largest
    /// multiplier stops at int.MaxValue.
    /// </summary>
    public static void PayMultiplied(string multiplier, string paid)
    {
        Prefs.Open(FreshGame.NewDataFolder());
        GameFrameworkContent.Register();
        var coins = CurrencyController.Instance.mainCurrency;
        // Empties the wallet, so the balance at the end equals the payment.
        coins.Add(-coins.Value);
        LevelStatistics.howMuchMoneyPerSecond = 10f;
        LevelStatistics.timeInBest = SecondsInBand;
        LevelStatistics.multiplier = float.Parse(multiplier, System.Globalization.CultureInfo.InvariantCulture);
        LevelStatistics.Consume(withMultiplier: true);
        Assert.Equal(int.Parse(paid, System.Globalization.CultureInfo.InvariantCulture), coins.Value);
    }

    [Fact]
    public void Against_the_very_first_rival_the_dial_is_hidden_and_a_win_moves_on_to_the_next_rival() => FreshGame.Run(typeof(GameOverTests), nameof(FirstRival));

    public static void FirstRival()
    {
        OpenLevel(rival: 0);
        var shown = new List<bool>();
        // Subscribed before the duel ends, so the list records each announcement; exactly one is
        // expected.
        GameOverView.Shown += shown.Add;
        Finish(won: true);
        Assert.False(GameOverView.Instance!.clockRewardButton!.canvasGroup!.Interactable);
        Assert.Equal([true], shown);
        Assert.Equal(1, LevelChunksController.TotalChunkCompleteCount);
        // The result has been used up by the time the screen stands, so it cannot decide the next
        // duel.
        Assert.Equal(FinishCollider.Status.NotResolved, FinishCollider.currentStatus);
        DuelRun.Click(GameOverPanel.X1ButtonName);
        Frames.Run(10);
        // Rivals count from zero, so the win against rival 0 leads to rival 1.
        Assert.Equal(1, LevelChunksController.Instance!.CurrentChunk);
    }

    [Fact]
    public void The_second_click_of_a_double_click_on_x1_does_not_start_the_next_duel() => FreshGame.Run(typeof(GameOverTests), nameof(DoubleClick));

    public static void DoubleClick()
    {
        OpenLevel(rival: 1);
        Finish(won: false);
        // The second click of a quick double click comes once the screen has gone, where PLAY is coming up.
        DuelRun.Click(GameOverPanel.X1ButtonName);
        Frames.RunSeconds(0.2);
        // The x1 button has already gone, so the next click can land on PLAY alone.
        Assert.Null(SceneObject.Find(GameOverPanel.X1ButtonName));
        // PLAY ignores clicks for its first moments. Without that guard this click would start a
        // duel the player did not ask for.
        DuelRun.Click(TapToPlayPanel.PlayButtonName);
        Frames.Run(5);
        Assert.Equal(GameState.TAP_TO_PLAY, GameController.Instance.CurrentGameState);

        // Once it is up, PLAY starts the duel.
        Frames.RunSeconds(TapToPlayPanel.PlayButtonGuardSeconds);
        DuelRun.Click(TapToPlayPanel.PlayButtonName);
        Assert.NotEqual(GameState.TAP_TO_PLAY, GameController.Instance.CurrentGameState);
    }

    [Fact]
    public void While_an_interstitial_is_on_its_way_x1_takes_no_press() => FreshGame.Run(typeof(GameOverTests), nameof(Locked));

    public static void Locked()
    {
        OpenLevel(rival: 1);
        Finish(won: false);
        // Decided, and shown after the pause: a tap meanwhile would move on under the coming ad.
        AdsConfig.Instance!.InterstitialWillShow = true;
        // One frame lets the screen take up the changed flag before the click.
        Frames.Run();
        DuelRun.Click(GameOverPanel.X1ButtonName);
        Frames.Run(5);
        // The press was ignored: the game is still in its finished state and the button is still
        // there.
        Assert.Equal(GameState.GAME_FINISHED, GameController.Instance.CurrentGameState);
        Assert.NotNull(SceneObject.Find(GameOverPanel.X1ButtonName));

        // Once it has been asked for, the screen answers again.
        AdsConfig.Instance.InterstitialWillShow = false;
        Frames.Run();
        DuelRun.Click(GameOverPanel.X1ButtonName);
        Frames.RunSeconds(0.5);
        AssertMovedOn();
    }

    /// <summary>
    /// Opens the level at the given rival and replaces the ads SDK with one that records requests.
    /// The caller gets it back to choose whether a video is ready and to raise its events.
    /// </summary>
    internal static RecordingAdsSdk OpenLevel(int rival)
    {
        DuelRun.OpenLevel(rival, 3);
        var config = new AdsConfig();
        // Gives each kind of video a configuration whose placement is the kind's own name, which
        // is why a request reads "rewarded RewardMultiplier".
        foreach (var kind in Enum.GetValues<AdsConfig.VideoAdEnum>())
            config.videoAdsConfigs.Add(new VideoAdConfig { type = kind, placement = kind.ToString() });
        // Registered before AdsConfig.Instance is first touched, so that the instance is made from
        // this configuration.
        Resources.Register(AdsConfig.configPath, config);
        // The policy starts its own SDK when first used; the test's stands in for it from then on.
        _ = AdsConfig.Instance;
        var sdk = new RecordingAdsSdk();
        AdsConfig.adsSDK = sdk;
        return sdk;
    }

    /// <summary>Ends the duel as decided, with some time in the best band, and waits for the screen's buttons.</summary>
    internal static int Finish(bool won)
    {
        LevelStatistics.timeInBest = SecondsInBand;
        // Read before the game ends and without the bonus, so callers add the bonus themselves
        // when they expect one.
        var duel = LevelStatistics.RewardWithoutBonus;
        // A duel worth nothing would let the payment checks pass without any coins moving.
        Assert.True(duel > 0);
        // The result must stand before GameOver is called, since ending the level acts on it.
        FinishCollider.currentStatus = won ? FinishCollider.Status.PlayerWon : FinishCollider.Status.PlayerLost;
        LevelBase.instance!.GameOver();
        // The buttons take no press while the screen blocks input, so the wait runs past that
        // time.
        Frames.RunSeconds(GameOverPanel.BlockSeconds + 2.2);
        return duel;
    }

    /// <summary>
    /// Confirms that the screen has led back to the start of a duel and that the statistics are
    /// reset. A leftover time or multiplier would be paid again with the next duel.
    /// </summary>
    private static void AssertMovedOn()
    {
        Assert.Equal(GameState.TAP_TO_PLAY, GameController.Instance.CurrentGameState);
        Assert.Equal(0f, LevelStatistics.timeInBest);
        Assert.Equal(1f, LevelStatistics.multiplier);
        _ = Currencies.Coins;
    }
}
