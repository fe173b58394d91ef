using System.Numerics;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;

namespace Ropeburn.Vehicles;

/// <summary>
/// The garage screen: it opens the shown car's hood and moves the camera to the engine for the upgrade view, and
/// hands a picked slot's collection to the part or the paint selector.
/// </summary>
public class GarageWindow : Actor
{
    public static GarageWindow? Instance { get; private set; }

    public CarSelector? carSelector;
    public CarSelector? partSelector;
    public CarSelector? paintSelector;

    /// <summary>The engine view's preset and the hood's hinge, supplied by the car shown last.</summary>
    public CustomizationsIndicatorSettings? carUpgradeCamera;
    public Transform? carHoodPivot;

    public event Action? HoodPivotRegistered;

    /// <summary>
    /// Whether the player is in the engine view. It is the one truth for the hood: open in the engine view and closed
    /// everywhere else, whatever opened or left it (the wrench, an engine upgrade, a slot, a tab, leaving the garage).
    /// </summary>
    public bool IsUpgradeViewOpen { get; private set; }

    private Tween hoodTween;

    // Every collection the selectors have shown: a locked item picked for a look is put back when the garage closes.
    private readonly List<Unlockables> viewed = [];

    protected override void OnCreate()
    {
        Instance = this;
        GameController.Instance.OnGameStateChangedEvent += OnGameStateChanged;
    }

    private void OnGameStateChanged(GameState state, object[] args)
    {
        if (state == GameState.GARAGE)
            return;
        RestoreOwnedSelections();
        if (IsUpgradeViewOpen)
            HideUpgrade();
    }

    /// <summary>Puts every collection the garage has shown back on its last owned selection.</summary>
    public void RestoreOwnedSelections()
    {
        if (carSelector?.cars is { } cars && !viewed.Contains(cars))
            viewed.Add(cars);
        foreach (var collection in viewed)
            collection.RestoreLastOwned();
    }

    public void RegisterHoodPivot(Transform pivot, CustomizationsIndicatorSettings cameraSettings)
    {
        carUpgradeCamera = cameraSettings;
        carHoodPivot = pivot;
        HoodPivotRegistered?.Invoke();
        // A car loaded while the engine view is open shows its engine too.
        if (IsUpgradeViewOpen)
            OpenHood(1f);
    }

    /// <summary>The wrench: into the engine view, or out of it when the player is in it.</summary>
    public void ToggleUpgrade() => SetActive(!IsUpgradeViewOpen);

    /// <summary>Bound to the upgrade control: true opens the engine view, false closes it.</summary>
    public void SetActive(bool active)
    {
        if (active)
            ViewUpgrade(1f);
        else
            HideUpgrade();
    }

    public void ViewUpgrade() => ViewUpgrade(1f);

    /// <summary>Opens the hood over the duration and eases the camera to the engine; waits for a car when none has come.</summary>
    public void ViewUpgrade(float duration)
    {
        IsUpgradeViewOpen = true;
        if (Instance is { } window)
            window.HoodPivotRegistered -= ViewUpgrade;
        if (carUpgradeCamera is null || carHoodPivot is null || carHoodPivot.IsDestroyed)
        {
            HoodPivotRegistered += ViewUpgrade;
            return;
        }
        // The engine view is the one a car picked now keeps.
        carUpgradeCamera.SaveCamera();
        carUpgradeCamera.SetRotation();
        carUpgradeCamera.SetScale();
        OpenHood(duration);
    }

    /// <summary>Out of the engine view: the hood closes and the camera goes back to its rest pose.</summary>
    public void HideUpgrade()
    {
        CloseHood();
        GarageCamera.Instance?.Reset();
    }

    /// <summary>Leaves the engine view for another that moves the camera itself (a slot's): only the hood closes.</summary>
    public void LeaveUpgrade()
    {
        if (IsUpgradeViewOpen)
            CloseHood();
    }

    private void OpenHood(float duration)
    {
        if (carHoodPivot is null || carHoodPivot.IsDestroyed)
            return;
        hoodTween.Kill();
        hoodTween = carHoodPivot.RotateLocalTo(new Vector3(-50f, 0f, 0f), duration);
    }

    private void CloseHood()
    {
        IsUpgradeViewOpen = false;
        HoodPivotRegistered -= ViewUpgrade;
        if (carHoodPivot is not null && !carHoodPivot.IsDestroyed)
        {
            hoodTween.Kill();
            hoodTween = carHoodPivot.RotateLocalTo(Vector3.Zero, 1f);
        }
    }

    /// <summary>A slot picked: out of the engine view, and the slot's items to the paint or the part selector.</summary>
    public void OnPartChanged(Unlockables parts)
    {
        LeaveUpgrade();
        ShowSlot(parts);
    }

    /// <summary>A paint slot goes to the paint selector, any other to the part selector; the view stays as it is.</summary>
    public void ShowSlot(Unlockables parts)
    {
        if (!viewed.Contains(parts))
            viewed.Add(parts);
        if (parts.Selected is Paint)
            paintSelector?.ChangeUnlockable(parts);
        else
            partSelector?.ChangeUnlockable(parts);
    }

    protected override void OnDestroy()
    {
        hoodTween.Kill();
        if (GameController.InstanceExists)
            GameController.Instance.OnGameStateChangedEvent -= OnGameStateChanged;
        RestoreOwnedSelections();
    }
}
