namespace Ropeburn.Vehicles;

/// <summary>A tile of a slot's parts, with the part's name under its picture.</summary>
public class PartTile : CarTile
{
    public override void Refresh(Unlockable item)
    {
        base.Refresh(item);
        Name = Arbolith.Localization.LocalizationController.GetString(item.displayName);
    }
}
