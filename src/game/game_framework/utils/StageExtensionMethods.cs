using System.Globalization;
using System.Numerics;

namespace GameCore.Utils;

/// <summary>A quaternion validity test and a lenient text-to-number conversion.</summary>
public static class StageExtensionMethods
{
    /// <summary>False for the all-zero quaternion and for any with a NaN component.</summary>
    public static bool IsValid(this Quaternion quaternion)
    {
        if (quaternion.X == 0f && quaternion.Y == 0f && quaternion.Z == 0f && quaternion.W == 0f)
            return false;
        return !float.IsNaN(quaternion.X + quaternion.Y + quaternion.Z + quaternion.W);
    }

    /// <summary>Each text as a whole number (spaces and a sign allowed); one that is not a number, or none, gives 0.</summary>
    public static int[] ParseToInt(this string[] list)
    {
        var result = new int[list.Length];
        for (var i = 0; i < list.Length; i++)
            result[i] = int.TryParse(list[i], NumberStyles.Integer, CultureInfo.CurrentCulture, out var v) ? v : 0;
        return result;
    }
}
