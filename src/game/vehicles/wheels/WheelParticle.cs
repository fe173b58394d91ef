using Ropeburn.Platform;
using Ropeburn.Platform.Particles;

namespace Ropeburn.Vehicles;

/// <summary>A wheel's tyre smoke, driven by the duel car's effects.</summary>
public class WheelParticle : Actor
{
    public ParticleSystem? smokeParticle;

    public static void setEmit(ParticleSystem? particle, float emitTimeValue)
    {
        if (particle is null)
            return;
        if (!particle.IsPlaying)
            particle.Play();
        particle.Emission.RateOverTime = emitTimeValue;
    }

    /// <summary>Sets the start speed of the smoke; the direction is not used.</summary>
    public static void setVector3Force(ParticleSystem? particle, float x, float y, float z, float force)
    {
        if (particle is not null)
            particle.StartSpeed = force;
    }
}
