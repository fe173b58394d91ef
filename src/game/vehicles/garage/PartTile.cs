using Arbolith.Localization;

namespace Ropeburn.Vehicles;

/// <summary>A tile of a slot's parts, with the part's name under its picture.</summary>
public class PartTile : CarTile
{
    public override void Refresh(Unlockable item)
    {
        base.Refresh(item);
        Name = LocalizationController.GetString(item.displayName);
        // The name follows the language, also when the player changes it while the row stays built.
        textLabel?.SceneObject.GetComponent<LocalizedLabel>()?.SetKey(item.displayName);
    }
}
