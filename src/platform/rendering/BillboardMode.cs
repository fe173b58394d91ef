namespace Ropeburn.Platform.Rendering;

/// <summary>How the quads of a <see cref="BillboardRenderer"/> turn.</summary>
public enum BillboardMode
{
    /// <summary>Square to the camera.</summary>
    FaceCamera,

    /// <summary>Drawn out along their velocity, facing the camera across it: sparks, streaks.</summary>
    Stretched,

    /// <summary>Lying flat, facing up: shock rings, puddles of light.</summary>
    Horizontal,
}
