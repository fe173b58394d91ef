namespace Ropeburn.Platform.Particles;

/// <summary>How many particles a system makes: a steady rate in time, a rate per unit of distance moved, and bursts.</summary>
public sealed class ParticleEmission
{
    float timeCarry;
    float distanceCarry;

    /// <summary>Particles per second while the system plays.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles per world unit that the system's object moves.</summary>
    public float RateOverDistance { get; set; }

    public List<Burst> Bursts { get; } = new();

    /// <summary>How many to emit for a stretch of the play cycle from <paramref name="from"/> to <paramref name="to"/> seconds, moving <paramref name="distance"/>.</summary>
    internal int Count(float from, float to, float distance)
    {
        float dt = to - from;
        timeCarry += MathF.Max(0f, RateOverTime) * dt;
        distanceCarry += MathF.Max(0f, RateOverDistance) * distance;
        int n = (int)timeCarry + (int)distanceCarry;
        timeCarry -= (int)timeCarry;
        distanceCarry -= (int)distanceCarry;
        for (int i = 0; i < Bursts.Count; i++)
        {
            Burst b = Bursts[i];
            int cycles = Math.Max(1, b.Cycles);
            for (int k = 0; k < cycles; k++)
            {
                float at = b.Time + k * MathF.Max(0f, b.Interval);
                // A burst at 0 fires on the first step of a cycle.
                if ((at > from || (from == 0f && at == 0f && to > 0f)) && at <= to) n += Math.Max(0, b.Count);
            }
        }
        return n;
    }

    internal void Reset()
    {
        timeCarry = 0f;
        distanceCarry = 0f;
    }
}
