using System.Numerics;

namespace Ropeburn.Platform.Particles;

/// <summary>The birth shape of a particle system, in its local space.</summary>
public sealed class ParticleShape
{
    public ShapeKind Kind { get; set; } = ShapeKind.Cone;

    /// <summary>Half-angle of a cone, in degrees, 0..90.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Radius of a cone's base or of a sphere.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full size of a box.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Draws a birth point and a unit direction of travel.</summary>
    internal void Sample(out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case ShapeKind.Cone:
                {
                    // Uniform over the disc, and the direction tilts with the distance from the axis, so the
                    // spray fans out evenly instead of bunching at the rim.
                    float r = MathF.Sqrt(Rng.Value);
                    float a = Rng.Range(0f, MathF.Tau);
                    float cos = MathF.Cos(a), sin = MathF.Sin(a);
                    position = new Vector3(cos * r * Radius, sin * r * Radius, 0f);
                    float tilt = Math.Clamp(Angle, 0f, 90f) * (MathF.PI / 180f) * r;
                    direction = new Vector3(cos * MathF.Sin(tilt), sin * MathF.Sin(tilt), MathF.Cos(tilt));
                    return;
                }
            case ShapeKind.Sphere:
                {
                    Vector3 v = Rng.InsideUnitSphere();
                    position = v * Radius;
                    direction = v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitY;
                    return;
                }
            case ShapeKind.Box:
                position = new Vector3(Rng.Range(-0.5f, 0.5f) * BoxSize.X, Rng.Range(-0.5f, 0.5f) * BoxSize.Y, Rng.Range(-0.5f, 0.5f) * BoxSize.Z);
                direction = Vector3.UnitZ;
                return;
            default:
                {
                    position = Vector3.Zero;
                    Vector3 v = Rng.InsideUnitSphere();
                    direction = v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitY;
                    return;
                }
        }
    }
}
