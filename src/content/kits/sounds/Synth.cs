namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// The building blocks of the sound kit: envelopes, simple filters, soft clipping and the finishing steps
/// (normalising, fading). Buffers are mono float at <see cref="Rate"/>.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;
    /// <summary>Loudest sample after normalising: −1 dBFS leaves room for resampling overshoot.</summary>
    public const float Headroom = 0.89f;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Adds a sine tone with an exponential decay from <paramref name="start"/>.</summary>
    public static void Tone(float[] buffer, float start, float seconds, float frequency, float amplitude, float decayPerSecond,
        float attack = 0.004f, float endFrequency = -1f)
    {
        var s0 = Samples(start);
        var n = Samples(seconds);
        var phase = 0.0;
        var f1 = endFrequency < 0 ? frequency : endFrequency;
        for (var i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            var f = frequency + (f1 - frequency) * (i / (float)n);
            phase += f / Rate;
            var env = MathF.Exp(-decayPerSecond * t) * MathF.Min(1f, t / attack);
            buffer[s0 + i] += amplitude * env * MathF.Sin((float)(phase * Math.Tau));
        }
    }

    /// <summary>A bell-like note: a few inharmonic partials that die away at different speeds.</summary>
    public static void Bell(float[] buffer, float start, float seconds, float frequency, float amplitude)
    {
        Tone(buffer, start, seconds, frequency, amplitude, 6f);
        Tone(buffer, start, seconds, frequency * 2.01f, amplitude * 0.45f, 10f);
        Tone(buffer, start, seconds, frequency * 3.02f, amplitude * 0.22f, 16f);
        Tone(buffer, start, seconds, frequency * 4.2f, amplitude * 0.1f, 24f);
    }

    /// <summary>A soft square-ish note (odd harmonics, rolled off) for game beeps and coins.</summary>
    public static void Chip(float[] buffer, float start, float seconds, float frequency, float amplitude, float decayPerSecond)
    {
        for (var k = 1; k <= 9; k += 2)
            Tone(buffer, start, seconds, frequency * k, amplitude / (k * k * 0.6f + 0.4f), decayPerSecond + k * 2f, 0.003f);
    }

    /// <summary>One-pole low-pass in place; <paramref name="circular"/> runs it twice so a loop's seam stays smooth.</summary>
    public static void LowPass(float[] x, float cutoff, bool circular = false)
    {
        var a = OnePole(cutoff);
        var y = 0f;
        if (circular)
            foreach (var s in x) y += a * (s - y);
        for (var i = 0; i < x.Length; i++)
        {
            y += a * (x[i] - y);
            x[i] = y;
        }
    }

    public static void HighPass(float[] x, float cutoff, bool circular = false)
    {
        var copy = (float[])x.Clone();
        LowPass(copy, cutoff, circular);
        for (var i = 0; i < x.Length; i++) x[i] -= copy[i];
    }

    /// <summary>A resonant band-pass (state-variable filter) in place.</summary>
    public static void BandPass(float[] x, float center, float q, bool circular = false)
    {
        var f = 2f * MathF.Sin(MathF.PI * MathF.Min(center, Rate / 6f) / Rate);
        var damp = 1f / q;
        float low = 0, band = 0;
        var passes = circular ? 2 : 1;
        for (var p = 0; p < passes; p++)
        {
            for (var i = 0; i < x.Length; i++)
            {
                var high = x[i] - low - damp * band;
                band += f * high;
                low += f * band;
                if (p == passes - 1) x[i] = band;
            }
        }
    }

    /// <summary>Soft clipping that adds warm harmonics and keeps peaks round.</summary>
    public static void Saturate(float[] x, float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < x.Length; i++) x[i] = MathF.Tanh(x[i] * drive) / norm;
    }

    /// <summary>Removes any DC offset and scales so the loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] x, float peak = Headroom)
    {
        var mean = 0.0;
        foreach (var s in x) mean += s;
        mean /= Math.Max(1, x.Length);
        var max = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            x[i] -= (float)mean;
            max = MathF.Max(max, MathF.Abs(x[i]));
        }
        if (max < 1e-9f) return;
        var g = peak / max;
        for (var i = 0; i < x.Length; i++) x[i] *= g;
    }

    /// <summary>Short fades at both ends of a one-shot, so it starts and stops without a click.</summary>
    public static void FadeEdges(float[] x, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.02f)
    {
        var fi = Math.Min(x.Length, Samples(fadeInSeconds));
        var fo = Math.Min(x.Length, Samples(fadeOutSeconds));
        for (var i = 0; i < fi; i++) x[i] *= i / (float)fi;
        for (var i = 0; i < fo; i++) x[x.Length - 1 - i] *= i / (float)fo;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> at an offset, wrapping round the end (for loops).</summary>
    public static void AddWrapped(float[] target, int offset, ReadOnlySpan<float> source, float gain)
    {
        var n = target.Length;
        for (var i = 0; i < source.Length; i++) target[((offset + i) % n + n) % n] += source[i] * gain;
    }

    public static SoundClip OneShot(string name, float[] x, float peak = Headroom)
    {
        FadeEdges(x);
        Normalize(x, peak);
        return new SoundClip(name, x, Rate, loop: false);
    }

    public static SoundClip Looped(string name, float[] x, float peak = Headroom)
    {
        Normalize(x, peak);
        return new SoundClip(name, x, Rate, loop: true);
    }

    private static float OnePole(float cutoff) => 1f - MathF.Exp(-MathF.Tau * cutoff / Rate);
}
