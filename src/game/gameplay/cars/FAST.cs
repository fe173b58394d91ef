namespace Ropeburn.Gameplay;

/// <summary>The small numeric functions that every duel component uses.</summary>
public static class FAST
{
    /// <summary>Maps a value from one range onto another, without clamping.</summary>
    public static float map(float fromMin, float fromMax, float toMin, float toMax, float valueFrom) =>
        toMin + ((toMax - toMin) * (valueFrom - fromMin) / (fromMax - fromMin));

    /// <summary>x / y, or 0 when either is 0.</summary>
    public static float zeroDivide(float x, float y) => x == 0f || y == 0f ? 0f : x / y;
}
