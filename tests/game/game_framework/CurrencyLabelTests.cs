using Ropeburn.GameFramework;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class CurrencyLabelTests
{
    [Fact]
    public void A_label_shows_the_amount_holds_then_counts_and_restarts_from_a_new_start() => FreshGame.Run(typeof(CurrencyLabelTests), nameof(Counting));

    public static void Counting()
    {
        var coins = new CurrencyNode { id = "coins", textFormat = "{0}" };
        var obj = RectTransform.Create("Coins").SceneObject;
        obj.SetActive(false);
        var text = RectTransform.Create("Amount", obj.Transform).SceneObject.AddComponent<Label>();
        var label = obj.AddComponent(new CurrencyLabel { currencyNode = coins });
        obj.SetActive(true);
        Assert.Equal("300", text.Text);
        coins.Add(5);
        Assert.Equal("305", text.Text);
        label.Animate(100, 180);
        Frames.RunSeconds(0.9);
        Assert.Equal("100", text.Text);
        Frames.RunSeconds(0.6);
        var midway = int.Parse(text.Text);
        Assert.InRange(midway, 101, 179);
        label.Animate(20, 40);
        Frames.Run();
        Assert.Equal("20", text.Text);
        Frames.RunSeconds(2.1);
        Assert.Equal("40", text.Text);
        obj.SetActive(false);
        coins.Add(1);
        Assert.Equal("40", text.Text);
    }
}
