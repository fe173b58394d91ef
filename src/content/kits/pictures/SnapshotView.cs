using System.Numerics;

namespace Ropeburn.Content.Kits.Pictures;

/// <summary>Where a <see cref="MeshSnapshot"/> looks from: degrees round the y axis (0 looks along +z) and down.</summary>
public sealed record SnapshotView(float YawDegrees = 35f, float PitchDegrees = 18f, float Zoom = 1f)
{
    /// <summary>The point in the middle of the picture; the mesh's centre when not set.</summary>
    public Vector3? Center { get; init; }

    /// <summary>The radius around the centre that fills the picture; the mesh's own when not set.</summary>
    public float? Radius { get; init; }
}
