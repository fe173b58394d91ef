/*
 * Opens the campaign's levels one after another in a single game and measures, at tap-to-play, how
 * far the pieces of the level progress stand from the controls in the corners. The theory hands
 * the window size as text to EveryLevel through FreshGame.Run and expects an empty string back.
 * EveryLevel keeps one list of faults that Measure adds to, so a run names each level and piece
 * that is too close instead of stopping at the first.
 */
using System.Globalization;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Screens.Level;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens.Fit;

/// <summary>
/// The top of every level before a duel: the rival's name and the level's progress bar keep a clear gap to MENU,
/// how-to-play and the coins at 16:9, 4:3 and 21:9, and stay large enough to read.
/// </summary>
public class TopRowFitTests
{
    /// <summary>The least gap, in canvas units, between the progress and a corner's control.</summary>
    private const float Gap = 12f;

    [Theory]
    [MemberData(nameof(LabelFitTests.Sizes), MemberType = typeof(LabelFitTests))]
    public void The_level_progress_keeps_clear_of_the_corner_controls_in_every_level(int width, int height)
    {
        var faults = FreshGame.Run(typeof(TopRowFitTests), nameof(EveryLevel), width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        Assert.True(string.IsNullOrEmpty(faults), faults);
    }

    public static string EveryLevel(string width, string height)
    {
        LabelFitTests.Start(width, height);
        var faults = new List<string>();
        for (var level = 0; level < Campaign.Levels.Length; level++)
        {
            if (level == 0)
            {
                DuelRun.OpenLevel(0, 1);
            }
            else
            {
                Scenes.Load(Campaign.Levels[level].SceneName);
                // Loading the scene alone is not enough: the wait needs both a player's car and
                // the tap-to-play state before anything is measured, and gives up after 10.
                Frames.Until(() => Car.playerCar is not null && GameController.Instance.CurrentGameState == GameState.TAP_TO_PLAY, 10, "the next level's tap-to-play");
            }
            Frames.RunSeconds(1);
            Measure($"{width}x{height} level {level + 1}", faults);
        }
        return string.Join("\n", faults);
    }

    private static void Measure(string where, List<string> faults)
    {
        var progress = SceneObject.Find("Level Progress") ?? throw new InvalidOperationException("no level progress");
        // Rectangles are divided by the root canvas's scale factor, so the limits hold at every
        // window size: at a factor of 1.5 a portrait 90 wide on the screen is 60 units and just
        // passes.
        var units = progress.GetComponentInParent<Canvas>()!.RootCanvas.ScaleFactor;
        var drawn = new List<(string Name, Rect Rect)>();
        var bar = progress.Transform.Find("Progress Bar")!;
        for (var i = 0; i < bar.ChildCount; i++)
        {
            if (bar.GetChild(i) is RectTransform piece && piece.SceneObject.ActiveInHierarchy)
                drawn.Add((piece.Name, piece.ScreenRect));
        }
        drawn.Add(("Rival Name", ((RectTransform)progress.Transform.Find("Rival Name")!).ScreenRect));
        // Keeps the test from passing with little to compare. The rival's name is added whether
        // active or not, so at least seven active children of the bar are needed to reach eight.
        Assert.True(drawn.Count >= 8, $"{where}: only {drawn.Count} pieces of the progress are shown");

        var boss = ((RectTransform)bar.Find("Boss")!).ScreenRect;
        if (boss.Width / units < 60f)
            faults.Add($"{where}: the boss's portrait has shrunk to {boss.Width / units:0} units");

        var coins = SceneObject.Find(TopBar.CoinsLabelName)!;
        RectTransform[] corners =
        [
            (RectTransform)SceneObject.Find(TapToPlayPanel.MenuButtonName)!.Transform,
            (RectTransform)SceneObject.Find(TapToPlayPanel.HowToPlayButtonName)!.Transform,
            (RectTransform)coins.Transform,
            (RectTransform)coins.Transform.Find("Coin")!,
        ];
        foreach (var corner in corners)
        {
            var c = corner.ScreenRect;
            foreach (var (name, p) in drawn)
            {
                // Positive when the two rectangles are apart on this axis, whichever comes first,
                // and negative when they overlap on it.
                var across = MathF.Max(c.X - p.XMax, p.X - c.XMax);
                var up = MathF.Max(c.Y - p.YMax, p.Y - c.YMax);
                // Being clear on one axis is enough, so the larger distance counts. A piece ending
                // at x 300 beside a control starting at 330 is 30 apart: 15 units at a factor of
                // 2, which passes, but 10 at a factor of 3, which is a fault.
                var gap = MathF.Max(across, up) / units;
                if (gap < Gap)
                    faults.Add($"{where}: '{name}' is {gap:0.#} units from '{corner.Name}'");
            }
        }
    }
}
