namespace Ropeburn.GameFramework;

/// <summary>
/// A small uniform generator with its own seed (xorshift), for pickers that must repeat by themselves
/// without drawing on, and so shifting, the game's one random source.
/// </summary>
public sealed class SeededRandom
{
    private uint state;

    public SeededRandom(int seed) => state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>An integer from 0 up to, but not including, <paramref name="count"/>; 0 when count is 0 or less.</summary>
    public int Next(int count)
    {
        if (count <= 1)
            return 0;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)((ulong)state * (uint)count >> 32);
    }
}
