using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// Something the player can own: a whole vehicle, a part for one of its slots, or a paint. Whether it is
/// owned and whether it is still new live in the preference store under keys built from <see cref="id"/>,
/// and every query reads the store, so a change made anywhere is seen everywhere at once.
/// </summary>
public class Unlockable
{
    public const string UnlockedSuffix = "_IsUnlocked";
    public const string NewSuffix = "_ShowAsNew";

    /// <summary>Owned from the first run without any stored state.</summary>
    public bool unlockedByDefault;

    /// <summary>What the item loads through the asset loader: a vehicle's template, or a part's mesh.</summary>
    public string reference = string.Empty;

    public Sprite? icon;

    /// <summary>The identifier every stored key of the item is built from: a GUID in its 36-character form.</summary>
    public string id = string.Empty;

    public string displayName = string.Empty;

    /// <summary>The asset's own name; garage tiles take it as their object name.</summary>
    public string name = string.Empty;

    public bool IsUnlocked => unlockedByDefault || Prefs.GetInt(id + UnlockedSuffix) > 0;

    /// <summary>Makes the item owned and marks it new, also when it was owned already.</summary>
    public void Unlock()
    {
        Prefs.SetInt(id + UnlockedSuffix, 1);
        SetAsNew();
    }

    public void SetAsNew() => Prefs.SetInt(id + NewSuffix, 1);

    // Only exactly 1 counts: the flag is written as 1 or 0 and anything else is not ours.
    public bool IsNew() => Prefs.HasKey(id + NewSuffix) && Prefs.GetInt(id + NewSuffix) == 1;

    public void SetAsSeen() => Prefs.SetInt(id + NewSuffix, 0);

    /// <summary>Gives the item a fresh identifier; for authoring content.</summary>
    public void GenerateID() => id = Guid.NewGuid().ToString("D");

    public override string ToString() => name.Length > 0 ? name : id;
}
