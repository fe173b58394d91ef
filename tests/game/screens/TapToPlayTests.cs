/*
 * Covers two parts of the way into a level: when a tap on PLAY leads to the bonus screen, and how
 * bonus tiles are picked and worded. Taps and Wrap run by name through FreshGame.Run, as they
 * touch static or running game state. The tile text check calls a static function directly and
 * needs no game.
 */
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class TapToPlayTests
{
    // Beaten rivals, the offer's switch and interval, then what each of five taps leads to (B bonuses, C count-down).
    [Theory]
    [InlineData(2, true, 3, "CCCCC")]
    [InlineData(3, true, 3, "BCCCB")]
    [InlineData(3, true, 0, "BBBBB")]
    [InlineData(5, false, 3, "CCCCC")]
    public void The_bonus_screen_is_offered_every_few_taps_once_enough_rivals_are_beaten(int beaten, bool offer, int interval, string taps) =>
        FreshGame.Run(typeof(TapToPlayTests), nameof(Taps), beaten.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.ToString(), interval.ToString(System.Globalization.CultureInfo.InvariantCulture), taps);

    /// <summary>
    /// Writes one letter per tap and compares the whole string. With an interval of 3, the first
    /// tap offers, three pass and the fifth offers again: BCCCB. An interval of 0 offers each time.
    /// </summary>
    public static void Taps(string beaten, string offer, string interval, string taps)
    {
        LevelChunksController.TotalChunkCompleteCount = int.Parse(beaten, System.Globalization.CultureInfo.InvariantCulture);
        var obj = RectTransform.Create("Play").SceneObject;
        obj.AddComponent(new Button());
        var play = obj.AddComponent(new TapToPlayButton { showUpgrades = bool.Parse(offer), showInterval = int.Parse(interval, System.Globalization.CultureInfo.InvariantCulture) });
        var seen = "";
        for (var i = 0; i < taps.Length; i++)
        {
            // A tap moves the game on, so the state is put back before the next one.
            GameController.Instance.SetGameState(GameState.TAP_TO_PLAY);
            play.OnClicked();
            seen += GameController.Instance.CurrentGameState == GameState.PRE_GAMEPLAY ? "B" : "C";
        }
        Assert.Equal(taps, seen);
        // With the offer off, the counter still ends below zero after five taps, though no bonus
        // screen was shown.
        if (!bool.Parse(offer))
            Assert.True(TapToPlayButton.trysToShowUpgrades < 0);
    }

    /// <summary>
    /// Fuel and stabilization are factors shown as their gain over one, so 1.5 reads 50%. The boost
    /// is shown as it is with a plus, the prize is already a percentage, and the nitro has no text.
    /// </summary>
    [Theory]
    [InlineData(BonusType.AdditionalFuel, 1.5f, "50%")]
    [InlineData(BonusType.EngineBoost, 2.9f, "+2.9")]
    [InlineData(BonusType.EngineStabilization, 1.3f, "30%")]
    [InlineData(BonusType.BiggerPrize, 20f, "20%")]
    [InlineData(BonusType.StartNitro, 3f, "")]
    public void A_tile_reads_its_bonus_in_the_players_terms(BonusType type, float value, string text) =>
        Assert.Equal(text, UpgradesTilesList.GetValueTextForBonus(new GameplayBonus { type = type, value = value }));

    [Fact]
    public void Five_bonuses_from_a_start_of_four_show_four_then_wrap_round() => FreshGame.Run(typeof(TapToPlayTests), nameof(Wrap));

    public static void Wrap()
    {
        GameLoop.Start(0);
        // Each value equals its index, so a picked bonus tells its place in the array.
        var bonuses = Enumerable.Range(0, 5).Select(i => new GameplayBonus { value = i }).ToArray();
        var list = new UpgradesTilesList { bonuses = bonuses };
        for (var seed = 0; seed < 40; seed++)
        {
            // The three picks must be neighbours, counted modulo 5: a draw starting at 4 gives 4,
            // 0, 1. Forty draws vary the start; the loop variable only counts them.
            var picked = list.RandomBonuses(3).Select(b => (int)b.value).ToArray();
            Assert.Equal((picked[0] + 1) % 5, picked[1]);
            Assert.Equal((picked[0] + 2) % 5, picked[2]);
        }
        // Three asked from two must still yield both bonuses.
        var two = new UpgradesTilesList { bonuses = [bonuses[0], bonuses[1]] };
        Assert.Equal(2, two.RandomBonuses(3).Distinct().Count());
    }
}
