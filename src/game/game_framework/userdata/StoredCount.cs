namespace Ropeburn.GameFramework;

/// <summary>
/// Counting up a stored count: it stops at the top of the number range rather than wrapping round to a negative
/// count that every later comparison would misread.
/// </summary>
public static class StoredCount
{
    public static int Next(int count) => count == int.MaxValue ? count : count + 1;
}
