namespace Ropeburn.Platform.Rendering;

/// <summary>
/// The 2D draw lists the renderer paints over the 3D picture each frame, in the order added, at the window's
/// full resolution. The canvas adds its list once and refills it every frame during layout.
/// </summary>
public static class ScreenOverlays
{
    static readonly List<DrawList2D> lists = [];

    public static IReadOnlyList<DrawList2D> Lists => lists;

    public static void Add(DrawList2D list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (!lists.Contains(list))
            lists.Add(list);
    }

    public static void Remove(DrawList2D list) => lists.Remove(list);
}
