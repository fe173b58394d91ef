using Ropeburn.Platform;
using Ropeburn.Platform.Particles;

namespace Ropeburn.GameFramework;

/// <summary>
/// Limits the particle systems on its object (or below it) per quality level; levels beyond the list give each
/// system back what it had at creation. A cap of 0 switches emission off: the system stops making particles
/// and starts again when a later level allows some.
/// </summary>
public sealed class QualityParticlesLimiter : Actor
{
    /// <summary>Only the system on this object, not those of its children.</summary>
    public bool dontChangeChilds;

    public ParticlesSettings[] particlesSettings = [new() { name = "LOW" }, new() { name = "ULTRA" }];

    public ParticleSystem[] particles = [];

    public ParticlesSettings[] defaultSettings = [];

    private bool[] stoppedHere = [];

    protected override void OnCreate()
    {
        if (dontChangeChilds)
        {
            if (GetComponent<ParticleSystem>() is { } own)
                particles = [own];
        }
        else
        {
            var found = new List<ParticleSystem>();
            GetComponentsInChildren(found, includeInactive: true);
            particles = [.. found];
        }
        if (particles.Length == 0)
        {
            Ropeburn.Platform.SceneObject.Destroy(this);
            return;
        }
        defaultSettings = new ParticlesSettings[particles.Length];
        stoppedHere = new bool[particles.Length];
        for (int i = 0; i < particles.Length; i++)
        {
            var ps = particles[i];
            defaultSettings[i] = new ParticlesSettings { maxParticles = ps.MaxParticles, rateOverTime = ps.Emission.RateOverTime, rateOverDistance = ps.Emission.RateOverDistance };
        }
        QualitySettingsController.OnQualityLevelChanged += OnQualityLevelChanged;
        OnQualityLevelChanged(QualitySettingsController.Instance.QualityLevel);
    }

    protected override void OnDestroy() => QualitySettingsController.OnQualityLevelChanged -= OnQualityLevelChanged;

    public void OnQualityLevelChanged(int level)
    {
        bool fromList = level >= 0 && level < particlesSettings.Length;
        for (int i = 0; i < particles.Length; i++)
        {
            var ps = particles[i];
            var entry = fromList ? particlesSettings[level] : defaultSettings[i];
            ps.MaxParticles = entry.maxParticles;
            ps.Emission.RateOverTime = entry.rateOverTime;
            ps.Emission.RateOverDistance = entry.rateOverDistance;
            if (entry.maxParticles <= 0 && ps.IsEmitting)
            {
                ps.Stop();
                stoppedHere[i] = true;
            }
            else if (entry.maxParticles > 0 && stoppedHere[i])
            {
                ps.Play();
                stoppedHere[i] = false;
            }
        }
    }
}
