namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// The engine loop: a four-cylinder's firing pulses rung through exhaust resonances, with a lumpy
/// per-cylinder rhythm, crank rumble and intake hiss. It is made at one engine speed; the game changes its
/// pitch with the revs. Everything is built round the loop (tails wrap to its start), so the seam is silent.
/// </summary>
public static class EngineSound
{
    /// <summary>Firing pulses per second in the recording: a four-cylinder at 1800 rpm.</summary>
    public const int FiringHz = 60;
    private const int Pulses = 48;                 // loop length: 0.8 s, a whole number of pulses and rumbles
    private const float PulseWidth = 0.0026f;      // seconds of one combustion kick
    private static readonly float[] CylinderGain = [1f, 0.8f, 0.93f, 0.74f];
    private static readonly int[] CylinderShift = [0, 22, -12, 9];  // samples: no engine fires perfectly evenly
    // Broad exhaust and body resonances; kept low in Q so that no single harmonic rings like a whistle.
    private static readonly (float Hz, float Q, float Gain)[] Resonances = [(105f, 1.4f, 0.7f), (290f, 1.8f, 0.6f), (690f, 2f, 0.4f), (1700f, 2f, 0.12f)];
    private const float DirectKick = 0.5f;   // the bare pulse, low-passed: the bark on top of the resonances

    public static SoundClip Build()
    {
        var period = Synth.Rate / FiringHz;
        var n = period * Pulses;
        var kicks = new float[n];
        var noise = new Noise(1234);
        var kickLength = Synth.Samples(PulseWidth);
        var kick = new float[kickLength];
        for (var i = 0; i < kickLength; i++) kick[i] = MathF.Sin(MathF.PI * i / kickLength);
        for (var p = 0; p < Pulses; p++)
        {
            var cyl = p % CylinderGain.Length;
            var gain = CylinderGain[cyl] * (0.92f + 0.16f * noise.Unit());
            Synth.AddWrapped(kicks, p * period + CylinderShift[cyl], kick, gain);
        }
        var mix = (float[])kicks.Clone();
        Synth.LowPass(mix, 900f, circular: true);
        for (var i = 0; i < n; i++) mix[i] *= DirectKick;
        foreach (var (hz, q, g) in Resonances)
        {
            var band = (float[])kicks.Clone();
            Synth.BandPass(band, hz, q, circular: true);
            for (var i = 0; i < n; i++) mix[i] += band[i] * g;
        }
        // Half-order rumble from the crank: 24 whole cycles in the loop.
        var rumble = 0.18f * Peak(mix);
        for (var i = 0; i < n; i++) mix[i] += rumble * MathF.Sin(MathF.Tau * (FiringHz / 2f) * i / Synth.Rate);
        var hiss = new float[n];
        for (var i = 0; i < n; i++) hiss[i] = noise.Next();
        Synth.BandPass(hiss, 2400f, 1.2f, circular: true);
        var envelope = (float[])kicks.Clone();
        Synth.LowPass(envelope, 40f, circular: true);
        var envPeak = Peak(envelope);
        var mixPeak = Peak(mix);
        for (var i = 0; i < n; i++) mix[i] += hiss[i] * mixPeak * 0.2f * (0.3f + envelope[i] / envPeak);
        Synth.Normalize(mix, 1f);
        Synth.Saturate(mix, 1.8f);
        return Synth.Looped("EngineLoop", mix);
    }

    private static float Peak(float[] x)
    {
        var m = 0f;
        foreach (var s in x) m = MathF.Max(m, MathF.Abs(s));
        return m;
    }
}
