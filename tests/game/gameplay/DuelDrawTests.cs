using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Gameplay;

/// <summary>What the shipped duel hands the renderer: nothing that no pixel can show.</summary>
public class DuelDrawTests
{
    [Fact]
    public void No_engine_is_drawn_under_the_shut_hoods_of_a_duel() => FreshGame.Run(typeof(DuelDrawTests), nameof(EnginesHidden));

    public static void EnginesHidden()
    {
        DuelRun.OpenLevel(rival: 0, seed: 1);
        Frames.Run(3);
        var engines = new List<EngineUnderHood>();
        SceneObject.FindAll(engines);
        Assert.NotEmpty(engines);
        foreach (var engine in engines)
        {
            var renderers = new List<MeshRenderer>();
            engine.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.NotEmpty(renderers);
            foreach (var r in renderers)
                Assert.DoesNotContain(r, Renderer.AllRenderers);
        }
    }
}
