/*
 * Pure functions without shared state: vectors arrive by value, so the caller's own vector never
 * changes and the result must be taken from the return value.
 */
using System.Numerics;
using Ropeburn.Platform;

namespace GameCore.Utils;

/// <summary>Rounding, tolerant comparison, normalisation and scaling of 3-vectors.</summary>
public static class Vector3Utils
{
    /// <summary>
    /// Ties go to the even digit: with 0 digits, 2.5 gives 2 and 3.5 gives 4. Math.Round throws
    /// unless digits is 0 to 15.
    /// </summary>
    public static Vector3 Round(Vector3 vector, int digits) => new(
        (float)Math.Round((double)vector.X, digits, MidpointRounding.ToEven),
        (float)Math.Round((double)vector.Y, digits, MidpointRounding.ToEven),
        (float)Math.Round((double)vector.Z, digits, MidpointRounding.ToEven));

    public static bool Approximately(Vector3 a, Vector3 b) =>
        MathX.Approximately(a.X, b.X) && MathX.Approximately(a.Y, b.Y) && MathX.Approximately(a.Z, b.Z);

    public static Vector3 NormalizeApproximately(Vector3 vector, float Approx)
    {
        // The threshold applies to raw components, before normalising, so it depends on the
        // input's length: with 0.1, (0.05, 0, 10) becomes (0, 0, 10), then unit Z.
        if (MathF.Abs(vector.X) < Approx)
            vector.X = 0f;
        if (MathF.Abs(vector.Y) < Approx)
            vector.Y = 0f;
        if (MathF.Abs(vector.Z) < Approx)
            vector.Z = 0f;
        return MathX.Normalized(vector);
    }

    /// <summary>
    /// One NaN component is enough; infinities do not count.
    /// </summary>
    public static bool IsNaN(Vector3 vector) => float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    /// <summary>The vector times the factor.</summary>
    public static Vector3 Scale(Vector3 vector, float scale) => vector * scale;
}
