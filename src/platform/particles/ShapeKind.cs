namespace Ropeburn.Platform.Particles;

/// <summary>Where particles are born and which way they leave.</summary>
public enum ShapeKind
{
    /// <summary>From the centre, in random directions.</summary>
    Point,

    /// <summary>From a disc of the shape's radius, spreading up to the shape's angle around local +z.</summary>
    Cone,

    /// <summary>From inside a sphere, straight outward.</summary>
    Sphere,

    /// <summary>From inside a box, along local +z.</summary>
    Box,
}
