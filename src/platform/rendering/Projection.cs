using System.Numerics;

namespace Ropeburn.Platform.Rendering;

/// <summary>
/// Projection matrices for our left-handed camera space (z forward), as row-vector matrices that map to
/// clip space with depth from -1 at the near plane to 1 at the far plane.
/// </summary>
public static class Projection
{
    /// <param name="fieldOfView">Vertical, in degrees.</param>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        float depth = far - near;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / depth, 1,
            0, 0, -2f * far * near / depth, 0);
    }

    /// <param name="halfHeight">Half the view's height in world units.</param>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float depth = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0, 0, 0,
            0, 1f / halfHeight, 0, 0,
            0, 0, 2f / depth, 0,
            0, 0, -(far + near) / depth, 1);
    }

    /// <summary>An orthographic box by its bounds in view space, as a light's shadow map uses.</summary>
    public static Matrix4x4 OrthographicBox(float left, float right, float bottom, float top, float near, float far)
    {
        float w = right - left, h = top - bottom, d = far - near;
        return new Matrix4x4(
            2f / w, 0, 0, 0,
            0, 2f / h, 0, 0,
            0, 0, 2f / d, 0,
            -(right + left) / w, -(top + bottom) / h, -(far + near) / d, 1);
    }
}
