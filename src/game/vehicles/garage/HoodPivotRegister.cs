using Ropeburn.Platform;

namespace Ropeburn.Vehicles;

/// <summary>Sits on a car's hood hinge and tells the garage where the hood turns and where the engine view looks from.</summary>
public class HoodPivotRegister : Actor
{
    public CustomizationsIndicatorSettings? hoodCamera;

    protected override void OnStart()
    {
        if (GarageWindow.Instance is { IsDestroyed: false } window && hoodCamera is not null)
            window.RegisterHoodPivot(Transform, hoodCamera);
    }
}
