using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// A garage panel of slot indicators, one per slot of the shown car: the part slots or the paint slots. Each panel
/// type keeps its own indicator that is on.
/// </summary>
public abstract class CustomizationPanel<T> : Actor where T : CustomizationPanel<T>
{
    public Transform? container;
    public Template? indicatorTemplate;
    public readonly List<Indicator> indicators = [];

    private static Indicator? activeIndicator;

    // The slot that was on when its car went, and whether the camera was looking at it: the next car's slot of that
    // name is turned on in its place (and keeps the view), or, when that car has no such slot, the view goes back to
    // the whole car.
    private static string? carriedSlot;
    private static bool carriedView;

    public static T? Instance { get; private set; }

    /// <summary>The indicator of this panel type that is on; one destroyed with its car counts as none.</summary>
    public static Indicator? ActiveIndicator => activeIndicator is { IsDestroyed: false } live ? live : null;

    public event Action? Refreshed;

    protected override void OnCreate() => Instance = GetComponent<T>();

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        activeIndicator = null;
        carriedSlot = null;
    }

    public void AddIndicator(Customization customization, CustomizationsIndicatorSettings? settings)
    {
        if (indicatorTemplate is null)
            return;
        var indicator = indicatorTemplate.Instantiate(container ?? Transform).GetComponent<Indicator>()
            ?? throw new InvalidOperationException($"The indicator template '{indicatorTemplate.Name}' of '{Name}' has no indicator");
        indicator.Init(customization, settings);
        indicators.Add(indicator);
        if (carriedSlot == indicator.Slot)
            TakeOver(indicator);
    }

    public void RemoveIndicator(Transform? target)
    {
        for (var i = indicators.Count - 1; i >= 0; i--)
        {
            if (indicators[i].Target != target)
                continue;
            var gone = indicators[i];
            if (!gone.IsDestroyed)
                SceneObject.Destroy(gone.SceneObject);
            indicators.RemoveAt(i);
            if (gone == activeIndicator)
                Carry(gone);
            return;
        }
    }

    /// <summary>The shown car's indicators are all there: a carried slot that none of them has gives the whole car back.</summary>
    public void OnIndicatorsCreated()
    {
        if (carriedSlot is not null)
            DropCarried();
        Refresh();
    }

    // The loader shows the next car before the old one goes, so its indicators are usually there already: those whose
    // slot still stands in the garage (the old car's are torn down with it).
    private void Carry(Indicator gone)
    {
        activeIndicator = null;
        carriedSlot = gone.Slot;
        carriedView = gone.HoldsView;
        var nextCar = false;
        foreach (var indicator in indicators)
        {
            if (indicator.IsDestroyed || indicator.Target is not { IsDestroyed: false })
                continue;
            if (indicator.Slot == carriedSlot)
            {
                TakeOver(indicator);
                return;
            }
            nextCar = true;
        }
        if (nextCar)
            DropCarried();
    }

    private static void DropCarried()
    {
        carriedSlot = null;
        if (carriedView)
            Indicator.ShowWholeCar();
    }

    private void TakeOver(Indicator indicator)
    {
        carriedSlot = null;
        if (!indicator.State)
            indicator.Change();
        activeIndicator = indicator;
        if (carriedView)
            indicator.SetCamera();
        if (indicator.Parts is { } parts)
            GarageWindow.Instance?.ShowSlot(parts);
    }

    /// <summary>
    /// Turns the tapped indicator on (and the one before off), moves the camera to its slot and hands its items to the
    /// selector; tapping the indicator that is on turns it off and takes the camera back to the whole car.
    /// </summary>
    public void IndicatorClicked(Indicator indicator)
    {
        // A slot the player picks now replaces one still waiting for the next car.
        carriedSlot = null;
        var active = ActiveIndicator;
        active?.Change();
        if (active == indicator)
        {
            activeIndicator = null;
            indicator.ResetCamera();
            return;
        }
        indicator.Change();
        activeIndicator = indicator;
        indicator.SetCamera();
        if (indicator.Parts is { } parts)
            GarageWindow.Instance?.OnPartChanged(parts);
    }

    public void Refresh()
    {
        foreach (var indicator in indicators)
        {
            if (!indicator.IsDestroyed)
                indicator.Refresh();
        }
        Refreshed?.Invoke();
    }

    public bool HasNewParts()
    {
        foreach (var indicator in indicators)
        {
            if (!indicator.IsDestroyed && indicator.Parts is { } parts && parts.HasNewPart())
                return true;
        }
        return false;
    }
}
