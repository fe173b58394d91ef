namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// A synthesised sound: mono float samples in −1..1 at <see cref="SampleRate"/>. Loops are made so that the
/// last sample runs straight on into the first. Kept as plain data, so sounds can be checked and written
/// out without an audio device.
/// </summary>
public sealed class SoundClip(string name, float[] samples, int sampleRate, bool loop)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public bool Loop { get; } = loop;
    public float Seconds => Samples.Length / (float)SampleRate;

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in Samples) peak = MathF.Max(peak, MathF.Abs(s));
            return peak;
        }
    }
}
