using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>A half-line in world space: where a screen point looks, or where a physics query goes.</summary>
public readonly record struct Ray
{
    public Vector3 Origin { get; }

    /// <summary>Always of unit length.</summary>
    public Vector3 Direction { get; }

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float length = direction.Length();
        Direction = length > 1e-12f ? direction / length : Vector3.UnitZ;
    }
}
