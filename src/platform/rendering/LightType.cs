namespace Ropeburn.Platform.Rendering;

/// <summary>The kinds of light the renderer knows.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light's forward direction, like the sun; it alone can cast the shadow map.</summary>
    Directional,

    /// <summary>A glow on the edges that face away from the viewer, coming from the light's forward direction.</summary>
    Rim,

    /// <summary>Light from the object's position out to <see cref="Light.Range"/>, fading with distance: floodlights, lamps, neon.</summary>
    Point,
}
