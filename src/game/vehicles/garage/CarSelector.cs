using System.Collections;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Vehicles;

/// <summary>
/// A collection of items as a scrolling row of tiles: a tap selects the tile's item (saved at once when it is owned,
/// shown only when it is not), and the row scrolls so that the selection sits near its middle.
/// </summary>
public class CarSelector : UnlockableSelector
{
    public Unlockables? cars;
    public Transform? container;
    public ScrollRect? scroll;
    public Template? carTileTemplate;
    public readonly List<CarTile> carTiles = [];
    public float targetHorizontalNormalizedPosition;

    private Routine? snap;

    protected override void OnEnable()
    {
        if (cars is not null)
            UpdateList();
    }

    public void ChangeUnlockable(Unlockables list)
    {
        cars = list;
        UpdateList();
        UpdateScroll();
    }

    /// <summary>Shows one tile per item, reusing the tiles made before and hiding the ones left over.</summary>
    public void UpdateList()
    {
        if (cars is null)
            return;
        var items = cars.elements;
        for (var i = 0; i < carTiles.Count; i++)
        {
            var tile = carTiles[i];
            if (i >= items.Count)
            {
                tile.SceneObject.SetActive(false);
                continue;
            }
            tile.SceneObject.SetActive(true);
            Bind(tile, items[i]);
        }
        for (var i = carTiles.Count; i < items.Count; i++)
        {
            if (carTileTemplate is null || container is null)
                break;
            var tile = carTileTemplate.Instantiate(container).GetComponent<CarTile>()
                ?? throw new InvalidOperationException($"The tile template '{carTileTemplate.Name}' of '{Name}' has no tile");
            Bind(tile, items[i]);
            carTiles.Add(tile);
        }
        SetSelection();
    }

    private void Bind(CarTile tile, Unlockable item)
    {
        tile.Refresh(item);
        tile.RegisterOnClicked(() => Select(item));
    }

    /// <summary>Turns the selected tile on when its item is owned, and saves an owned selection.</summary>
    public void SetSelection()
    {
        if (cars is null)
            return;
        var index = cars.SelectedIndex;
        var owned = cars.Selected.IsUnlocked;
        if (index >= 0 && index < carTiles.Count)
            carTiles[index].Force(owned);
        if (owned)
            cars.Save();
    }

    public void UpdateScroll()
    {
        if (cars is null)
            return;
        targetHorizontalNormalizedPosition = ScrollTarget(cars.SelectedIndex, cars.elements.Count);
        if (SceneObject.ActiveInHierarchy)
        {
            StopRoutine(snap);
            snap = StartRoutine(Snap());
        }
        else if (scroll is not null)
        {
            scroll.HorizontalNormalizedPosition = targetHorizontalNormalizedPosition;
        }
    }

    /// <summary>Where the row scrolls to for a selection: the item a tile and a half from the left edge.</summary>
    public static float ScrollTarget(int selected, int count) => Math.Clamp((selected - 1.5f) / (count - 3), 0f, 1f);

    private IEnumerator Snap()
    {
        while (scroll is not null)
        {
            if (MathF.Abs(scroll.HorizontalNormalizedPosition - targetHorizontalNormalizedPosition) < 1e-4f)
            {
                scroll.HorizontalNormalizedPosition = targetHorizontalNormalizedPosition;
                yield break;
            }
            scroll.HorizontalNormalizedPosition = targetHorizontalNormalizedPosition;
            yield return null;
        }
    }

    public void Select(Unlockable car)
    {
        GarageCamera.Instance?.RestoreCamera();
        cars?.Select(car);
        SetSelection();
    }

    public void Select(int index)
    {
        if (cars is not null)
            cars.SelectedIndex = index;
    }
}
