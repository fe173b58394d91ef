using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// One part design: what a copy spawns, its icon and category, and its place in an upgrade chain. The player owns
/// at most one copy of a design; a copy of a higher level replaces the lower one.
/// </summary>
public sealed class PartTemplateSO
{
    /// <summary>The design's asset name: the stem of every stored key of its copies.</summary>
    public required string name;
    public required Template template;
    public Sprite? icon;
    public required PartTypeSO type;
    public bool showWhenAddedAsNew = true;
    public PartTemplateSO? prevLevel;
    public PartTemplateSO? nextLevel;

    private PartDataContainer? dataContainer;
    private PartFactory? factory;

    public Template Template => template;

    public Sprite? Icon => icon;

    public PartTypeSO Type => type;

    public PartDataContainer DataContainer => dataContainer ??= new PartDataContainer(name, UserDataManager.Instance);

    public PartFactory Factory => factory ??= new PartFactory(template);

    public List<PartLink> OwnedParts
    {
        get
        {
            var data = DataContainer.Data;
            var list = new List<PartLink>(data.Count);
            foreach (var copy in data)
                list.Add(new PartLink(this, copy));
            return list;
        }
    }

    public int OwnedPartsCount => DataContainer.Data.Count;

    public bool HasAny => OwnedPartsCount > 0;

    public List<PartLink> OwnedNotEquippedParts
    {
        get
        {
            var list = new List<PartLink>();
            foreach (var copy in DataContainer.Data)
            {
                if (!copy.IsEquipped)
                    list.Add(new PartLink(this, copy));
            }
            return list;
        }
    }

    /// <summary>A copy that is not fitted and has not been seen, of a design that may show as new.</summary>
    public bool HaveNewPart
    {
        get
        {
            if (!showWhenAddedAsNew)
                return false;
            foreach (var copy in DataContainer.Data)
            {
                if (!copy.IsEquipped && !copy.WasShown)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Adds the one copy of this design, replacing an owned lower level; refused when a copy is already owned.</summary>
    public PartLink? Add(int level, bool showAsNew)
    {
        if (HasAny)
        {
            Debug.LogError("Trying to add more than one part which should not be allowed in current game flow");
            return null;
        }
        var lower = TryGetLowerLevelPart(out var found);
        if (found)
            lower!.partTemplate.RemoveOne();
        var copy = DataContainer.Add(level);
        if (!showAsNew)
            copy.WasShown = true;
        return new PartLink(this, copy);
    }

    public void Add(int count, int level, bool showAsNew)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = DataContainer.Add(level);
            if (!showAsNew)
                copy.WasShown = true;
        }
    }

    /// <summary>The first owned copy of a lower level of this part, walking down the chain.</summary>
    public PartLink? TryGetLowerLevelPart(out bool found)
    {
        for (var lower = prevLevel; lower is not null && lower != this; lower = lower.prevLevel)
        {
            if (lower.HasAny)
            {
                found = true;
                return new PartLink(lower, lower.DataContainer.Data[0]);
            }
        }
        found = false;
        return null;
    }

    /// <summary>How many copies are owned of the higher levels above this design.</summary>
    public int GetUpgradedPartsCount()
    {
        var count = 0;
        for (var higher = nextLevel; higher is not null && higher != this; higher = higher.nextLevel)
            count += higher.OwnedPartsCount;
        return count;
    }

    public void RemoveOne() => DataContainer.RemoveOne();

    public override string ToString() => name;
}
