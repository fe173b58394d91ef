/*
 * Checks how currency amounts are stored, shared, written out and kept between launches, and how
 * the controller holding the main currency comes into being. Facts that touch preferences,
 * resources or scenes pass the name of a public static method to FreshGame.Run, and the starting
 * amount of 300 they expect depends on no other fact having spent anything. The launch fact runs
 * one body twice over the same data folder, so the second run sees what the first one saved.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class CurrencyTests
{
    [Fact]
    public void A_fresh_install_holds_300_and_spending_more_goes_below_zero() => FreshGame.Run(typeof(CurrencyTests), nameof(Spending));

    public static void Spending()
    {
        var coins = new CurrencyNode { id = "coins" };
        var changes = 0;
        coins.Changed += _ => changes++;
        Assert.Equal(300, coins.Value);
        coins.Add(-500);
        Assert.Equal(-200, coins.Value);
        Assert.Equal(1, changes);
        // Adding zero still raises Changed: the count goes from 1 to 2 while the amount stays at
        // -200.
        coins.Add(0);
        Assert.Equal(2, changes);
        // The id is part of the preference key, so a changed key pattern would lose touch with
        // amounts already saved.
        Assert.Equal(-200, Prefs.GetInt("currency_coins_value"));
    }

    [Fact]
    public void Nodes_of_one_id_share_the_amount_but_only_the_changing_node_tells() => FreshGame.Run(typeof(CurrencyTests), nameof(Shared));

    public static void Shared()
    {
        var shop = new CurrencyNode { id = "coins" };
        var bar = new CurrencyNode { id = "coins" };
        var gems = new CurrencyNode { id = "gems" };
        var told = new List<string>();
        shop.Changed += _ => told.Add("shop");
        bar.Changed += _ => told.Add("bar");
        shop.Add(50);
        // bar reads the amount stored for the shared id, 300 + 50 = 350, although its own Changed
        // stays silent.
        Assert.Equal(350, bar.Value);
        Assert.Equal(300, gems.Value);
        Assert.Equal(["shop"], told);
        // 350 plus int.MaxValue does not fit an int; the amount stops at the top instead of
        // wrapping below zero.
        CurrencyNode.Add("coins", int.MaxValue);
        Assert.Equal(int.MaxValue, bar.Value);
    }

    [Fact]
    public void Amounts_are_written_with_the_currency_format()
    {
        Assert.Equal("1250<sprite=2>", new CurrencyNode { id = "coins", spriteIndex = 2 }.GetFormattedString(1250));
        Assert.Equal("+7 coins", new CurrencyNode { id = "coins", textFormat = "+{0} coins" }.GetFormattedString(7));
    }

    [Fact]
    public void Coins_earned_are_still_there_at_the_next_launch()
    {
        var dir = FreshGame.NewDataFolder();
        Assert.Equal("300", FreshGame.Run(typeof(CurrencyTests), nameof(EarnInDuel), dir));
        // The body returns the amount it found before earning, so the 120 from the first run shows
        // up only here: 300 + 120 = 420.
        Assert.Equal("420", FreshGame.Run(typeof(CurrencyTests), nameof(EarnInDuel), dir));
    }

    public static string EarnInDuel(string dir)
    {
        Prefs.Open(dir);
        Resources.Register(CurrencyController.TemplatePath, CoinsTemplate());
        var before = CurrencyController.Instance.mainCurrency.Value;
        GameController.Instance.SetGameState(GameState.GAMEPLAY);
        CurrencyController.Instance.mainCurrency.Add(120);
        GameController.Instance.SetGameState(GameState.GAME_FINISHED);
        // The next run has only the folder to read from, so the amount must be written out before
        // this one ends.
        Prefs.Flush();
        return before.ToString();
    }

    private static Template CoinsTemplate() =>
        new("CurrencyController", root => root.AddComponent(new CurrencyController { mainCurrency = new CurrencyNode { id = "coins" } }));

    [Fact]
    public void The_controller_is_made_once_from_its_template_and_kept_across_scenes() => FreshGame.Run(typeof(CurrencyTests), nameof(Lazy));

    public static void Lazy()
    {
        var e = Assert.Throws<InvalidOperationException>(() => CurrencyController.Instance);
        Assert.Contains("'CurrencyController'", e.Message);
        Resources.Register(CurrencyController.TemplatePath, CoinsTemplate());
        // The level brings a controller of its own; once it has loaded, that second one must be
        // gone and the first still in place.
        Scenes.Register("Level", scene => CoinsTemplate().Instantiate());
        var made = CurrencyController.Instance;
        Assert.Same(made, CurrencyController.Instance);
        Scenes.Load("Level");
        Frames.Run(2);
        Assert.Same(made, CurrencyController.Instance);
        var controllers = new List<CurrencyController>();
        SceneObject.FindAll(controllers);
        Assert.Equal([made], controllers);
    }

    [Fact]
    public void A_controller_already_in_a_scene_is_the_one_kept() => FreshGame.Run(typeof(CurrencyTests), nameof(FoundInScene));

    public static void FoundInScene()
    {
        var own = CoinsTemplate().Instantiate().GetComponent<CurrencyController>();
        Scenes.Register("Menu", _ => { });
        // No template is registered in this body, so Instance can succeed only by finding the
        // controller already there.
        Assert.Same(own, CurrencyController.Instance);
        Scenes.Load("Menu");
        Frames.Run();
        Assert.False(own!.IsDestroyed);
    }
}
