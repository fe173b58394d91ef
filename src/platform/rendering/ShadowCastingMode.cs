namespace Ropeburn.Platform.Rendering;

/// <summary>Whether a renderer casts into the sun's shadow map.</summary>
public enum ShadowCastingMode
{
    Off,
    On,

    /// <summary>Casts from both sides of each face, for thin open shapes.</summary>
    TwoSided,

    /// <summary>Casts a shadow but is not itself drawn.</summary>
    ShadowsOnly,
}
