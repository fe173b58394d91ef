/*
 * Builds one-shot interface sounds in code, with no recorded samples. Each method allocates a
 * buffer, adds notes or filtered noise to it, and hands it to Synth.OneShot, which fades the
 * edges, normalises and wraps it. Because of that normalising, note amplitudes set only the
 * balance within a sound; the peak passed to OneShot sets its loudness.
 */
namespace Ropeburn.Content.Kits.Sounds;

/// <summary>Short interface sounds: clicks, ticks, count-down beeps, coins, upgrades and the video chime.</summary>
public static class UiSounds
{
    private const float G5 = 783.99f, B5 = 987.77f, C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f, A6 = 1760f;
    private const float C5 = 523.25f, E5 = 659.25f, GSharp5 = 830.61f, B4 = 493.88f;

    public static SoundClip Click()
    {
        var x = Synth.Buffer(0.06f);
        // The tone slides from 1800 down to 1200 Hz while decaying, with an attack far shorter
        // than Tone's default to keep it sharp.
        Synth.Tone(x, 0, 0.06f, 1800f, 0.8f, 90f, 0.0008f, 1200f);
        Synth.Tone(x, 0, 0.03f, 3600f, 0.3f, 160f, 0.0005f);
        return Synth.OneShot("button", x, 0.7f);
    }

    public static SoundClip Tick()
    {
        var x = Synth.Buffer(0.05f);
        Synth.Chip(x, 0, 0.05f, A6, 0.6f, 70f);
        return Synth.OneShot("ProgressBarTick", x, 0.55f);
    }

    public static SoundClip CountdownBeep()
    {
        var x = Synth.Buffer(0.26f);
        Synth.Chip(x, 0, 0.26f, G5, 1f, 9f);
        return Synth.OneShot("CountdownBeep", x);
    }

    public static SoundClip CountdownGo()
    {
        var x = Synth.Buffer(0.7f);
        foreach (var f in (ReadOnlySpan<float>)[C6, E6, G6]) Synth.Chip(x, 0, 0.7f, f, 0.6f, 3.5f);
        return Synth.OneShot("CountdownGo", x);
    }

    public static SoundClip Coin()
    {
        var x = Synth.Buffer(0.45f);
        Synth.Chip(x, 0, 0.08f, B5, 0.8f, 8f);
        // Starts 10 ms before the first note ends, so there is no gap, and runs to the buffer's
        // end (0.07 + 0.38 = 0.45 s).
        Synth.Chip(x, 0.07f, 0.38f, E6, 0.9f, 7f);
        return Synth.OneShot("CoinCollect", x);
    }

    public static SoundClip Upgrade()
    {
        var x = Synth.Buffer(0.9f);
        ReadOnlySpan<float> notes = [C5, E5, G5, C6, E6];
        for (var i = 0; i < notes.Length; i++) Synth.Chip(x, i * 0.07f, 0.5f, notes[i], 0.6f, 8f);
        Synth.Bell(x, 0.35f, 0.55f, G6, 0.5f);
        return Synth.OneShot("Upgrade", x);
    }

    public static SoundClip VideoChime()
    {
        var x = Synth.Buffer(1.3f);
        ReadOnlySpan<float> notes = [E5, GSharp5, B5, E6];
        // Later bells are shortened by their start time so that all end with the buffer: the
        // fourth starts at 0.3 s and lasts 1 s.
        for (var i = 0; i < notes.Length; i++) Synth.Bell(x, i * 0.1f, 1.3f - i * 0.1f, notes[i], 0.6f);
        return Synth.OneShot("RewardedVideoGame", x);
    }

    /// <summary>A soft whoosh for a tile dragged into place.</summary>
    public static SoundClip Dragged()
    {
        var x = Synth.Buffer(0.32f);
        var noise = new Noise(5);
        var y = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / (float)x.Length;
            // Here t is the fraction of the clip, not seconds, so the cutoff climbs from 400 to
            // about 2200 Hz whatever the length.
            var cutoff = 400f + 1800f * t;
            // The one-pole coefficient is worked out per sample because Synth.LowPass holds a
            // single cutoff for the whole buffer.
            y += (1f - MathF.Exp(-MathF.Tau * cutoff / Synth.Rate)) * (noise.Next() - y);
            x[i] = y * MathF.Sin(MathF.PI * t);
        }
        Synth.Tone(x, 0.24f, 0.08f, B4 * 2f, 0.05f, 40f);
        return Synth.OneShot("Dragged", x, 0.6f);
    }
}
