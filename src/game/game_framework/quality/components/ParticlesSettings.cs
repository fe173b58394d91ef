namespace Ropeburn.GameFramework;

/// <summary>The particle budget of one quality level: a cap and the two emission rates.</summary>
public sealed class ParticlesSettings
{
    public string name = "";

    public int maxParticles;

    /// <summary>Particles per second.</summary>
    public float rateOverTime;

    /// <summary>Particles per world unit moved.</summary>
    public float rateOverDistance;
}
