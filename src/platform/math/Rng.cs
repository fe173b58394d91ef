namespace Ropeburn.Platform;

/// <summary>
/// The game's one random source. Seeded once at start (or by a test), so that a run with the same seed and
/// the same input repeats exactly. Main thread only.
/// </summary>
public static class Rng
{
    private static Random random = new(1);

    public static int CurrentSeed { get; private set; } = 1;

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        random = new Random(seed);
    }

    /// <summary>A float in 0..1 (both ends possible).</summary>
    public static float Value => (float)(random.NextDouble() * (1.0 + 1e-7));

    /// <summary>A float between min and max, inclusive.</summary>
    public static float Range(float min, float max) => min + ((max - min) * MathX.Clamp01(Value));

    /// <summary>An integer from min up to, but not including, maxExclusive; min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public static System.Numerics.Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var v = new System.Numerics.Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (v.LengthSquared() <= 1f)
                return v;
        }
    }
}
