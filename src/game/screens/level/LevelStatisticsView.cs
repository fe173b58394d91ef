/*
 * Runs four figures from 0 to their final values over animationDuration, afresh at each enabling.
 * OnEnable resets the clock and fetches the total, OnUpdate turns the elapsed time into a progress
 * from 0 to 1, and Write scales each figure by it. Bonus, coins and distance are not fetched here:
 * they are whatever the public fields hold.
 */
using System.Globalization;
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>Counts the duel's coins up from 0 on whatever panel it sits, with a ticking sound.</summary>
public class LevelStatisticsView : Actor
{
    public float animationDuration = 2f;
    public Label? distance;
    public Label? bonus;
    public Label? coins;
    public Label? total;
    public string updateSound = string.Empty;

    public int totalReward;
    public int bonusGained;
    public int levelCoins;
    public int distanceReached;

    private bool isAnimating;
    private float timeCounter;
    private float progress;

    public float Progress => progress;

    protected override void OnEnable()
    {
        isAnimating = true;
        timeCounter = 0f;
        progress = 0f;
        totalReward = LevelStatistics.RewardWithoutBonus;
        if (distance is not null)
            distance.Text = "0M";
        if (bonus is not null)
            bonus.Text = "0 <sprite=0>";
        if (coins is not null)
            coins.Text = "0 <sprite=0>";
        if (total is not null)
        {
            CurrencyController.Instance.mainCurrency.spriteAsset?.Install();
            total.Text = "0 <sprite=0>";
        }
    }

    protected override void OnUpdate()
    {
        if (!isAnimating)
            return;
        if (updateSound.Length > 0)
            SoundsController.Instance.Play(updateSound, 0f, 1f, Vector3.Zero);
        timeCounter += Time.Delta;
        // With a duration of 2, 0.5 elapsed gives 0.25; a duration of 0 or less skips the division
        // and goes straight to the full figures.
        progress = animationDuration > 0f ? timeCounter / animationDuration : 1f;
        if (timeCounter > animationDuration)
        {
            // The last frame overshoots, say 2.02 / 2 = 1.01, so progress is set to exactly 1; the
            // writes below still run once with it.
            progress = 1f;
            isAnimating = false;
        }
        Write(distance, distanceReached, "{0}m");
        Write(bonus, bonusGained, "{0} <sprite=0>");
        Write(coins, levelCoins, "{0} <sprite=0>");
        Write(total, totalReward, "{0} <sprite=0>");
    }

    private void Write(Label? label, int figure, string format)
    {
        // Halves round to the even number: 50 at progress 0.25 is 12.5 and shows as 12.
        if (label is not null)
            label.Text = string.Format(CultureInfo.InvariantCulture, format, (int)MathF.Round(figure * progress));
    }
}
