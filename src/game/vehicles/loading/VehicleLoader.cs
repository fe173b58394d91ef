using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// Loads the selected vehicle of a collection as a child of its own object and loads again whenever the
/// selection changes: the player's car in the garage and in every duel. A load that completes after a newer
/// one has already been shown is thrown away, so the car on screen is always the latest choice.
/// </summary>
public class VehicleLoader : Actor
{
    public Unlockables? vehicles;

    /// <summary>Raised after each successful load; the level binds the duel's set-up to it.</summary>
    public Action? onVehicleLoaded;

    public SceneObject? lastVehicle;
    public Unlockable? lastSelected;
    public bool autoLoad = true;

    protected AssetHandle<SceneObject>? vehicleLoading;
    protected AssetHandle<SceneObject>? previousVehicleLoading;
    private int requestsMade;
    private int shownRequest;

    /// <summary>Raised after each successful load of a player's loader, never by a rival's.</summary>
    public static event Action? VehicleLoaded;

    /// <summary>The vehicle loaded last for the player's car.</summary>
    public static Vehicle? PlayerVehicle { get; private set; }

    protected override void OnStart()
    {
        if (vehicles is null)
            throw new InvalidOperationException($"The vehicle loader '{Name}' has no vehicle collection");
        vehicles.OnSelectionChanged += LoadVehicle;
        if (autoLoad)
            LoadVehicle();
    }

    protected override void OnDestroy()
    {
        if (vehicles is not null)
            vehicles.OnSelectionChanged -= LoadVehicle;
        if (vehicleLoading is { IsValid: true })
            vehicleLoading.Release();
    }

    public virtual void LoadVehicle()
    {
        if (vehicles is null)
            return;
        var request = ++requestsMade;
        var handle = AssetLoader.Instantiate(vehicles.Selected.reference, Transform);
        vehicleLoading = handle;
        handle.Completed += h => VehicleLoadingCompleted(h, request);
    }

    public void Load() => LoadVehicle();

    public static void ReleaseSelected(AssetHandle<SceneObject>? handle)
    {
        if (handle is { IsValid: true })
            handle.Release();
    }

    private void VehicleLoadingCompleted(AssetHandle<SceneObject> handle, int request)
    {
        if (handle.Status != AssetStatus.Succeeded)
            return;
        if (request < shownRequest)
        {
            // A newer car is already on screen: this one is out of date.
            handle.Release();
            return;
        }
        shownRequest = request;
        ReleaseSelected(previousVehicleLoading);
        previousVehicleLoading = handle;
        lastSelected = vehicles!.Selected;
        PlayerVehicle = lastSelected as Vehicle;
        lastVehicle = handle.Result;
        onVehicleLoaded?.Invoke();
        VehicleLoaded?.Invoke();
    }
}
