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
    }

    public void AddIndicator(Customization customization, CustomizationsIndicatorSettings? settings)
    {
        if (indicatorTemplate is null)
            return;
        var indicator = indicatorTemplate.Instantiate(container ?? Transform).GetComponent<Indicator>()
            ?? throw new InvalidOperationException($"The indicator template '{indicatorTemplate.Name}' of '{Name}' has no indicator");
        indicator.Init(customization, settings);
        indicators.Add(indicator);
    }

    public void RemoveIndicator(Transform? target)
    {
        for (var i = indicators.Count - 1; i >= 0; i--)
        {
            if (indicators[i].Target != target)
                continue;
            if (!indicators[i].IsDestroyed)
                SceneObject.Destroy(indicators[i].SceneObject);
            indicators.RemoveAt(i);
            return;
        }
    }

    public void OnIndicatorsCreated() => Refresh();

    /// <summary>
    /// Turns the tapped indicator on (and the one before off), moves the camera to its slot and hands its items to the
    /// selector; tapping the indicator that is on turns it off and takes the camera back to the whole car.
    /// </summary>
    public void IndicatorClicked(Indicator indicator)
    {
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
