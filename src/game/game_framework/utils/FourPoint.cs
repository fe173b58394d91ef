namespace GameCore.Utils;

/// <summary>A rectangle on the ground recorded by a mesh-merging tool, with the group it belongs to.</summary>
public record struct FourPoint(float max_x, float min_x, float max_z, float min_z, int group)
{
    /// <summary>The largest group recorded so far.</summary>
    public static int maxGroup;
}
