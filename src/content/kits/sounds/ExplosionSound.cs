namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// Explosions: a falling sub-bass thump, a roar of noise whose brightness sinks as it dies, crackle, and
/// a few pieces landing. <see cref="Variants"/> gives differently sized blasts.
/// </summary>
public static class ExplosionSound
{
    /// <summary>Seed, length (s), thump start/end (Hz), roar decay (1/s), debris knocks.</summary>
    public static readonly (uint Seed, float Seconds, float ThumpFrom, float ThumpTo, float Decay, int Debris)[] Variants =
    [
        (11, 2.2f, 75f, 28f, 3.2f, 3),
        (23, 2.6f, 60f, 24f, 2.4f, 5),
        (37, 1.8f, 90f, 34f, 4.2f, 2),
    ];

    public static SoundClip Build(int variant)
    {
        var (seed, seconds, from, to, decay, debris) = Variants[variant];
        var noise = new Noise(seed);
        var x = Synth.Buffer(seconds);
        Synth.Tone(x, 0f, seconds, from, 1.1f, 2.6f, 0.002f, to);
        var y = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            // The roar's low-pass closes from 4 kHz to 250 Hz as it dies.
            var cutoff = 250f + 3800f * MathF.Exp(-t * 3f);
            var a = 1f - MathF.Exp(-MathF.Tau * cutoff / Synth.Rate);
            y += a * (noise.Next() - y);
            var env = MathF.Exp(-decay * t) * MathF.Min(1f, t / 0.006f);
            x[i] += y * env * 2.4f;
            // Crackle: sparse sharp pops, thinning out.
            if (noise.Unit() < 0.0025f * MathF.Exp(-t * 2.5f)) x[i] += noise.Next() * 0.9f;
        }
        for (var k = 0; k < debris; k++)
        {
            var at = noise.Range(0.35f, seconds * 0.7f);
            var f = noise.Range(180f, 420f);
            Synth.Tone(x, at, 0.25f, f, 0.16f, 30f);
            Synth.Tone(x, at, 0.2f, f * 2.7f, 0.08f, 45f);
        }
        Synth.Normalize(x, 1f);
        Synth.Saturate(x, 1.6f);
        return Synth.OneShot($"Explosion{variant + 1}", x);
    }
}
