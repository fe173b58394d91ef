using Lumo.Customization;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// Loads one fixed vehicle of the collection for a rival and dresses it with fixed parts and paints, so that
/// each rival of a level has its own look and never follows the player's garage choices.
/// </summary>
public class CustomVehicleLoader : VehicleLoader
{
    // Editor references kept with the loader for the designer's sake; loading does not read them.
    public string? selectedAsset;
    public Template? selectedTemplate;
    public PartsCombiner? BodyPartsCombiner;
    public VehiclePainter? bodyPainter;
    public VehiclePainter? rimsPainter;
    public List<Customization> possibleCustomizations = [];
    public List<Customization> possibleWheelCustomizations = [];

    public PartsCombiner? WheelsPartsCombiner;
    public int carIndex;
    public int[] possibleCustomizationIndex = [];
    public int[] possibleWheelsCustomizationIndex = [];
    public int colorIndex;
    public int rimsColorIndex;

    private AssetHandle<Template>? templateLoading;

    /// <summary>The vehicle loaded last for a rival's car; only the current rival's loader is active.</summary>
    public static Vehicle? OpponentVehicle { get; private set; }

    protected override void OnStart()
    {
        if (vehicles is null)
            throw new InvalidOperationException($"The rival's vehicle loader '{Name}' has no vehicle collection");
        vehicles.OnSelectionChanged += LoadVehicle;
        LoadVehicle();
    }

    protected override void OnDestroy()
    {
        if (vehicles is not null)
            vehicles.OnSelectionChanged -= LoadVehicle;
        ReleaseSelected();
    }

    public override void LoadVehicle()
    {
        if (vehicles is null)
            return;
        ReleaseSelected();
        lastSelected = vehicles.elements[carIndex];
        var handle = AssetLoader.LoadTemplate(lastSelected.reference);
        templateLoading = handle;
        handle.Completed += VehicleLoadingCompleted;
    }

    public void ReleaseSelected()
    {
        if (lastSelected is null)
            return;
        if (lastVehicle is not null)
            SceneObject.Destroy(lastVehicle);
        lastVehicle = null;
        if (templateLoading is { IsValid: true })
            templateLoading.Release();
    }

    private void VehicleLoadingCompleted(AssetHandle<Template> handle)
    {
        if (handle != templateLoading)
        {
            // Superseded by a newer load before it arrived.
            handle.Release();
            return;
        }
        if (handle.Status != AssetStatus.Succeeded || handle.Result is null)
            return;
        lastVehicle = handle.Result.Instantiate(Transform);
        OpponentVehicle = lastSelected as Vehicle;
        lastVehicle.GetComponent<PartsCombiner>()?.LoadCustomVehicle(possibleCustomizationIndex, colorIndex);
        if (WheelsPartsCombiner is null || WheelsPartsCombiner.IsDestroyed)
            WheelsPartsCombiner = lastVehicle.GetComponentInChildren<WheelsPartsCombiner>();
        WheelsPartsCombiner?.LoadCustomVehicle(possibleWheelsCustomizationIndex, rimsColorIndex);
        onVehicleLoaded?.Invoke();
    }
}
