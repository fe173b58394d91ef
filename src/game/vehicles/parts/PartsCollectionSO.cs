using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// All part designs of the game and the copies the player starts with. Loaded from the resources on first use, it
/// then tops the player's copies up to the default set, and answers what the assembly panel and the builder ask.
/// </summary>
public sealed class PartsCollectionSO
{
    public const string fileName = "PartsCollection";
    public const string configPath = "Configs/PartsCollection";

    private static PartsCollectionSO? instance;

    public required PartsSetSO mainSet;

    /// <summary>The copies a new player owns; a design may be listed more than once.</summary>
    public List<PartTemplateSO> defaultParts = [];

    /// <summary>Designs a new player owns from the start without having them fitted, such as the roof add-ons.</summary>
    public List<PartTemplateSO> startingParts = [];

    public static PartsCollectionSO Instance => instance ??= LoadFromResouces();

    private static PartsCollectionSO LoadFromResouces()
    {
        var loaded = Resources.Load<PartsCollectionSO>(configPath)
            ?? throw new InvalidOperationException($"No parts collection is registered at '{configPath}'");
        instance = loaded;
        loaded.Init();
        return loaded;
    }

    /// <summary>Gives every default design its copy, unless a copy of it or of a higher level is owned already.</summary>
    public void Init()
    {
        var counts = new Dictionary<PartTemplateSO, int>();
        var order = new List<PartTemplateSO>();
        foreach (var t in (IEnumerable<PartTemplateSO?>)[.. defaultParts, .. startingParts])
        {
            if (t is null)
                continue;
            if (counts.TryGetValue(t, out var n))
            {
                counts[t] = n + 1;
            }
            else
            {
                counts[t] = 1;
                order.Add(t);
            }
        }
        var planned = new List<PartTemplateSO>();
        foreach (var t in order)
        {
            var wanted = counts[t];
            if (t.OwnedPartsCount >= wanted)
                continue;
            var missing = wanted - t.OwnedPartsCount - t.GetUpgradedPartsCount();
            for (var i = 0; i < missing; i++)
                planned.Add(t);
        }
        // A design holds one copy at most: a second planned copy of the same design is refused.
        foreach (var t in planned)
            t.Add(0, false);
    }

    public bool HaveNewPart => mainSet.HaveNewPart;

    public int OwnedPartsCount => mainSet.OwnedPartsCount;

    public bool IsOwnAnyPart => mainSet.IsOwnAnyPart;

    public List<PartTypeSO> Types => mainSet.Types;

    public List<PartTemplateSO> GetTemplatesByType(PartTypeSO type) => mainSet.GetPartsByType(type);

    public List<PartLink> GetOwnedParts() => mainSet.GetOwnedParts();

    public List<PartLink> GetOwnedNotEquippedParts() => mainSet.GetOwnedNotEquippedParts();

    public List<PartLink> GetOwnedPartsByType(PartTypeSO type) => mainSet.GetOwnedPartsByType(type);

    public List<PartLink> GetOwnedNotEquippedPartsByType(PartTypeSO type) => mainSet.GetOwnedNotEquippedPartsByType(type);

    /// <summary>The not fitted copies, leaving one category out; sorted by the category's list order, stably, when asked.</summary>
    public List<PartLink> GetOwnedNotEquippedParts(PartTypeSO? typeToOmmit, bool sortByType)
    {
        var list = mainSet.GetOwnedNotEquippedParts(typeToOmmit);
        if (!sortByType)
            return list;
        var sorted = new List<PartLink>(list.Count);
        // List.Sort is not stable; an ordered pass over the keys keeps the set's order inside a category.
        foreach (var link in list.OrderBy(static l => l.partTemplate.type.uiOrder))
            sorted.Add(link);
        return sorted;
    }

    public List<PartLink> GetEquippedParts()
    {
        var list = new List<PartLink>(16);
        foreach (var link in mainSet.GetOwnedParts())
        {
            if (link.partData.IsEquipped)
                list.Add(link);
        }
        return list;
    }

    public List<PartLink> GetEquippedPartsWithoutRoot() => GetEquippedParts().FindAll(static l => !l.partTemplate.type.isRoot);

    public List<PartLink> GetEquippedRootParts() => GetEquippedParts().FindAll(static l => l.partTemplate.type.isRoot);

    public PartLink GetLinkForTemplate(VehiclePart part) => PartPool.GetLink(part);

    /// <summary>The design a spawned part came from, by name: spawned parts are named after their template.</summary>
    public PartTemplateSO? GetTemplateForTemplate(VehiclePart part)
    {
        foreach (var t in mainSet.templates)
        {
            if (t is not null && t.template.Name == part.SceneObject.Name)
                return t;
        }
        return null;
    }

    public PartTypeSO? GetTypeForTemplate(VehiclePart part) => GetTemplateForTemplate(part)?.type;

    public void UnEquipAll()
    {
        foreach (var link in GetEquippedParts())
            link.partData.IsEquipped = false;
    }

    /// <summary>Fits the first copy of every default design, adding one where none is owned.</summary>
    public void EquipDefaultParts()
    {
        foreach (var t in defaultParts)
        {
            if (t is null)
                continue;
            var copy = t.HasAny ? t.DataContainer.Data[0] : t.Add(0, false)?.partData;
            if (copy is not null)
                copy.IsEquipped = true;
        }
    }
}
