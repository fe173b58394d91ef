namespace Ropeburn.Content.Kits.Sounds;

/// <summary>The short tunes at the end of a duel: a bright rising fanfare, and a sagging trombone for a loss.</summary>
public static class Jingles
{
    private static readonly float[] WinNotes = [523.25f, 659.25f, 783.99f, 1046.5f];
    private static readonly float[] WinChord = [523.25f, 659.25f, 783.99f, 1046.5f, 1318.5f];
    private static readonly float[] LoseNotes = [392f, 369.99f, 349.23f, 329.63f];

    public static SoundClip Win()
    {
        var x = Synth.Buffer(1.9f);
        for (var i = 0; i < WinNotes.Length; i++)
        {
            Synth.Chip(x, i * 0.12f, 0.3f, WinNotes[i], 0.7f, 7f);
            Synth.Bell(x, i * 0.12f, 0.4f, WinNotes[i] * 2f, 0.2f);
        }
        foreach (var f in WinChord) Synth.Chip(x, 0.5f, 1.4f, f, 0.35f, 2.2f);
        Synth.Bell(x, 0.5f, 1.4f, 2093f, 0.35f);
        return Synth.OneShot("Win", x);
    }

    public static SoundClip Lose()
    {
        var x = Synth.Buffer(2.2f);
        var phase = 0.0;
        var noteLength = Synth.Samples(0.38f);
        for (var i = 0; i < x.Length; i++)
        {
            var note = Math.Min(LoseNotes.Length - 1, i / noteLength);
            var inNote = (i - note * noteLength) / (float)Synth.Rate;
            var last = note == LoseNotes.Length - 1;
            // Each note droops a little; the last one sags further and wobbles.
            var bend = last ? 1f - 0.06f * MathF.Min(1f, inNote / 0.8f) : 1f - 0.015f * inNote;
            var wobble = last ? 1f + 0.012f * MathF.Sin(MathF.Tau * 5.5f * inNote) : 1f;
            phase += LoseNotes[note] * bend * wobble / Synth.Rate;
            var saw = (float)(2.0 * (phase - Math.Floor(phase)) - 1.0);
            var env = last ? MathF.Exp(-inNote * 1.4f) : MathF.Exp(-inNote * 2.5f);
            env *= MathF.Min(1f, inNote / 0.02f);
            x[i] = saw * env;
        }
        // A closing "wah" on the brass: the low-pass gives it its muted trombone colour.
        Synth.LowPass(x, 1400f);
        Synth.LowPass(x, 2200f);
        return Synth.OneShot("Lose", x);
    }
}
