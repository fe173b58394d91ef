/*
 * Tests how a duel's progress bar fills and colours its pieces, from a bar built by hand. The
 * theory passes its values as text to Fill, which parses them, sets the duel's result, runs Setup
 * and counts the filled pieces once the animation is over.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class ProgressBarTests
{
    // Rivals beaten, whether the current duel's stretch is shown, its result, then the pieces filled and how many in the lose colour.
    [Theory]
    [InlineData(1, true, FinishCollider.Status.PlayerWon, 4, 0)]
    [InlineData(0, true, FinishCollider.Status.PlayerLost, 2, 2)]
    [InlineData(0, false, FinishCollider.Status.PlayerLost, 0, 0)]
    [InlineData(3, false, FinishCollider.Status.NotResolved, 6, 0)]
    public void The_bar_fills_up_to_the_current_rival_in_the_colour_of_the_result(int current, bool showLose, FinishCollider.Status result, int filled, int lost) =>
        FreshGame.Run(typeof(ProgressBarTests), nameof(Fill), current.ToString(System.Globalization.CultureInfo.InvariantCulture), showLose.ToString(), result.ToString(), filled.ToString(System.Globalization.CultureInfo.InvariantCulture), lost.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The arguments arrive as strings and are parsed with the same invariant culture that wrote
    /// them. Each beaten rival fills two pieces, and showing the current duel adds two more: one
    /// beaten plus a shown win gives 2 + 2 = 4.
    /// </summary>
    public static void Fill(string current, string showLose, string result, string filled, string lost)
    {
        // The result is shared static state and has to be set before Setup, which picks the
        // colours by it.
        FinishCollider.currentStatus = Enum.Parse<FinishCollider.Status>(result);
        var red = new Color(1f, 0f, 0f, 1f);
        var bar = Bar(3);
        bar.showLose = bool.Parse(showLose);
        bar.loseColor = red;
        bar.animationBehaviour = AnimationBehaviour.PlayOnce;
        bar.Setup(4, int.Parse(current, System.Globalization.CultureInfo.InvariantCulture));
        // Three points, three lines, the start and the end make the 8 pieces for four rivals.
        Assert.Equal(8, bar.drawnProgressBar.Count);
        // The first fill is animated, so the pieces are counted only after it has had time to
        // finish.
        Frames.RunSeconds(1.2);
        // The eighth piece is left out, so the counts cover only the first seven.
        var fills = bar.drawnProgressBar.Take(7).Select(p => p.barFilled!).ToList();
        Assert.Equal(int.Parse(filled, System.Globalization.CultureInfo.InvariantCulture), fills.Count(f => f.FillAmount >= 1f));
        Assert.Equal(int.Parse(lost, System.Globalization.CultureInfo.InvariantCulture), fills.Count(f => f.Color == red));
        // The second fill of a play-once bar jumps to its end.
        bar.Setup(4, 1);
        // No frame runs between Setup and this check, so an animated fill would still be short of
        // its end.
        Assert.True(bar.drawnProgressBar[1].barFilled!.FillAmount >= 1f);
    }

    /// <summary>
    /// Builds a bar with the given number of points and as many lines, plus a start and an end. For
    /// n rivals it needs n - 1 points.
    /// </summary>
    private static ProgressBar Bar(int points)
    {
        var root = RectTransform.Create("Bar");
        ProgressBarPart Part(string name)
        {
            var rt = RectTransform.Create(name, root);
            var fill = RectTransform.Create("Fill", rt).SceneObject.AddComponent(new Image());
            return rt.SceneObject.AddComponent(new ProgressBarPart { barFilled = fill });
        }
        var bar = root.SceneObject.AddComponent(new ProgressBar { startPart = Part("Start"), endPart = Part("End") });
        bar.pointParts = [.. Enumerable.Range(0, points).Select(i => Part("Point " + i))];
        bar.continueParts = [.. Enumerable.Range(0, points).Select(i => Part("Line " + i))];
        return bar;
    }
}
