using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>Tells the player how the duel ended and what it paid, once it has been settled.</summary>
public class DuelResultLabel : Actor
{
    public Label? headline;
    public Label? coins;
    // Translation keys; the coins line takes the amount as its parameter.
    public string wonText = "you_win";
    public string lostText = "you_lose";
    public string coinsText = "coins_earned";
    public Platform.Color wonColor = Platform.Color.FromHex("#3CCB5A");
    public Platform.Color lostColor = Platform.Color.FromHex("#FF4D4D");

    protected override void OnEnable()
    {
        DuelSettlement.Settled += Show;
        Show();
    }

    protected override void OnDisable() => DuelSettlement.Settled -= Show;

    private void Show()
    {
        if (DuelSettlement.SettledCount == 0)
            return;
        var won = DuelSettlement.LastResult == FinishCollider.Status.PlayerWon;
        if (headline is not null)
        {
            RivalBanner.Show(headline, won ? wonText : lostText);
            headline.Color = won ? wonColor : lostColor;
        }
        if (coins is not null)
            RivalBanner.Show(coins, coinsText, DuelSettlement.LastCoins.ToString(CultureInfo.InvariantCulture));
    }
}
