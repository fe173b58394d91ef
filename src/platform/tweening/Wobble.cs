namespace Ropeburn.Platform.Tweening;

/// <summary>The oscillations behind punches and shakes, as pure functions of progress so that they repeat exactly.</summary>
internal static class Wobble
{
    /// <summary>
    /// A punch at progress <paramref name="t"/>: out toward the punch and back, <paramref name="vibrato"/> swings,
    /// dying away to exactly 0 at the end. <paramref name="elasticity"/> 0 never passes back beyond the rest
    /// position, 1 swings as far back as forward.
    /// </summary>
    internal static float Punch(float t, int vibrato, float elasticity)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float s = MathF.Sin(t * MathF.PI * (Math.Max(1, vibrato) + 1));
        if (s < 0f) s *= Math.Clamp(elasticity, 0f, 1f);
        return s * (1f - t);
    }

    /// <summary>
    /// A shake offset on one axis, in -1..1: it jumps between random points, <paramref name="shakes"/> of them over
    /// the tween, easing between them, fading out when asked, and at rest at both ends.
    /// </summary>
    internal static float Shake(float t, int shakes, bool fadeOut, uint seed, int axis)
    {
        if (t <= 0f || t >= 1f) return 0f;
        float x = t * shakes;
        int k = (int)x;
        float f = x - k;
        float a = Point(seed, k, axis, shakes);
        float b = Point(seed, k + 1, axis, shakes);
        f = f * f * (3f - 2f * f);
        float value = a + (b - a) * f;
        return fadeOut ? value * (1f - t) : value;
    }

    // Point 0 and the last point are the rest position, so that the shake starts and ends still.
    static float Point(uint seed, int k, int axis, int shakes)
    {
        if (k <= 0 || k >= shakes) return 0f;
        uint h = seed ^ (uint)(k * 0x9E3779B1) ^ (uint)(axis * 0x85EBCA77);
        h ^= h >> 16;
        h *= 0x7FEB352D;
        h ^= h >> 15;
        h *= 0x846CA68B;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
