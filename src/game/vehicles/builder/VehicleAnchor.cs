using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>A socket on a body that holds one part; a new part takes the place of the one before.</summary>
public class VehicleAnchor : Actor
{
    public VehiclePart? currentPart;

    protected override void OnCreate() => currentPart = GetComponentInChildren<VehiclePart>(includeInactive: true);

    public virtual void ChangeVehicleComponent(VehiclePart part)
    {
        if (currentPart is not null && !currentPart.IsDestroyed && currentPart != part)
            currentPart.ReturnToInventory();
        currentPart = part;
        part.Transform.SetParent(Transform, keepWorld: false);
        part.Transform.LocalPosition = Vector3.Zero;
        part.Transform.LocalRotation = Quaternion.Identity;
    }
}
