using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>Spawns parts of one design: an instance without parent, named after its template.</summary>
public sealed class PartFactory(Template template)
{
    public readonly Template template = template;

    public VehiclePart Create()
    {
        var obj = template.Instantiate();
        var part = obj.GetComponent<VehiclePart>();
        if (part is null)
        {
            SceneObject.Destroy(obj);
            throw new InvalidOperationException($"The part template '{template.Name}' has no vehicle part at its root");
        }
        obj.Name = template.Name;
        return part;
    }
}
