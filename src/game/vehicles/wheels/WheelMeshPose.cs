using Ropeburn.Platform;
using Ropeburn.Platform.Physics;

namespace Ropeburn.Vehicles;

/// <summary>
/// Copies a wheel collider's simulated pose (suspension, steering, spin) onto the visible wheel every frame; a
/// right-hand wheel is turned half a turn so that its rim faces outwards too.
/// </summary>
public class WheelMeshPose : Actor
{
    public WheelCollider? wc;
    public Transform? mesh;
    public bool invertRight;
    public System.Numerics.Vector3 invertEulerOffset = new(0f, 180f, 0f);

    protected override void OnStart() => invertRight = Transform.LocalPosition.X > 0f;

    protected override void OnUpdate()
    {
        if (wc is null || mesh is null)
            return;
        wc.GetWorldPose(out var position, out var rotation);
        mesh.Position = position;
        mesh.Rotation = invertRight ? rotation * MathX.Euler(invertEulerOffset) : rotation;
    }
}
