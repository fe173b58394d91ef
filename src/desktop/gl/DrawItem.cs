using Ropeburn.Platform.Rendering;

namespace Ropeburn.Desktop.Gl;

/// <summary>One thing to draw for one camera: a sub-mesh with its material, or a generated strip or quad batch.</summary>
internal struct DrawItem
{
    public Renderer? Renderer;
    public int SortingOrder;
    public Material Material;
    public MeshCache.Entry? Mesh;
    public int SubMesh;
    public int Queue;
    public float Distance;
}

/// <summary>Opaque things by queue, then near to far (less overdraw); blended things by queue, order, then far to near.</summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    /// <summary>The same order as a delegate made once: sorting through an interface would wrap one every call.</summary>
    public static readonly Comparison<DrawItem> Comparison = Instance.Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue)
            return a.Queue.CompareTo(b.Queue);
        if (a.Material.IsBlended)
        {
            if (a.SortingOrder != b.SortingOrder)
                return a.SortingOrder.CompareTo(b.SortingOrder);
            return b.Distance.CompareTo(a.Distance);
        }
        return a.Distance.CompareTo(b.Distance);
    }
}
