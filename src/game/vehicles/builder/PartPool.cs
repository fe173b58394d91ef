
namespace Ropeburn.Vehicles;

/// <summary>The spawned parts on screen, each with the owned copy it stands for; a part leaves when it is destroyed.</summary>
public static class PartPool
{
    private static readonly Dictionary<VehiclePart, PartLink> inUseParts = new(32);

    public static VehiclePart Request(PartLink link)
    {
        var part = link.partTemplate.Factory.Create();
        part.link = link;
        part.Destroyed += UnRegister;
        inUseParts[part] = link;
        part.SceneObject.SetActive(true);
        return part;
    }

    public static void UnRegister(VehiclePart part) => inUseParts.Remove(part);

    public static PartLink GetLink(VehiclePart part) =>
        inUseParts.TryGetValue(part, out var link) ? link : throw new KeyNotFoundException($"The part '{part.Name}' was not spawned from the pool");

    public static List<VehiclePart> GetCurrentParts() => [.. inUseParts.Keys];
}
