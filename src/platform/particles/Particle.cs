using System.Numerics;

namespace Ropeburn.Platform.Particles;

/// <summary>
/// One live particle. <see cref="Position"/> and <see cref="Velocity"/> are in the system's simulation space:
/// world space, or the system's local space (see <see cref="ParticleSystem.WorldPosition"/>). The renderer draws
/// each as a camera-facing square of <see cref="Size"/> world units, turned by <see cref="Rotation"/> degrees and
/// tinted by <see cref="Color"/>.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>Current size, after the size-over-lifetime curve.</summary>
    public float Size;

    public float StartSize;

    /// <summary>Current colour, after the colour-over-lifetime gradient.</summary>
    public Color Color;

    public Color StartColor;

    /// <summary>Seconds it lives in all.</summary>
    public float StartLifetime;

    /// <summary>Seconds it has left; it dies at 0.</summary>
    public float RemainingLifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Age => StartLifetime > 0f ? 1f - RemainingLifetime / StartLifetime : 1f;
}
