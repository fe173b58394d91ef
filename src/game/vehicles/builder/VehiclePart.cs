using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>The root of a spawned part: which owned copy it stands for, and word when it goes.</summary>
public class VehiclePart : Actor
{
    public PartLink? link;

    public event Action<VehiclePart>? Destroyed;

    protected override void OnDestroy() => Destroyed?.Invoke(this);

    /// <summary>Takes the part off the car; the copy stays owned.</summary>
    public void ReturnToInventory() => SceneObject.Destroy(SceneObject);
}
