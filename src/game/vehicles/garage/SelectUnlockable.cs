/*
 * Steps a collection's selected index and mirrors the selected item's name in a label through
 * OnSelectionChanged. The handler is attached only while the actor is enabled, so every swap of
 * the collection must detach from the old one first.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>A plain selector for any collection: previous and next buttons, a save button and the selected item's name.</summary>
public class SelectUnlockable : Actor
{
    public Unlockables? collection;
    public Label? selectedName;

    /// <summary>
    /// Captured once in OnCreate, so a later ChangeCollection(null) has something to return to.
    /// </summary>
    private Unlockables? defaultCollection;

    protected override void OnCreate() => defaultCollection = collection;

    protected override void OnEnable()
    {
        if (collection is null)
            return;
        collection.OnSelectionChanged += UpdateName;
        collection.DebugOnSelectionChanged();
        // The selection may have moved while the handler was detached, so the name is read afresh.
        UpdateName();
    }

    protected override void OnDisable()
    {
        if (collection is not null)
            collection.OnSelectionChanged -= UpdateName;
    }

    public void UpdateName()
    {
        // With no collection the label keeps its last text.
        if (collection is not null && selectedName is not null)
            selectedName.Text = collection.Selected.name;
    }

    /// <summary>Follows another collection; none goes back to the one set up with.</summary>
    public void ChangeCollection(Unlockables? list)
    {
        if (collection is not null)
            collection.OnSelectionChanged -= UpdateName;
        collection = list ?? defaultCollection;
        // While inactive only the field changes; OnEnable subscribes later, and doing it here too
        // would run UpdateName twice per change.
        if (collection is not null && IsActiveAndEnabled)
            collection.OnSelectionChanged += UpdateName;
        UpdateName();
    }

    public void Next()
    {
        if (collection is not null)
            collection.SelectedIndex++;
    }

    public void Previous()
    {
        if (collection is not null)
            collection.SelectedIndex--;
    }

    public void Save() => collection?.Save();
}
