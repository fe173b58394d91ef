/*
 * Plays the reward dial of a lost level's game-over screen and reads its sectors and amount text
 * as frames pass. Each fact hands the name of a public static method to FreshGame.Run; that method
 * opens a level, finishes it as lost and takes the dial from GameOverView.Instance, which must
 * exist by then. One scenario taps the dial twice, the other leaves it sweeping and compares it
 * frame by frame.
 */
using System.Globalization;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Gameplay;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

/// <summary>The reward dial of the shipped game-over screen: its sectors after a tap, and its live amount while it sweeps.</summary>
public class RewardDialTests
{
    [Fact]
    public void Sectors_that_were_not_hit_come_back_to_their_built_size_after_every_tap() => FreshGame.Run(typeof(RewardDialTests), nameof(LoseAnimation));

    public static void LoseAnimation()
    {
        var sdk = GameOverTests.OpenLevel(rival: 1);
        GameOverTests.Finish(won: false);
        var dial = GameOverView.Instance!.clockRewardButton!;
        var built = dial.clockAreaOrigin!.multiplier!.Transform.LocalScale;
        // A built scale under 0.9 lets the last check tell a return to the built size from a reset
        // to 1.
        Assert.True(built.X < 0.9f, "the shipped dial draws its labels below their own size");
        // No video to be had: the dial comes back where it was tapped, and a second tap plays the sectors again.
        sdk.RewardedReady = false;
        for (var tap = 0; tap < 2; tap++)
        {
            DuelRun.Click(GameOverPanel.DialName);
            Frames.RunSeconds(0.5);
            // Half a second after the tap, all sectors but one must be more than 0.05 below the
            // built scale.
            var shrinking = dial.areas.Where(a => a.multiplier!.Transform.LocalScale.X < built.X - 0.05f).Count();
            Assert.Equal(dial.areas.Count - 1, shrinking);
            Frames.RunSeconds(2.5);
            foreach (var area in dial.areas)
                Assert.Equal(built, area.multiplier!.Transform.LocalScale);
        }
    }

    [Fact]
    public void While_the_needle_sweeps_the_amount_is_what_the_sector_under_it_would_pay_in_the_same_frame() =>
        FreshGame.Run(typeof(RewardDialTests), nameof(LiveAmount));

    public static void LiveAmount()
    {
        GameOverTests.OpenLevel(rival: 1);
        GameOverTests.Finish(won: false);
        var dial = GameOverView.Instance!.clockRewardButton!;
        Assert.True(dial.IsSweeping);
        var checkedFrames = 0;
        var wrong = new List<string>();
        for (var frame = 0; frame < 120; frame++)
        {
            Frames.Run(1);
            ClockRewardArea? under = null;
            foreach (var area in dial.areas)
            {
                if (area.IsInRange(dial.indicator!))
                    under = area;
            }
            if (under is null)
                continue;
            checkedFrames++;
            // A total of 100 under an x2 sector must read 200 followed by the sprite tag.
            var pays = (LevelStatistics.TotalReward * under.Multiplier).ToString(CultureInfo.InvariantCulture) + "<sprite=0>";
            if (dial.multipliedText!.Text != pays || !under.IsFocused)
                wrong.Add($"frame {frame}: x{under.Multiplier} shows {dial.multipliedText.Text}, lit {under.IsFocused}");
        }
        // Frames with no sector under the needle are skipped, so without this floor the empty list
        // below could pass with nothing compared.
        Assert.True(checkedFrames > 100);
        Assert.Empty(wrong);
    }
}
