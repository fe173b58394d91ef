namespace Ropeburn.Platform.Physics;

/// <summary>How a push given to a <see cref="Rigidbody"/> is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting for one physics step.</summary>
    Force,

    /// <summary>Metres per second squared whatever the mass, for one physics step.</summary>
    Acceleration,

    /// <summary>Newton-seconds, all at once.</summary>
    Impulse,

    /// <summary>Metres per second whatever the mass, all at once.</summary>
    VelocityChange,
}
