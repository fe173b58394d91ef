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

        // It starts from the amount it is given, whatever it showed, and holds it for a second.
        label.Animate(100, 180);
        Assert.Equal("100", text.Text);
        Frames.RunSeconds(0.95);
        Assert.Equal("100", text.Text);
        Frames.RunSeconds(0.5);
        var midway = Shown(text);
        Assert.InRange(midway, 101, 179);

        // A second count restarts from its own start, and counts down as readily as up.
        label.Animate(400, 20);
        Frames.Run();
        Assert.Equal("400", text.Text);
        Assert.Equal((400, 20), Watch(text, 2.1));

        // A change of the amount during a count draws the stored amount, until the count's next step.
        label.Animate(100, 180);
        Frames.RunSeconds(0.5);
        coins.Add(1);
        Assert.Equal("306", text.Text);
        Frames.Run();
        Assert.Equal("100", text.Text);
        Frames.RunSeconds(1.6);
        Assert.Equal("180", text.Text);

        obj.SetActive(false);
        coins.Add(1);
        Assert.Equal("180", text.Text);
    }

    // Past 16 million a float no longer holds every whole amount; the count must still end on the very amount.
    [Theory]
    [InlineData(16777217, 16777300)]
    [InlineData(2147480000, 2147483647)]
    [InlineData(2147483647, 2147400000)]
    public void A_large_amount_counts_whole_coins_and_ends_on_the_amount(int from, int to) =>
        FreshGame.Run(typeof(CurrencyLabelTests), nameof(Large), from.ToString(System.Globalization.CultureInfo.InvariantCulture), to.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Large(string fromText, string toText)
    {
        var (from, to) = (int.Parse(fromText, System.Globalization.CultureInfo.InvariantCulture), int.Parse(toText, System.Globalization.CultureInfo.InvariantCulture));
        var coins = new CurrencyNode { id = "coins", textFormat = "{0}" };
        var obj = RectTransform.Create("Coins").SceneObject;
        var text = RectTransform.Create("Amount", obj.Transform).SceneObject.AddComponent<Label>();
        var label = obj.AddComponent(new CurrencyLabel { currencyNode = coins });
        label.Animate(from, to);
        Assert.Equal((from, to), Watch(text, 2.1));
    }

    private static int Shown(Label text) => int.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture);

    // Steps the frames, makes sure the label moved one way only, and gives back the first and the last amount it showed.
    private static (int First, int Last) Watch(Label text, double seconds)
    {
        var seen = new List<int> { Shown(text) };
        for (var i = 0; i < (int)Math.Ceiling(seconds / Frames.Step); i++)
        {
            Frames.Run();
            seen.Add(Shown(text));
        }
        var rising = seen[^1] >= seen[0];
        for (var i = 1; i < seen.Count; i++)
            Assert.True(rising ? seen[i] >= seen[i - 1] : seen[i] <= seen[i - 1], $"the label went {seen[i - 1]} then {seen[i]}");
        return (seen[0], seen[^1]);
    }
}
