using Ropeburn.Content.Kits.Sounds;

namespace Ropeburn.Content.Tests.Kits.Sounds;

/// <summary>Writes a clip as a 16-bit mono WAV, to listen to the kit's sounds outside the game.</summary>
internal static class WavFile
{
    public static void Write(string path, SoundClip clip)
    {
        using var w = new BinaryWriter(File.Create(path));
        var data = clip.Samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (var s in clip.Samples) w.Write((short)Math.Clamp(s * 32767f, -32768f, 32767f));
    }
}
