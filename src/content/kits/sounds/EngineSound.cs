namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// An engine loop: firing pulses rung through exhaust resonances, with a lumpy per-cylinder rhythm, crank
/// rumble and intake hiss, as an <see cref="EngineVoice"/> describes them. It is made at one engine speed;
/// the game changes its pitch with the revs. Everything is built round the loop (tails wrap to its start),
/// so the seam is silent.
/// </summary>
public static class EngineSound
{
    /// <summary>Firing pulses per second in the hatchback's recording: a four-cylinder at 1800 rpm.</summary>
    public const int FiringHz = 60;

    public static SoundClip Build() => Build(EngineVoice.All[0]);

    public static SoundClip Build(EngineVoice v)
    {
        var period = Synth.Rate / v.FiringHz;
        // A whole second's worth of pulses, rounded to whole cycles of every cylinder and of the crank.
        var pulses = v.FiringHz / (2 * v.CylinderGain.Length) * (2 * v.CylinderGain.Length);
        var n = period * pulses;
        var kicks = new float[n];
        var noise = new Noise(v.Seed);
        var kickLength = Synth.Samples(v.PulseWidth);
        var kick = new float[kickLength];
        for (var i = 0; i < kickLength; i++) kick[i] = MathF.Sin(MathF.PI * i / kickLength);
        for (var p = 0; p < pulses; p++)
        {
            var cyl = p % v.CylinderGain.Length;
            var gain = v.CylinderGain[cyl] * (0.92f + 0.16f * noise.Unit());
            Synth.AddWrapped(kicks, p * period + v.CylinderShift[cyl], kick, gain);
        }
        var mix = (float[])kicks.Clone();
        Synth.LowPass(mix, v.DirectCutoff, circular: true);
        for (var i = 0; i < n; i++) mix[i] *= v.DirectKick;
        foreach (var (hz, q, g) in v.Resonances)
        {
            var band = (float[])kicks.Clone();
            Synth.BandPass(band, hz, q, circular: true);
            for (var i = 0; i < n; i++) mix[i] += band[i] * g;
        }
        // Half-order rumble from the crank: a whole number of cycles in the loop.
        var rumble = v.Rumble * Peak(mix);
        for (var i = 0; i < n; i++) mix[i] += rumble * MathF.Sin(MathF.Tau * (v.FiringHz / 2f) * i / Synth.Rate);
        var hiss = new float[n];
        for (var i = 0; i < n; i++) hiss[i] = noise.Next();
        Synth.BandPass(hiss, v.HissHz, 1.2f, circular: true);
        var envelope = (float[])kicks.Clone();
        Synth.LowPass(envelope, 40f, circular: true);
        var envPeak = Peak(envelope);
        var mixPeak = Peak(mix);
        for (var i = 0; i < n; i++) mix[i] += hiss[i] * mixPeak * v.Hiss * (0.3f + envelope[i] / envPeak);
        if (v.WhineHarmonic > 0)
        {
            // A turbo's or blower's whine, locked to the crank so that it rises with the revs and loops clean.
            var hz = v.FiringHz * v.WhineHarmonic / 2f;
            for (var i = 0; i < n; i++) mix[i] += v.Whine * mixPeak * MathF.Sin(MathF.Tau * hz * i / Synth.Rate);
        }
        Synth.Normalize(mix, 1f);
        Synth.Saturate(mix, v.Drive);
        return Synth.Looped(v.Name, mix);
    }

    private static float Peak(float[] x)
    {
        var m = 0f;
        foreach (var s in x) m = MathF.Max(m, MathF.Abs(s));
        return m;
    }
}
