namespace Ropeburn.Platform.Animation;

/// <summary>What a curve of a clip drives on the object at its path.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angles in degrees, applied z, x, y.</summary>
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The object is active while the curve is above 0.5.</summary>
    Active,

    /// <summary>A float or colour channel of a component, through a binding.</summary>
    Component,
}
