namespace Ropeburn.Platform.Rendering;

/// <summary>What a camera paints behind the scene before drawing it.</summary>
public enum CameraClearFlags
{
    /// <summary>The gradient sky of <see cref="RenderSettings"/>.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Keeps the picture of the cameras drawn before; clears only depth, as for an overlay camera.</summary>
    DepthOnly,

    /// <summary>Clears nothing.</summary>
    Nothing,
}
