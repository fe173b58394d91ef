using System.Numerics;
using Ropeburn.Gameplay;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>A duel of the shipped level won by a skilled driver: the skid marks both cars laid, and the beaten rival's wheels.</summary>
public class WreckEffectsTests
{
    [Fact]
    public void Skid_marks_lie_on_the_ground_each_on_its_own_and_the_beaten_rivals_wheels_fly_off_with_their_tyres() =>
        FreshGame.Run(typeof(WreckEffectsTests), nameof(WonDuel));

    public static void WonDuel()
    {
        DuelRun.OpenLevel(rival: 1, seed: 3);
        var rival = DuelRun.RivalCar()!;
        var meshes = rival.wheels!.allWheels.Select(w => w.Transform.Find("Wheel Mesh")!).ToList();
        Assert.Equal(4, meshes.Count);
        var result = DuelRun.Play(DuelRun.Driver.Skilled);
        Assert.Equal(FinishCollider.Status.PlayerWon, result.Result);

        // Each tyre leaves the wreck under its own loose wheel, and is drawn where that wheel is.
        Frames.RunSeconds(1);
        foreach (var mesh in meshes)
        {
            var loose = mesh.Parent!;
            Assert.EndsWith("(loose)", loose.Name);
            Assert.True(Vector3.Distance(mesh.Position, loose.Position) < 0.01f, $"{loose.Name}'s tyre is drawn {Vector3.Distance(mesh.Position, loose.Position):0.00} m from it");
        }

        var trails = new List<TrailRenderer>();
        SkidMarksPool.Instance!.SceneObject.GetComponentsInChildren(trails, includeInactive: true);
        var points = 0;
        foreach (var trail in trails)
        {
            for (var i = 0; i < trail.PositionCount; i++)
            {
                var p = trail.GetPosition(i);
                points++;
                Assert.True(p.Y < 0.15f, $"a skid mark floats {p.Y:0.00} m up");
                if (i > 0)
                    Assert.True(Vector3.Distance(p, trail.GetPosition(i - 1)) < 1f, $"a skid mark jumps from {trail.GetPosition(i - 1):0.00} to {p:0.00}");
            }
        }
        Assert.True(points > 20, $"the duel laid only {points} points of skid marks");
    }
}
