/*
 * Offers the duel's total unmultiplied. Enabling writes the amount and unlocks the button; a click
 * locks it, starts the coin animation and raises rewardedCompleted, on which GameOverView pays.
 */
using System.Globalization;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Screens;

/// <summary>The x1 button: takes the duel's plain coins, once per showing; the screen pays them.</summary>
public class NormalRewardButton : Actor
{
    public Label? rewardText;
    public CurrencyNode? currencyNode;
    public Button? button;

    private Action? completed;

    public event Action? rewardedCompleted
    {
        add => completed += value;
        remove => completed -= value;
    }

    protected override void OnCreate()
    {
        button ??= GetComponentInChildren<Button>(includeInactive: true);
        button?.OnClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClicked);

    protected override void OnEnable()
    {
        if (button is not null)
            button.Interactable = true;
        if (rewardText is not null)
            rewardText.Text = string.Format(CultureInfo.InvariantCulture, "{0}<sprite=0>", LevelStatistics.TotalReward);
    }

    public void OnClicked()
    {
        // OnClicked is public and can be called without a press, so the locked state is checked
        // here too; with no button there is no lock.
        if (button is { Interactable: false })
            return;
        if (button is not null)
            button.Interactable = false;
        // Played before the event, because the screen's handler consumes the statistics that this
        // total is read from.
        CurrencyAnimator.Play(currencyNode ?? CurrencyController.Instance.mainCurrency, Transform.Position, LevelStatistics.TotalReward);
        completed?.Invoke();
    }
}
