/*
 * Checks an upgrade's level, price and value, and the button that sells it for coins. Node builds
 * upgrades whose curves give easily traced numbers, and each scenario runs through FreshGame.Run.
 * Levels are remembered in Prefs under a key made from the upgrade's id, and the coins come from a
 * CurrencyNode that holds 300 at the start.
 */
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Pacing;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.GameFramework;

public class UpgradeTests
{
    /// <summary>
    /// Prices rise by 100 a level from 149.9 at level 1, and values by 10 a level from 0 at level
    /// 0, so level 3 is worth 30. A max of -1 means no maximum.
    /// </summary>
    private static UpgradeNode Node(string id, CurrencyNode coins, int max = -1, int offset = 0) => new()
    {
        id = id,
        priceCurrency = coins,
        priceCurve = Curve.Linear(1f, 149.9f, 11f, 1149.9f),
        valueCurve = Curve.Linear(0f, 0f, 10f, 100f),
        MaxLevel = max,
        LevelOffset = offset,
    };

    [Fact]
    public void A_new_upgrade_is_at_level_one_pays_its_truncated_price_and_remembers_the_level() => FreshGame.Run(typeof(UpgradeTests), nameof(Buying));

    public static void Buying()
    {
        var coins = new CurrencyNode { id = "coins" };
        var node = Node("engine", coins);
        var changes = 0;
        node.LevelChanged += () => changes++;
        Assert.Equal((1, 149), (node.Level, node.Price));
        Assert.True(node.CanAfford);
        node.BuyLevel();
        // The price 149.9 is cut to 149, and 300 - 149 leaves 151. The next level costs 249, which
        // is why it can't be afforded below.
        Assert.Equal((2, 151, 1), (node.Level, coins.Value, changes));
        Assert.Equal(2, Prefs.GetInt("upgrade_engine_level"));
        Assert.False(node.CanAfford);
        node.BuyLevelForFree();
        Assert.Equal((3, 151), (node.Level, coins.Value));
        Assert.Equal(30f, node.Value, 3);
        // A debug add of nothing at level 0 or below is ignored.
        node.SetLevel(0);
        node.DebugAdd(0);
        // The three changes are the purchase, the free level and SetLevel; the debug add raised
        // none.
        Assert.Equal((0, 3), (node.Level, changes));
    }

    /// <summary>
    /// With a maximum of 5, 4 + 2 is cut to 5 and 0 + 0 is lifted to 1. A maximum of -1 or 0 sets
    /// no limits at either end, so 7 + 2 stays 9 and 1 - 3 stays -2.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 4, 5)]
    [InlineData(5, 0, 0, 1)]
    [InlineData(-1, 2, 7, 9)]
    [InlineData(0, -3, 1, -2)]
    public void The_clamped_level_adds_the_offset_and_keeps_within_the_maximum_only_when_there_is_one(int max, int offset, int level, int clamped) =>
        FreshGame.Run(typeof(UpgradeTests), nameof(Clamping), max.ToString(), offset.ToString(), level.ToString(), clamped.ToString());

    public static void Clamping(string max, string offset, string level, string clamped)
    {
        var node = Node("u", new CurrencyNode { id = "coins" }, int.Parse(max), int.Parse(offset));
        node.SetLevel(int.Parse(level));
        Assert.Equal(int.Parse(clamped), node.ClampedLevel);
    }

    [Fact]
    public void An_unaffordable_button_without_a_video_is_grey_until_coins_arrive_and_a_click_then_buys() => FreshGame.Run(typeof(UpgradeTests), nameof(Button));

    public static void Button()
    {
        GameLoop.Start(1);
        Content.GameFramework.GameFrameworkContent.Register();
        // A policy with no placement: no video is ever ready.
        Resources.Register(AdsConfig.configPath, new AdsConfig());
        var coins = new CurrencyNode { id = "coins" };
        // Uses up the 300 starting coins so that the first price of 149 is out of reach.
        coins.Add(-300);
        var node = Node("engine", coins);
        var obj = new SceneObject("Upgrade");
        var group = obj.AddComponent(new CanvasGroup());
        var ad = new SceneObject("Video Badge");
        var button = obj.AddComponent(new UpgradeButton { upgradeNode = node, adContainer = ad });
        Frames.Run();
        Assert.False(group.Interactable);
        Assert.False(ad.ActiveSelf);
        button.OnPointerClick(new PointerEventData(0));
        Assert.Equal(1, node.Level);

        coins.Add(200);
        // No frame runs after the coins arrive, so the button must react to the change itself. The
        // click then pays 149 of the 200 and leaves 51.
        Assert.True(group.Interactable);
        button.OnPointerClick(new PointerEventData(0));
        Assert.Equal((2, 51), (node.Level, coins.Value));
    }
}
