/*
 * Answers questions about which part designs exist and which parts are owned by walking the
 * templates array anew on each call, with no cached result. The methods that return owned links
 * all go through Collect, where a predicate picks the designs and a flag picks which of their two
 * link lists is read. Each list handed out is newly built, in array order, so a caller can change
 * it without touching the set.
 */
namespace Ropeburn.Vehicles;

/// <summary>A set of part designs with the queries over them; empty entries are skipped everywhere.</summary>
public sealed class PartsSetSO
{
    public PartTemplateSO?[] templates = [];

    /// <summary>
    /// This is the array itself, not a copy, so writing to an entry changes what the queries see.
    /// </summary>
    public PartTemplateSO?[] Templates => templates;

    public List<PartTypeSO> Types
    {
        get
        {
            var list = new List<PartTypeSO>();
            foreach (var t in templates)
            {
                // The Contains test keeps one entry per type in order of first appearance: designs
                // of types A, empty, B, A give A, B.
                if (t is not null && !list.Contains(t.type))
                    list.Add(t.type);
            }
            return list;
        }
    }

    public List<PartTemplateSO> GetPartsByType(PartTypeSO type)
    {
        var list = new List<PartTemplateSO>();
        foreach (var t in templates)
        {
            if (t is not null && t.type == type)
                list.Add(t);
        }
        return list;
    }

    public List<PartLink> GetOwnedParts() => Collect(static _ => true, notEquipped: false);

    public List<PartLink> GetOwnedPartsByType(PartTypeSO type) => Collect(t => t.type == type, notEquipped: false);

    public List<PartLink> GetOwnedNotEquippedParts() => Collect(static _ => true, notEquipped: true);

    /// <summary>
    /// With null no type matches the omitted one, so designs of every non-null type are kept.
    /// </summary>
    public List<PartLink> GetOwnedNotEquippedParts(PartTypeSO? typeToOmmit) => Collect(t => t.type != typeToOmmit, notEquipped: true);

    public List<PartLink> GetOwnedNotEquippedParts(List<PartTypeSO> filterTypes) => Collect(t => filterTypes.Contains(t.type), notEquipped: true);

    public List<PartLink> GetOwnedNotEquippedPartsByType(PartTypeSO type) => Collect(t => t.type == type, notEquipped: true);

    public int OwnedPartsCount
    {
        get
        {
            var count = 0;
            // An empty entry yields null here, which counts as 0.
            foreach (var t in templates)
                count += t?.OwnedPartsCount ?? 0;
            return count;
        }
    }

    public bool IsOwnAnyPart
    {
        get
        {
            foreach (var t in templates)
            {
                if (t is { HasAny: true })
                    return true;
            }
            return false;
        }
    }

    public bool HaveNewPart
    {
        get
        {
            foreach (var t in templates)
            {
                if (t is { HaveNewPart: true })
                    return true;
            }
            return false;
        }
    }

    private List<PartLink> Collect(Func<PartTemplateSO, bool> take, bool notEquipped)
    {
        var list = new List<PartLink>();
        foreach (var t in templates)
        {
            // The null test must come first, because the predicates read the design's type without
            // checking.
            if (t is null || !take(t))
                continue;
            list.AddRange(notEquipped ? t.OwnedNotEquippedParts : t.OwnedParts);
        }
        return list;
    }
}
