using System.Globalization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.Screens.Crates;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>What the top bar's coin counter shows, frame by frame, while a won duel and its crate pay the player.</summary>
public class CoinCounterTests
{
    [Fact]
    public void The_counter_only_climbs_and_counts_a_crates_coins_up_from_the_amount_before_it() =>
        FreshGame.Run(typeof(CoinCounterTests), nameof(DuelThenCrate));

    public static void DuelThenCrate()
    {
        Screen.SetSize(1280, 720);
        // The second rival: beating it puts coins in a crate that opens when the third is set up.
        GameOverTests.OpenLevel(1);
        var coins = CurrencyController.Instance.mainCurrency;
        var text = TopBarView.Instance!.GetCurrencyLabel(coins)!.GetComponentInChildren<Label>(includeInactive: true)!;
        var seen = new List<(double At, int Shown)>();
        void Look()
        {
            // Only what the player can see counts: the crate puts the level's screens to sleep, all but the top bar.
            if (Canvas.Draws(text.Transform))
                seen.Add((Time.Now, Amount(text.Text)));
        }
        GameLoop.FrameEnded += Look;
        var start = coins.Value;
        var duel = GameOverTests.Finish(won: true);
        DuelRun.Click(GameOverPanel.X1ButtonName);
        Frames.Until(() => CratesController.Instance.cratesWindow is { IsLoaded: true, IsShown: true }, 10, "the crate");
        var beforeCrate = coins.Value;
        Assert.Equal(start + duel, beforeCrate);
        var view = CratesView.Instance!;
        Frames.RunSeconds(1);
        while (!view.CanClose)
        {
            DuelRun.Click(Content.Screens.Crates.CratesWindow.TapAreaName);
            Frames.RunSeconds(0.5);
        }
        var crateCoins = view.TotalCoinsReward;
        Assert.True(crateCoins > 0, "the crate holds coins");
        Assert.Equal(beforeCrate + crateCoins, coins.Value);
        Frames.RunSeconds(0.8);
        var closed = Time.Now;
        DuelRun.Click(Content.Screens.Crates.CratesWindow.ConfirmName);
        Frames.RunSeconds(3);
        GameLoop.FrameEnded -= Look;

        for (var i = 1; i < seen.Count; i++)
            Assert.True(seen[i].Shown >= seen[i - 1].Shown, $"the counter showed {seen[i - 1].Shown} then {seen[i].Shown} at {seen[i].At:0.00} s");
        Assert.Equal(start, seen[0].Shown);
        Assert.Equal(start + duel + crateCoins, seen[^1].Shown);
        Assert.Equal(coins.Value, seen[^1].Shown);
        // Once the crate is put away, the counter stands at the amount before it and climbs through the amounts in between.
        var after = seen.Where(s => s.At > closed).Select(s => s.Shown).ToList();
        Assert.Equal(beforeCrate, after[0]);
        Assert.Contains(after, s => s > beforeCrate && s < beforeCrate + crateCoins);
    }

    private static int Amount(string text) => int.Parse(new string([.. text.TakeWhile(char.IsAsciiDigit)]), CultureInfo.InvariantCulture);
}
