using System.Collections;
using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>
/// One slot of a vehicle template: once the garage's panels exist it adds the slot's indicator to the part or the
/// paint panel, and takes it away again when the car goes.
/// </summary>
public class CustomizationsIndicators : Actor
{
    public required Customization customization;
    public CustomizationsIndicatorSettings? settings;

    private bool added;

    protected override void OnStart() => StartRoutine(WaitForPanels());

    private IEnumerator WaitForPanels()
    {
        while (PartPanel.Instance is null && PaintPanel.Instance is null)
            yield return null;
        CreateIndicators();
        yield return null;
        PartPanel.Instance?.OnIndicatorsCreated();
        PaintPanel.Instance?.OnIndicatorsCreated();
    }

    public void CreateIndicators()
    {
        if (IsPaint)
            PaintPanel.Instance?.AddIndicator(customization, settings);
        else
            PartPanel.Instance?.AddIndicator(customization, settings);
        added = true;
    }

    private bool IsPaint => customization.parts.Selected is Paint;

    protected override void OnDestroy()
    {
        if (!added)
            return;
        if (IsPaint)
            PaintPanel.Instance?.RemoveIndicator(customization.attachment);
        else
            PartPanel.Instance?.RemoveIndicator(customization.attachment);
    }
}
