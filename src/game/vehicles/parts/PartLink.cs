namespace Ropeburn.Vehicles;

/// <summary>One owned copy together with its design.</summary>
public sealed class PartLink(PartTemplateSO partTemplate, PartData partData)
{
    public readonly PartTemplateSO partTemplate = partTemplate;
    public readonly PartData partData = partData;

    public override string ToString() => partTemplate.name + "#" + partData.id;
}
