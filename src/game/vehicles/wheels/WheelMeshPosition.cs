/*
 * Copies the world position and rotation of a wheel collider onto this object's transform on each
 * update.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Vehicles;

/// <summary>Puts the visible wheel it sits on where its wheel collider is, every frame.</summary>
public class WheelMeshPosition : Actor
{
    public WheelCollider? wc;

    protected override void OnStart()
    {
        // A collider assigned beforehand wins; the parents are searched only when there is none.
        wc ??= GetComponentInParent<WheelCollider>();
        if (wc is null)
            Debug.Log("No Wheel Collider To Copy");
    }

    protected override void OnUpdate() => UpdateWheelPose(wc, Transform);

    public static void UpdateWheelPose(WheelCollider? collider, Transform target)
    {
        // Without a collider the target keeps the pose it has.
        if (collider is null)
            return;
        collider.GetWorldPose(out var position, out var rotation);
        target.Position = position;
        target.Rotation = rotation;
    }
}
