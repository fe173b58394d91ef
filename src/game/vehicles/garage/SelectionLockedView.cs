using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>Shows its target while the selected item of a collection is not owned: the lock over a car shown for a look.</summary>
public class SelectionLockedView : Actor
{
    public Unlockables? collection;
    public SceneObject? target;

    protected override void OnUpdate()
    {
        if (collection is null || target is null || collection.elements.Count == 0)
            return;
        var locked = !collection.Selected.IsUnlocked;
        if (target.ActiveSelf != locked)
            target.SetActive(locked);
    }
}
