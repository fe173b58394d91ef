namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// Tyre squeal loop: a wavering tone with its overtones over a band of scrubbing noise. The waver and the
/// swells are whole cycles of the loop, so it repeats without a seam.
/// </summary>
public static class TyreSound
{
    private const int ToneHz = 1150;      // whole cycles per second keep the loop seamless
    private const int WaverHz = 6;
    private const float WaverDepth = 0.025f;
    private const float Seconds = 1f;

    public static SoundClip Build()
    {
        var n = Synth.Samples(Seconds);
        var x = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            // Phase of a tone whose pitch wavers by a sine: the integral of the frequency.
            var phase = ToneHz * t - ToneHz * WaverDepth * MathF.Cos(MathF.Tau * WaverHz * t) / (MathF.Tau * WaverHz);
            var swell = 0.7f + 0.2f * MathF.Sin(MathF.Tau * 3 * t) + 0.1f * MathF.Sin(MathF.Tau * 7 * t + 1f);
            x[i] = swell * (MathF.Sin(MathF.Tau * phase) + 0.45f * MathF.Sin(MathF.Tau * 2 * phase + 0.4f) + 0.2f * MathF.Sin(MathF.Tau * 3 * phase + 1.1f));
        }
        var noise = new Noise(77);
        var scrub = new float[n];
        for (var i = 0; i < n; i++) scrub[i] = noise.Next();
        Synth.BandPass(scrub, 3200f, 1.5f, circular: true);
        for (var i = 0; i < n; i++) x[i] = x[i] * 0.5f + scrub[i] * 1.2f;
        return Synth.Looped("TireSqueal", x);
    }
}
