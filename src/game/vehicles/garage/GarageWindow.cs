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
        if (state != GameState.GARAGE)
            RestoreOwnedSelections();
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
    }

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
        if (Instance is { } window)
            window.HoodPivotRegistered -= ViewUpgrade;
        if (carUpgradeCamera is null || carHoodPivot is null || carHoodPivot.IsDestroyed)
        {
            HoodPivotRegistered += ViewUpgrade;
            return;
        }
        carUpgradeCamera.SetRotation();
        carUpgradeCamera.SetScale();
        hoodTween.Kill();
        hoodTween = carHoodPivot.RotateLocalTo(new Vector3(-50f, 0f, 0f), duration);
    }

    public void HideUpgrade()
    {
        HoodPivotRegistered -= ViewUpgrade;
        if (carHoodPivot is not null && !carHoodPivot.IsDestroyed)
        {
            hoodTween.Kill();
            hoodTween = carHoodPivot.RotateLocalTo(Vector3.Zero, 1f);
        }
        GarageCamera.Instance?.Reset();
    }

    /// <summary>A paint slot goes to the paint selector, any other to the part selector.</summary>
    public void OnPartChanged(Unlockables parts)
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
