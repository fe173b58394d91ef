using Ropeburn.GameFramework;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class CurrencyLabelTests
{
    [Fact]
    public void A_label_shows_the_amount_holds_then_counts_on_from_what_it_shows() => FreshGame.Run(typeof(CurrencyLabelTests), nameof(Counting));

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

        // Asked before the coins are paid: it holds, then counts up, and the payment does not make it jump ahead.
        label.Animate(305, 385);
        coins.Add(80);
        Frames.RunSeconds(0.9);
        Assert.Equal("305", text.Text);
        Frames.RunSeconds(0.6);
        var midway = int.Parse(text.Text);
        Assert.InRange(midway, 306, 384);
        // A second count while one runs goes on from where the first stands, not from its own start.
        label.Animate(20, 40);
        Assert.Equal(midway.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Text);
        label.Animate(305, 385);
        Assert.Equal(new[] { midway, 385 }, Watch(text, 2.1));

        // Asked after the coins were paid and drawn, from the amount before (a crate does this): no jump back.
        coins.Add(50);
        Assert.Equal("435", text.Text);
        label.Animate(385, 435);
        Assert.Equal(new[] { 435, 435 }, Watch(text, 2.1));

        // Spending counts down.
        label.Animate(435, 35);
        Assert.Equal(new[] { 35, 435 }, Watch(text, 2.1));

        obj.SetActive(false);
        coins.Add(1);
        Assert.Equal("35", text.Text);
    }

    // Steps the frames and returns the least and the most amount the label showed, after making sure it moved one way only.
    private static int[] Watch(Label text, double seconds)
    {
        var seen = new List<int> { int.Parse(text.Text) };
        for (var i = 0; i < (int)Math.Ceiling(seconds / Frames.Step); i++)
        {
            Frames.Run();
            seen.Add(int.Parse(text.Text));
        }
        var rising = seen[^1] >= seen[0];
        for (var i = 1; i < seen.Count; i++)
            Assert.True(rising ? seen[i] >= seen[i - 1] : seen[i] <= seen[i - 1], $"the label went {seen[i - 1]} then {seen[i]}");
        return [seen.Min(), seen.Max()];
    }
}
