using System.Numerics;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>A car spawner: builds a ready-made set when it has one, otherwise the player's fitted parts.</summary>
public class VehicleFacade : Actor
{
    public VehicleSet? vehicleSet;
    public VehicleBody? body;

    /// <summary>Raised after a ready-made car was built.</summary>
    public Action? OnCarLoaded;

    protected override void OnStart()
    {
        if (vehicleSet is not null)
            LoadCarSet();
        else
            LoadBody();
    }

    public void LoadCarSet()
    {
        if (vehicleSet is null)
            return;
        Equip(vehicleSet.body.Factory.Create());
        foreach (var part in (ReadOnlySpan<PartTemplateSO?>)[vehicleSet.wheels, vehicleSet.addons, vehicleSet.engine])
        {
            if (part is not null)
                Equip(part.Factory.Create());
        }
        OnCarLoaded?.Invoke();
    }

    /// <summary>Builds the fitted parts, fitting the defaults first unless exactly one body is fitted.</summary>
    public void LoadBody()
    {
        var collection = PartsCollectionSO.Instance;
        var roots = collection.GetEquippedRootParts();
        if (roots.Count != 1)
        {
            // Several fitted bodies mean broken data: start again from the defaults rather than guess.
            if (roots.Count > 1)
                collection.UnEquipAll();
            collection.EquipDefaultParts();
            roots = collection.GetEquippedRootParts();
        }
        if (roots.Count == 0)
            return;
        var part = PartPool.Request(roots[0]);
        if (part is not VehicleBody newBody)
        {
            part.ReturnToInventory();
            throw new InvalidOperationException($"The root part '{part.Name}' is not a body");
        }
        ChangeBody(newBody);
        newBody.LoadParts();
    }

    public void Equip(VehiclePart part)
    {
        if (part is VehicleBody newBody)
            ChangeBody(newBody);
        else if (body is not null && !body.IsDestroyed)
            body.Equip(part);
        else
            part.ReturnToInventory();
    }

    public void ChangeBody(VehicleBody newBody)
    {
        if (body is not null && !body.IsDestroyed && body != newBody)
            body.ReturnToInventory();
        body = newBody;
        newBody.Transform.SetParent(Transform, keepWorld: false);
        newBody.Transform.LocalPosition = Vector3.Zero;
        newBody.Transform.LocalRotation = Quaternion.Identity;
    }
}
