/*
 * Plays a bonus through the shipped level: open it, press play, pick the bonus, compare the engine
 * before and during the duel, then end and restart the level. Picking a bonus moves the game from
 * PRE_GAMEPLAY to COUNTDOWN. Some effects sit on the player's engine and others in static fields,
 * which outlive a duel unless the restart clears them.
 */
using Ropeburn.Content.Screens.Level;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class BonusDuelTests
{
    // Each bonus changes the coming duel of the shipped level, and a level reset takes it away again.
    [Theory]
    [InlineData(BonusType.AdditionalFuel)]
    [InlineData(BonusType.EngineBoost)]
    [InlineData(BonusType.EngineStabilization)]
    [InlineData(BonusType.BiggerPrize)]
    public void A_bonus_changes_one_duel_and_no_more(BonusType type) => FreshGame.Run(typeof(BonusDuelTests), nameof(OneDuel), type.ToString());

    public static void OneDuel(string kind)
    {
        var type = Enum.Parse<BonusType>(kind);
        DuelRun.OpenLevel(1, 5);
        LevelChunksController.TotalChunkCompleteCount = 3;
        DuelRun.WaitUntilItTakesPresses(TapToPlayPanel.PlayButtonName);
        DuelRun.Click(TapToPlayPanel.PlayButtonName);
        Assert.Equal(GameState.PRE_GAMEPLAY, GameController.Instance.CurrentGameState);
        var engine = Car.playerCar!.Engine;
        // Taken after play is pressed but before a bonus is picked, so it serves both as the base
        // for the comparison and as the state the restart must bring back.
        var before = (engine.level, engine.howManySecondsToFullRpm, engine.howManySecondsToMinRpm, engine.BaseMaxFuel);
        var list = SceneObject.FindFirst<UpgradesTilesList>()!;
        // First throws when the type is absent, so the shipped list has to offer all four tested
        // bonuses.
        var bonus = list.bonuses.First(b => b.type == type);
        list.OnBonusClicked(bonus);
        Assert.Equal(GameState.COUNTDOWN, GameController.Instance.CurrentGameState);
        var during = (engine.level, engine.howManySecondsToFullRpm, engine.howManySecondsToMinRpm, engine.BaseMaxFuel);
        var v = bonus.Value;
        switch (type)
        {
            // Fuel is multiplied by the bonus value, while stabilization adds it as seconds to
            // both times. These floats are compared to three decimals.
            case BonusType.AdditionalFuel:
                Assert.Equal(before.BaseMaxFuel * v, during.BaseMaxFuel, 3);
                Assert.True(FuelDisplay.displayBonusFill);
                break;
            case BonusType.EngineBoost:
                // Engine levels are whole numbers, so a fraction in the bonus value is cut off:
                // 1.5 would add 1.
                Assert.Equal(before.level + (int)v, during.level);
                break;
            case BonusType.EngineStabilization:
                Assert.Equal(before.howManySecondsToFullRpm + v, during.howManySecondsToFullRpm, 3);
                Assert.Equal(before.howManySecondsToMinRpm + v, during.howManySecondsToMinRpm, 3);
                Assert.True(BonusControlImage.isBonusOn);
                break;
            case BonusType.BiggerPrize:
                Assert.Equal(v, LevelStatistics.rewardBonusPercent);
                break;
        }
        Frames.RunSeconds(4);
        // The duel is over (it is not played out here): the next one starts from the stored engine and no bonus.
        LevelStatistics.Consume(false);
        LevelBase.instance!.GameOver();
        Frames.RunSeconds(0.5);
        LevelBase.instance!.RestartLevel();
        Frames.Run(5);
        // Reads the same engine object as before the restart, so its values must be restored in
        // place.
        Assert.Equal(before, (engine.level, engine.howManySecondsToFullRpm, engine.howManySecondsToMinRpm, engine.BaseMaxFuel));
        // These three are checked whichever bonus was picked, so one left switched on by another
        // kind is noticed as well.
        Assert.Equal(0f, LevelStatistics.rewardBonusPercent);
        Assert.False(FuelDisplay.displayBonusFill);
        Assert.False(BonusControlImage.isBonusOn);
    }
}
