namespace Ropeburn.Content.Kits.Meshes;

/// <summary>
/// The size of a tyre, metres: <see cref="Radius"/> is to the outside of the tread, where it meets the
/// ground. The axle is the x axis; the tyre is centred on the origin.
/// </summary>
public sealed record TireShape(float Radius, float Width, float RimRadius)
{
    /// <summary>Tread blocks around the tyre; more reads finer, fewer reads chunkier.</summary>
    public int TreadBlocks { get; init; } = 18;
    /// <summary>How far the blocks stand out from the tread, as a share of the radius.</summary>
    public float TreadDepth { get; init; } = 0.045f;
    public int Segments { get; init; } = 24;
    /// <summary>Chunky off-road blocks that run over the shoulder, for trucks and buggies.</summary>
    public bool OffRoad { get; init; }
}
