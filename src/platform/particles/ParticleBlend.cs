namespace Ropeburn.Platform.Particles;

/// <summary>How the renderer lays particles over the scene.</summary>
public enum ParticleBlend
{
    /// <summary>Ordinary transparency: smoke, dust, coins.</summary>
    Alpha,

    /// <summary>Adds light: fire, sparks, glows.</summary>
    Additive,
}
