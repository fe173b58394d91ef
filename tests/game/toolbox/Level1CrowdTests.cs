/*
 * Opens a real level through DuelRun and watches the components it finds there over simulated
 * frames, instead of building its own. Spectators are judged by the height of their body child and
 * walkers by the distance covered along X, first with the clock running and then with its scale at
 * 0.
 */
using Ropeburn.Content.Toolbox;
using Ropeburn.Game.Tests.Gameplay;
using Ropeburn.Gameplay.Utility;
using Ropeburn.Platform;
using Ropeburn.Platform.Animation;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Toolbox;

public class Level1CrowdTests
{
    [Fact]
    public void The_fair_crowd_moves_on_the_scene_clock_and_its_walkers_pace_the_path() => FreshGame.Run(typeof(Level1CrowdTests), nameof(Crowd));

    public static void Crowd()
    {
        var warnings = 0;
        // Subscribed before the level opens, so a warning raised while it loads is counted too.
        EngineLog.MessageLogged += m =>
        {
            if (m.Severity >= LogSeverity.Warning && m.Text.Contains("Animator", StringComparison.Ordinal))
                warnings++;
        };
        DuelRun.OpenLevel(0, 3);
        var spectators = new List<RandomAnim>();
        SceneObject.FindAll(spectators);
        var walkers = new List<Pedestrian>();
        SceneObject.FindAll(walkers);
        Assert.True(spectators.Count >= 16, $"{spectators.Count} spectators");
        Assert.Equal(4, walkers.Count);
        var clock = TimeManager.Instance!;
        Assert.All(spectators, s => Assert.False(s.GetComponent<Animator>()!.Enabled));

        // Heights are rounded to hundredths, so 0.101 and 0.104 count as one value.
        var heights = new HashSet<float>();
        var start = walkers.Select(w => w.Transform.Position.X).ToList();
        for (var i = 0; i < 120; i++)
        {
            Frames.Run();
            foreach (var s in spectators)
                heights.Add(MathF.Round(s.Transform.Find(CrowdMotion.Body)!.LocalPosition.Y, 2));
        }
        Assert.True(heights.Count > 5, "the spectators stand still");
        Assert.All(walkers.Select((w, i) => MathF.Abs(w.Transform.Position.X - start[i])), moved => Assert.True(moved > 1f));

        // Held at a standstill by the scene clock, nobody moves.
        clock.GameplayTimeScale = 0f;
        Frames.Run(2);
        // The reference positions are taken two frames after the stop, and 30 more frames must
        // leave them exactly equal.
        var frozen = walkers.Select(w => w.Transform.Position).ToList();
        Frames.Run(30);
        Assert.Equal(frozen, walkers.Select(w => w.Transform.Position));
        Assert.Equal(0, warnings);
    }
}
