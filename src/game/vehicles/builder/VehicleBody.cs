
namespace Ropeburn.Vehicles;

/// <summary>A car's body: the root part, with one socket each for the wheels, the engine and the add-ons.</summary>
public class VehicleBody : VehiclePart
{
    public VehicleWheelsAnchors? wheelsAnchors;
    public VehicleAddonsAnchor? addonsAnchor;
    public VehicleEngineAnchor? engineAnchor;

    protected override void OnCreate()
    {
        wheelsAnchors = GetComponentInChildren<VehicleWheelsAnchors>(includeInactive: true);
        addonsAnchor = GetComponentInChildren<VehicleAddonsAnchor>(includeInactive: true);
        engineAnchor = GetComponentInChildren<VehicleEngineAnchor>(includeInactive: true);
    }

    /// <summary>Spawns and plugs in every fitted part that is not a body.</summary>
    public void LoadParts()
    {
        foreach (var link in PartsCollectionSO.Instance.GetEquippedPartsWithoutRoot())
            Equip(PartPool.Request(link));
    }

    /// <summary>Plugs a part into its socket; a kind without a socket on this body is sent back, and false returned.</summary>
    public bool Equip(VehiclePart? part)
    {
        if (part is null)
            return false;
        VehicleAnchor? socket = part switch
        {
            VehicleWheelsHolder => wheelsAnchors,
            VehicleEngine => engineAnchor,
            VehicleAddons => addonsAnchor,
            _ => null,
        };
        if (socket is null || socket.IsDestroyed)
        {
            // A part left lying about unparented would pile up with every request.
            part.ReturnToInventory();
            return false;
        }
        socket.ChangeVehicleComponent(part);
        return true;
    }
}
