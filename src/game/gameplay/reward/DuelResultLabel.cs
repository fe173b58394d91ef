using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>Tells the player how the duel ended and what it paid, once it has been settled.</summary>
public class DuelResultLabel : Actor
{
    public Label? headline;
    public Label? coins;
    public string wonText = "YOU WIN!";
    public string lostText = "YOU LOSE";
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
            headline.Text = won ? wonText : lostText;
            headline.Color = won ? wonColor : lostColor;
        }
        if (coins is not null)
            coins.Text = string.Create(CultureInfo.InvariantCulture, $"+{DuelSettlement.LastCoins} COINS");
    }
}
