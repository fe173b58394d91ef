/*
 * Checks that the particle limiter applies the settings of the current quality level to the
 * systems below it, and gives them back their own values when the level has no settings. The
 * limiter must see the finished hierarchy before the level changes, so the root is built inactive
 * and switched on last.
 */
using Ropeburn.Content.Sdk;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Particles;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Quality;

public class ParticlesLimiterTests
{
    [Fact]
    public void Without_settings_each_system_gets_back_its_own_and_a_cap_of_0_stops_emission() =>
        FreshGame.Run(typeof(ParticlesLimiterTests), nameof(Limits));

    public static void Limits()
    {
        QualityContent.Register();
        QualitySettingsController.Instance.QualityLevel = 1;
        var root = new SceneObject("Smoke");
        root.SetActive(false);
        var systems = new List<ParticleSystem>();
        for (int i = 1; i <= 3; i++)
        {
            var child = new SceneObject("Puff" + i);
            child.Transform.SetParent(root.Transform);
            // Different numbers per system, such as 100, 200 and 300 particles, would expose one
            // system getting back another's values.
            var ps = child.AddComponent(new ParticleSystem { MaxParticles = 100 * i });
            ps.Emission.RateOverTime = i;
            ps.Emission.RateOverDistance = 10 * i;
            systems.Add(ps);
        }
        var limiter = root.AddComponent(new QualityParticlesLimiter { particlesSettings = [new() { name = "LOW", maxParticles = 0, rateOverTime = 5 }] });
        root.SetActive(true);
        Frames.Run();
        for (int i = 0; i < 3; i++)
            Assert.Equal((100 * (i + 1), i + 1f, 10f * (i + 1), true), (systems[i].MaxParticles, systems[i].Emission.RateOverTime, systems[i].Emission.RateOverDistance, systems[i].IsEmitting));

        // Level 0 has the only entry: its cap of 0 stops emission even though its rate is 5.
        QualitySettingsController.Instance.QualityLevel = 0;
        foreach (var ps in systems)
            Assert.Equal((0, 5f, false), (ps.MaxParticles, ps.Emission.RateOverTime, ps.IsEmitting));

        limiter.particlesSettings = [new() { maxParticles = 7, rateOverTime = 2 }];
        // The level itself stays at 0, so the handler is called directly to apply the replaced
        // entry; a cap of 7 must start emission again after the stop.
        limiter.OnQualityLevelChanged(0);
        foreach (var ps in systems)
            Assert.Equal((7, true), (ps.MaxParticles, ps.IsEmitting));
    }
}
