/*
 * Synthesises wooden one-shots from a shared knock. KnockBuffer returns raw samples, which Knock
 * finishes directly and ChestOpen mixes between its creak and its bells. Only the finished mix
 * goes through Synth.OneShot, so the knock's gain still counts against the other layers.
 */
namespace Ropeburn.Content.Kits.Sounds;

/// <summary>Wooden knocks and the reward chest opening: a creak, a clunk and a sparkle.</summary>
public static class WoodSounds
{
    private static readonly (float Hz, float Gain, float Decay)[] WoodModes = [(210f, 1f, 38f), (470f, 0.6f, 55f), (820f, 0.35f, 80f), (1350f, 0.15f, 120f)];

    public static SoundClip Knock() => Synth.OneShot("Wood", KnockBuffer(0.3f, 1f, 3));

    public static SoundClip ChestOpen()
    {
        var x = Synth.Buffer(1.4f);
        var noise = new Noise(9);
        // Creak: a buzzing hinge whose pitch rises and falls, through a wooden band.
        var creak = new float[Synth.Samples(0.45f)];
        var phase = 0.0;
        for (var i = 0; i < creak.Length; i++)
        {
            var t = i / (float)creak.Length;
            phase += (38f + 30f * MathF.Sin(MathF.PI * t) + 4f * noise.Next()) / Synth.Rate;
            // The pulse is on for 8% of each cycle, about 1.2 ms at 68 Hz, leaving a train of
            // clicks for the band-pass to ring.
            var pulse = phase - Math.Floor(phase) < 0.08 ? 1f : 0f;
            creak[i] = pulse * MathF.Sin(MathF.PI * t);
        }
        Synth.BandPass(creak, 900f, 3f);
        for (var i = 0; i < creak.Length; i++) x[i] += creak[i] * 1.5f;
        var knock = KnockBuffer(0.3f, 0.8f, 4);
        // Matches the creak's length, so the clunk lands just as the creak ends.
        var at = Synth.Samples(0.45f);
        for (var i = 0; i < knock.Length && at + i < x.Length; i++) x[at + i] += knock[i];
        ReadOnlySpan<float> sparkle = [1568f, 1975.5f, 2349.3f, 3136f];
        // The last bell starts at 0.79 s and would outlast the 1.4 s buffer; Tone stops at its end
        // and OneShot fades the cut.
        for (var i = 0; i < sparkle.Length; i++) Synth.Bell(x, 0.55f + i * 0.08f, 0.8f, sparkle[i], 0.16f);
        return Synth.OneShot("OpenChest", x);
    }

    /// <summary>
    /// The buffer must hold at least the 6 ms click, whose loop has no bounds check.
    /// </summary>
    private static float[] KnockBuffer(float seconds, float gain, uint seed)
    {
        var x = Synth.Buffer(seconds);
        foreach (var (hz, g, decay) in WoodModes) Synth.Tone(x, 0, seconds, hz, g * gain, decay, 0.0005f);
        var noise = new Noise(seed);
        var click = Synth.Samples(0.006f);
        for (var i = 0; i < click; i++) x[i] += noise.Next() * gain * 0.5f * (1f - i / (float)click);
        return x;
    }
}
