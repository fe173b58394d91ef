namespace Ropeburn.Platform.Audio;

/// <summary>
/// A limiter for the mixed sum: unchanged up to the knee, then bending smoothly toward full scale, so that
/// many loud sounds at once distort gently instead of clipping hard.
/// </summary>
internal static class SoftClip
{
    internal const float Knee = 0.8f;

    internal static void Apply(Span<float> samples)
    {
        const float room = 1f - Knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i];
            float a = MathF.Abs(x);
            if (a <= Knee) continue;
            // Slope 1 at the knee, so the bend itself adds no edge; never reaches 1.
            float y = Knee + room * MathF.Tanh((a - Knee) / room);
            samples[i] = x < 0f ? -y : y;
        }
    }
}
