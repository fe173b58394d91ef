using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// The vehicle assembly panel before a duel: the player's owned parts that are not fitted, as cards, with a filter
/// by category once there are more than seven. A clicked card pops its part onto the player's car, for show.
/// </summary>
public class AssemblyView : Actor
{
    /// <summary>More owned parts than this and the filter shows.</summary>
    public const int FilterFrom = 7;

    public PartsViewList? partsList;
    public PartTypesViewList? typeList;
    public PartTypeSO? currentType;
    public UiAnimation? uiAnimation;

    protected override void OnCreate()
    {
        uiAnimation ??= GetComponent<UiAnimation>();
        if (uiAnimation is not null)
        {
            uiAnimation.OnShow.AddListener(OnShow);
            uiAnimation.OnHide.AddListener(OnHide);
        }
        if (typeList is not null)
            typeList.AllTypesClicked += OnAllTypesClicked;
    }

    protected override void OnEnable() => PartTypesViewList.TypeChanged += OnTypeChanged;

    protected override void OnDisable() => PartTypesViewList.TypeChanged -= OnTypeChanged;

    protected override void OnDestroy()
    {
        if (typeList is not null)
            typeList.AllTypesClicked -= OnAllTypesClicked;
    }

    public void OnShow()
    {
        currentType = null;
        RedrawPartsList();
    }

    public void OnHide()
    {
    }

    public void OnAllTypesClicked()
    {
        currentType = null;
        RedrawPartsList();
    }

    public void OnTypeChanged(PartTypeSO type)
    {
        currentType = type;
        RedrawPartsList();
    }

    public void OnPartClicked(PartLink link) => RedrawPartsList();

    /// <summary>Which categories the filter offers; without a call it offers none and the panel lists every part.</summary>
    public void OnTypesToShowChanged(List<PartTypeSO> types) => typeList?.Set(types);

    public void RedrawPartsList()
    {
        var collection = PartsCollectionSO.Instance;
        // The car's own parts are fitted the first time they are asked for, as the builder would: they are not
        // offered again, and what is left to show off is what the player owns besides.
        if (collection.GetEquippedRootParts().Count != 1)
        {
            if (collection.GetEquippedRootParts().Count > 1)
                collection.UnEquipAll();
            collection.EquipDefaultParts();
        }
        if (typeList is not null)
        {
            if (collection.OwnedPartsCount > FilterFrom)
                typeList.Show();
            else
                typeList.Hide();
        }
        var parts = currentType is null
            ? collection.GetOwnedNotEquippedParts(null, sortByType: true)
            : collection.GetOwnedNotEquippedPartsByType(currentType);
        partsList?.Set(parts, OnPartClicked);
    }
}
