using System.Numerics;
using Ropeburn.Platform;

namespace GameCore.Utils;

/// <summary>Resets, copies, blends, saves and restores the pose of a transform. Live transforms only.</summary>
public static class TransformUtils
{
    /// <summary>A saved pose: rotation, position and scale.</summary>
    public record struct TransformData(Quaternion rotation, Vector3 position, Vector3 scale);

    public static void ResetTransform(Transform target, Space space)
    {
        switch (space)
        {
            case Space.World:
                target.Position = Vector3.Zero;
                target.Rotation = Quaternion.Identity;
                break;
            case Space.Self:
                target.LocalPosition = Vector3.Zero;
                target.LocalRotation = Quaternion.Identity;
                target.LocalScale = Vector3.One;
                break;
        }
    }

    /// <summary>Gives <paramref name="to"/> the pose of <paramref name="from"/> while it keeps its own parent.</summary>
    public static void CopyTransform(Transform from, Transform to)
    {
        var parent = to.Parent;
        to.SetParent(from.Parent, keepWorld: true);
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        to.LocalPosition = from.LocalPosition;
        to.SetParent(parent, keepWorld: true);
    }

    /// <summary>The world pose between two transforms; the scale is <paramref name="from"/>'s, in the space of <paramref name="to"/>'s parent.</summary>
    public static TransformData Lerp(Transform from, Transform to, float value)
    {
        var rotation = Quaternion.Lerp(from.Rotation, to.Rotation, Math.Clamp(value, 0f, 1f));
        var position = Vector3.Lerp(from.Position, to.Position, Math.Clamp(value, 0f, 1f));
        var scale = from.LossyScale;
        if (to.Parent is not null)
            scale = to.Parent.InverseTransformDirection(scale);
        return new TransformData(rotation, position, scale);
    }

    public static TransformData Save(Transform target, Space space) => space == Space.Self
        ? new TransformData(target.LocalRotation, target.LocalPosition, target.LocalScale)
        : new TransformData(target.Rotation, target.Position, target.LossyScale);

    public static void Load(Transform target, TransformData data, Space space)
    {
        switch (space)
        {
            case Space.World:
                target.Position = data.position;
                target.Rotation = data.rotation;
                break;
            case Space.Self:
                target.LocalPosition = data.position;
                target.LocalRotation = data.rotation;
                break;
        }
        target.LocalScale = data.scale;
    }
}
