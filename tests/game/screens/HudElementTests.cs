/*
 * Drives four HUD pieces through simulated frames: a marker pinned to a world point, the touch
 * block on the game over buttons, the bonus line and the count-up of earned coins. Each test
 * passes the name of a public static method to FreshGame.Run, and that method holds the real steps
 * and asserts. The bodies share the static LevelStatistics, so each one that needs it sets its own
 * values before its panel is switched on. Panels are built inactive and activated last, so the
 * component under test starts with its labels and settings in place.
 */
using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class HudElementTests
{
    [Fact]
    public void A_pinned_element_follows_its_point_kept_inside_the_screen_and_eased_when_asked() => FreshGame.Run(typeof(HudElementTests), nameof(Pinned));

    public static void Pinned()
    {
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("Camera").AddComponent(new Camera());
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        // Makes a marker that differs only in the two switches, so each assert below can be traced
        // to clamping or to easing alone.
        DynamicUiElement Element(bool clamp, bool smooth)
        {
            var element = RectTransform.Create("Marker").SceneObject.AddComponent(new DynamicUiElement { clampToScreenEdge = clamp, smoothMovement = smooth });
            element.mainCamera = camera;
            return element;
        }
        static Vector2 At(DynamicUiElement e) => ((RectTransform)e.Transform).AnchorMin;

        var plain = Element(clamp: false, smooth: false);
        plain.UpdatePosition(Vector3.Zero);
        // The camera sits on the z axis, so the world origin falls on the middle of the screen,
        // anchor (0.5, 0.5).
        Assert.True(Vector2.Distance(new Vector2(0.5f), At(plain)) < 1e-4f);
        plain.UpdatePosition(new Vector3(500f, 0f, 0f));
        Assert.True(At(plain).X > 1f);

        var clamped = Element(clamp: true, smooth: false);
        clamped.UpdatePosition(new Vector3(500f, -500f, 0f));
        // Clamping keeps a margin of 0.05 on the anchor scale: a point far to the right and below
        // ends at 0.95 and 0.05, not at 1 and 0.
        Assert.True(Vector2.Distance(new Vector2(0.95f, 0.05f), At(clamped)) < 1e-4f);

        var eased = Element(clamp: true, smooth: true);
        eased.UpdatePosition(Vector3.Zero);
        var start = At(eased);
        eased.UpdatePosition(new Vector3(500f, 0f, 0f));
        // One eased update covers a tenth of the remaining way to the clamped target. From a start
        // of 0.5 that is 0.5 + 0.1 * 0.45 = 0.545.
        Assert.Equal(start.X + (0.1f * (0.95f - start.X)), At(eased).X, 4);
        Assert.Equal(At(eased), ((RectTransform)eased.Transform).AnchorMax);
    }

    [Fact]
    public void The_game_over_buttons_refuse_touches_for_the_block_time_after_each_showing() => FreshGame.Run(typeof(HudElementTests), nameof(Blocker));

    public static void Blocker()
    {
        var screen = RectTransform.Create("Buttons").SceneObject;
        var group = screen.AddComponent(new CanvasGroup());
        screen.AddComponent(new GameOverInputBlocker());
        // Checks at 2.9 and 3.1 seconds enclose a block time of about three seconds while allowing
        // for the length of a frame.
        Frames.RunSeconds(2.9);
        Assert.False(group.Interactable);
        Frames.RunSeconds(0.2);
        Assert.True(group.Interactable);
        // Switching the object off and on counts as a new showing, so the block must start over
        // although it had already run out.
        screen.SetActive(false);
        screen.SetActive(true);
        Frames.Run();
        Assert.False(group.Interactable);
    }

    [Theory]
    [InlineData("0", "")]
    [InlineData("50", "25<sprite=0>")]
    public void The_bonus_line_shows_the_bigger_prizes_coins_only_after_a_bonus_duel(string percent, string text) =>
        FreshGame.Run(typeof(HudElementTests), nameof(Bonus), percent, text);

    public static void Bonus(string percent, string text)
    {
        var shown = text.Length > 0;
        // The base prize is 5 * 10 = 50 coins, and a bonus of 50 percent of that gives the 25
        // expected above. With 0 percent the line is hidden and its text stays empty.
        LevelStatistics.timeInBest = 5f;
        LevelStatistics.howMuchMoneyPerSecond = 10f;
        LevelStatistics.SetRewardBonus(float.Parse(percent, System.Globalization.CultureInfo.InvariantCulture));
        var panel = RectTransform.Create("Bonus").SceneObject;
        panel.SetActive(false);
        var line = RectTransform.Create("Line", panel.Transform);
        var label = line.SceneObject.AddComponent<Label>();
        panel.AddComponent(new BonusCash());
        panel.SetActive(true);
        Assert.Equal(shown, line.SceneObject.ActiveSelf);
        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void The_count_up_runs_from_0_to_the_coins_without_bonus_and_lands_exactly_on_them() => FreshGame.Run(typeof(HudElementTests), nameof(CountUp));

    public static void CountUp()
    {
        LevelStatistics.timeInBest = 8f;
        LevelStatistics.howMuchMoneyPerSecond = 10f;
        LevelStatistics.SetRewardBonus(50f);
        // Registered before the panel is activated, so a lookup of the "coins" currency from then
        // on can be served.
        Resources.Register(CurrencyController.TemplatePath, new Template("CurrencyController", root =>
            root.AddComponent(new CurrencyController { mainCurrency = new CurrencyNode { id = "coins" } })));
        var panel = RectTransform.Create("Earned").SceneObject;
        panel.SetActive(false);
        var total = RectTransform.Create("Total", panel.Transform).SceneObject.AddComponent<Label>();
        var distance = RectTransform.Create("Distance", panel.Transform).SceneObject.AddComponent<Label>();
        panel.AddComponent(new LevelStatisticsView { total = total, distance = distance });
        panel.SetActive(true);
        Assert.Equal(("0 <sprite=0>", "0M"), (total.Text, distance.Text));

        Frames.RunSeconds(1.0);
        var halfway = int.Parse(total.Text.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        // After one of the two seconds the count is near half of 80. The range around 40 leaves
        // room for where the frames fall.
        Assert.InRange(halfway, 35, 45);
        // The bonus is not counted here: 80, not 120, whatever frame passes the two seconds.
        Frames.RunSeconds(1.1);
        Assert.Equal(("80 <sprite=0>", "0m"), (total.Text, distance.Text));

        // Counting starts over at every showing.
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal("0 <sprite=0>", total.Text);
    }
}
