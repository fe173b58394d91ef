using Lumo.Customization;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;

namespace Ropeburn.Vehicles;

/// <summary>
/// Shows a vehicle's customizable pieces as one merged mesh: it loads the chosen part of every slot, places
/// each by its slot's attachment and merges them. For the player's car the chosen part is the slot's current
/// selection and the mesh is rebuilt after every change; a rival's combiner is fixed by index.
/// </summary>
public class PartsCombiner : Actor
{
    public List<Customization> parts = [];
    public MeshFilter[] meshFilters = [];

    private List<CombineInstance> partsToCombine = [];
    private readonly Dictionary<Customization, CombineInstance> ownParts = [];
    private Mesh? mesh;

    /// <summary>Raised after every merge.</summary>
    public static event Action<PartsCombiner>? CustomizationsLoaded;

    /// <summary>Fixed-index mode, for a rival.</summary>
    public bool LoadCustom { get; private set; }

    public Mesh? CombinedMesh => mesh;

    protected override void OnStart()
    {
        if (LoadCustom)
            return;
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            parts[i].parts.OnSelectionChanged -= Combine;
            parts[i].parts.OnSelectionChanged += Combine;
        }
        Combine();
    }

    protected override void OnDestroy()
    {
        foreach (var slot in parts)
            slot.parts.OnSelectionChanged -= Combine;
        mesh = null;
    }

    public void Combine() => Combine([]);

    public void Combine(int[] partsIndexes)
    {
        partsToCombine = [];
        ownParts.Clear();
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var slot = parts[i];
            Action<CombineInstance> loaded = slot.ownFilters.Length > 0 ? entry => HandleOwnPartLoaded(slot, entry) : HandlePartLoaded;
            if (LoadCustom)
                slot.Get(partsIndexes[i], loaded);
            else
                slot.Get(loaded);
        }
    }

    public void LoadCustomVehicle(int[] partsIndexes, int colorIndex)
    {
        LoadCustom = true;
        if (GetComponent<VehiclePainter>() is { } painter)
        {
            Debug.Log("Will repaint custom");
            painter.RepaintIndex(colorIndex);
        }
        Combine(partsIndexes);
    }

    public void HandlePartLoaded(CombineInstance entry)
    {
        partsToCombine.Add(entry);
        CheckIfAllPartsAreLoaded();
    }

    private void HandleOwnPartLoaded(Customization slot, CombineInstance entry)
    {
        ownParts[slot] = entry;
        CheckIfAllPartsAreLoaded();
    }

    public void CheckIfAllPartsAreLoaded()
    {
        foreach (var slot in parts)
        {
            if (!slot.IsLoaded)
                return;
        }
        CombineMesh();
    }

    public void CombineMesh()
    {
        mesh = new Mesh(Name + " combined");
        MeshCombining.Combine(mesh, partsToCombine);
        foreach (var filter in meshFilters)
            filter.SharedMesh = mesh;
        foreach (var (slot, entry) in ownParts)
        {
            var own = new Mesh(Name + " " + slot.name);
            MeshCombining.Combine(own, [entry]);
            foreach (var filter in slot.ownFilters)
                filter.SharedMesh = own;
        }
        ownParts.Clear();
        CleanUp();
        CustomizationsLoaded?.Invoke(this);
    }

    public void CleanUp()
    {
        partsToCombine.Clear();
        foreach (var slot in parts)
            slot.Release();
    }
}
