/*
 * Keeps one choice among the filter's entries, either a category or all of them, and announces it
 * through events. Set fills the entries in sorted order and ends with all categories chosen; after
 * that, clicks arrive at OnSelected or OnAllTypesClicked, which redraw the old and new choice.
 * AssemblyView listens to both and redraws its part cards. Show and Hide change only visibility
 * and input, not the choice.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>
/// The assembly panel's filter by category; shown only when the player owns more than seven parts. It offers the
/// categories it is given and an entry for all of them; until it is given some it holds no entries at all.
/// </summary>
public class PartTypesViewList : Actor
{
    /// <summary>
    /// Static, so the choice is shared by every instance and outlasts the panel; listeners to the
    /// static events must unsubscribe themselves.
    /// </summary>
    private static PartTypeSO? currentType;

    public static PartTypeSO? CurrentType => currentType;

    public static event Action<PartTypeSO>? TypeChanged;

    public static event Action? AllTypesSelected;

    public event Action? AllTypesClicked;

    public CanvasGroup? canvasGroup;
    public PartTypeViewItem[] items = [];
    public AllTypesViewItem? allTypesViewItem;
    private PartTypeViewItem? currentSelected;

    protected override void OnCreate()
    {
        GatherItems();
        foreach (var item in items)
            item.SceneObject.SetActive(false);
        allTypesViewItem ??= GetComponentInChildren<AllTypesViewItem>(includeInactive: true);
        allTypesViewItem?.SceneObject.SetActive(false);
    }

    public void Set(List<PartTypeSO> types)
    {
        GatherItems();
        var sorted = Sort(types);
        Draw(sorted);
        DrawAllTypesItem();
        // An entry for all categories means something only beside at least one category.
        allTypesViewItem?.SceneObject.SetActive(sorted.Count > 0 && items.Length > 0);
        // Undoes the selection of the first category that Draw has just made, so a filled filter
        // starts on all categories. Listeners hear TypeChanged first and AllTypesClicked after it.
        OnAllTypesClicked();
    }

    private void GatherItems()
    {
        if (items.Length > 0)
            return;
        var list = new List<PartTypeViewItem>();
        GetComponentsInChildren(list, includeInactive: true);
        items = [.. list];
    }

    /// <summary>By the category's list order, keeping the given order among equals.</summary>
    public static List<PartTypeSO> Sort(List<PartTypeSO> types)
    {
        var sorted = new List<PartTypeSO>(types.Count);
        // OrderBy is stable and the result is a new list, so the caller's list keeps its order.
        // Orders 2, 1, 1 come out as second, third, first.
        sorted.AddRange(types.OrderBy(static t => t.uiOrder));
        return sorted;
    }

    public void Draw(List<PartTypeSO> types)
    {
        foreach (var item in items)
            item.SceneObject.SetActive(false);
        // Forgotten before the entries are refilled; otherwise OnSelected would take the first
        // entry for the current one, return early and not announce its new category.
        currentSelected = null;
        // Categories beyond the available entries are dropped: nine categories over six entries
        // show the first six in sorted order.
        for (var i = 0; i < types.Count && i < items.Length; i++)
        {
            items[i].SceneObject.SetActive(true);
            items[i].Set(types[i], OnSelected);
        }
        if (types.Count > 0 && items.Length > 0)
            OnSelected(items[0]);
    }

    public void DrawAllTypesItem()
    {
        allTypesViewItem ??= GetComponentInChildren<AllTypesViewItem>(includeInactive: true);
        allTypesViewItem?.Set(OnAllTypesClicked);
    }

    public void OnAllTypesClicked()
    {
        // Raised before the choice is cleared, so a handler that reads CurrentType here still sees
        // the old category; AllTypesSelected comes after the clearing.
        AllTypesClicked?.Invoke();
        currentSelected?.ChangeViewState(PartTypeViewItem.State.NotSelected);
        currentSelected = null;
        currentType = null;
        allTypesViewItem?.ChangeViewState(PartTypeViewItem.State.Selected);
        AllTypesSelected?.Invoke();
    }

    public void OnSelected(PartTypeViewItem item)
    {
        if (item == currentSelected)
            return;
        currentSelected?.ChangeViewState(PartTypeViewItem.State.NotSelected);
        allTypesViewItem?.ChangeViewState(PartTypeViewItem.State.NotSelected);
        item.ChangeViewState(PartTypeViewItem.State.Selected);
        currentSelected = item;
        currentType = item.CurrentType;
        if (currentType is not null)
            TypeChanged?.Invoke(currentType);
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (canvasGroup is null)
            return;
        // The object stays active while hidden, so its entries keep their state; turning raycasts
        // off stops the invisible filter from catching clicks.
        canvasGroup.Alpha = shown ? 1f : 0f;
        canvasGroup.Interactable = shown;
        canvasGroup.BlocksRaycasts = shown;
    }
}
