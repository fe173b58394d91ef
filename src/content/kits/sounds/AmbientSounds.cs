namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// Background loops and the crowd: a murmuring fair crowd, the hum of a taut rope, and a cheer. The loops
/// place every event round the loop's end, so they repeat without a seam.
/// </summary>
public static class AmbientSounds
{
    private const float CrowdSeconds = 4f;
    private const int CrowdSyllables = 180;
    private const float CrowdPeak = 0.5f;          // a quiet bed under the engines
    private const int RopeHz = 98;                 // whole cycles per loop keep the seam clean
    private const float RopeSeconds = 2f;

    public static SoundClip Crowd()
    {
        var n = Synth.Samples(CrowdSeconds);
        var x = new float[n];
        var noise = new Noise(2024);
        for (var i = 0; i < n; i++) x[i] = noise.Next() * 0.25f;
        Synth.BandPass(x, 550f, 0.8f, circular: true);
        for (var k = 0; k < CrowdSyllables; k++)
        {
            // One voice's syllable: a burst of breath through a vowel formant.
            var length = Synth.Samples(noise.Range(0.07f, 0.22f));
            var burst = new float[length];
            var voice = noise.Range(110f, 260f);
            var phase = 0f;
            for (var i = 0; i < length; i++)
            {
                phase += voice / Synth.Rate;
                var buzz = phase - MathF.Floor(phase) < 0.15f ? 1f : 0f;
                burst[i] = (buzz + noise.Next() * 0.4f) * MathF.Sin(MathF.PI * i / length);
            }
            Synth.BandPass(burst, noise.Range(450f, 2300f), 4f);
            Synth.AddWrapped(x, (int)noise.Range(0, n), burst, noise.Range(0.2f, 1f));
        }
        Synth.LowPass(x, 3500f, circular: true);
        return Synth.Looped("CrowdLoop", x, CrowdPeak);
    }

    public static SoundClip Cheer()
    {
        var x = Synth.Buffer(1.8f);
        var noise = new Noise(99);
        for (var k = 0; k < 40; k++)
        {
            var start = noise.Range(0f, 0.3f);
            var f = noise.Range(260f, 520f);
            Synth.Tone(x, start, 1.4f, f, 0.1f, 1.6f, 0.08f, f * noise.Range(1.1f, 1.35f));
        }
        var roar = new float[x.Length];
        for (var i = 0; i < roar.Length; i++)
        {
            var t = i / (float)Synth.Rate;
            roar[i] = noise.Next() * MathF.Min(1f, t / 0.15f) * MathF.Exp(-t * 1.5f);
        }
        Synth.BandPass(roar, 1200f, 0.9f);
        for (var i = 0; i < x.Length; i++) x[i] += roar[i] * 1.4f;
        return Synth.OneShot("CrowdCheer", x, 0.7f);
    }

    public static SoundClip RopeHum()
    {
        var n = Synth.Samples(RopeSeconds);
        var x = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            // Two strands a half hertz apart beat once per loop.
            var a = MathF.Sin(MathF.Tau * RopeHz * t) + 0.5f * MathF.Sin(MathF.Tau * 2 * RopeHz * t + 0.3f) + 0.25f * MathF.Sin(MathF.Tau * 3 * RopeHz * t + 1f);
            var b = MathF.Sin(MathF.Tau * (RopeHz + 0.5f) * t + 0.7f) + 0.3f * MathF.Sin(MathF.Tau * 4 * (RopeHz + 0.5f) * t);
            x[i] = 0.6f * a + 0.4f * b;
        }
        var noise = new Noise(31);
        var fibre = new float[n];
        for (var i = 0; i < n; i++) fibre[i] = noise.Next();
        Synth.BandPass(fibre, 260f, 2f, circular: true);
        for (var i = 0; i < n; i++) x[i] += fibre[i] * 1.2f;
        return Synth.Looped("RopeHum", x, 0.7f);
    }
}
