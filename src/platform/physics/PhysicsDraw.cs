using System.Numerics;

namespace Ropeburn.Platform.Physics;

/// <summary>
/// Where to draw things that physics moves. Bodies move in steps of 0.02 s while frames come at their own
/// pace, so a body drawn where it is judders; drawn between its last two poses, at the frame's
/// <see cref="Time.PhysicsAlpha"/>, it glides, a fraction of a step behind. The renderer asks here and
/// changes nothing. Main thread only.
/// </summary>
public static class PhysicsDraw
{
    /// <summary>
    /// The matrix to draw <paramref name="transform"/> with: its own, moved with the nearest interpolated
    /// rigid body on it or above it; its own as it stands when there is none.
    /// </summary>
    public static Matrix4x4 GetDrawMatrix(Transform transform)
    {
        var world = transform.LocalToWorld;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody>();
            if (rb is null)
                continue;
            return rb.Interpolate && rb.Body is not null ? world * rb.GetDrawCorrection() : world;
        }
        return world;
    }
}
