using System.Numerics;
using Ropeburn.Content.Kits.Meshes;
using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.Content.Levels;

/// <summary>
/// Where a level is fought: its ground and strip, the colours of its finish zones, its light, its depths
/// of dressing (the foreground before the strip, the middle ground around it, the far silhouette, and its
/// landmarks side by side for the map's miniature) and the camera's framing. The strip and the crowd stand where
/// <see cref="StripLayout"/> puts them in every place.
/// </summary>
public sealed record Place(
    string Name,
    Vector4 Ground,
    Vector4 Strip,
    Vector4 ZoneStripe,
    Vector4 ZoneGap,
    Vector4 Accent,
    PlaceLight Light,
    Func<MeshData> Near,
    Func<MeshData> Middle,
    Func<MeshData> Far,
    Func<MeshData> Landmarks)
{
    /// <summary>Where lamps hang that light the cars at night: point lights of the light's lamp colour.</summary>
    public IReadOnlyList<Vector3> Lamps { get; init; } = [];

    public IReadOnlyList<CameraShot> Shots { get; init; } = DuelCamera.Shots;

    /// <summary>
    /// The middle ground with fewer triangles, for the quality levels that ask for less detail; without one the
    /// same middle ground serves every level.
    /// </summary>
    public Func<MeshData>? PlainMiddle { get; init; }
}

/// <summary>A place's light: the sky's gradient and the fog that melts into it, the sun, the rim and the ambient.</summary>
public sealed record PlaceLight(
    Color SkyTop,
    Color SkyHorizon,
    Color SkyBottom,
    Color Ambient,
    Color Sun,
    float SunIntensity,
    Vector2 SunAngles,
    Color Rim,
    float FogStart,
    float FogEnd)
{
    public float RimIntensity { get; init; } = 0.35f;

    public Color Lamp { get; init; } = Color.White;

    public float LampIntensity { get; init; } = 1.6f;

    public float LampRange { get; init; } = 30f;
}
