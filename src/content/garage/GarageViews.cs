using System.Numerics;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Garage;

/// <summary>
/// Where the garage camera looks from: the whole car, each kind of slot, and the engine under the open hood. The
/// rotator's angles are pitch and yaw in degrees (yaw 180 looks at the nose); the scale zooms (below 1 is closer).
/// </summary>
public static class GarageViews
{
    public static readonly CustomizationsIndicatorSettings WholeCar = View("Whole car", 14f, 140f, 1f, isDefault: true);
    public static readonly CustomizationsIndicatorSettings Engine = View("Engine", 30f, 160f, 0.78f);
    public static readonly CustomizationsIndicatorSettings Front = View("Front", 10f, 165f, 0.8f);
    public static readonly CustomizationsIndicatorSettings Hood = View("Hood", 34f, 170f, 0.75f);
    public static readonly CustomizationsIndicatorSettings Rear = View("Rear", 22f, 30f, 0.85f);
    public static readonly CustomizationsIndicatorSettings Side = View("Side", 12f, 100f, 0.95f);
    public static readonly CustomizationsIndicatorSettings Wheels = View("Wheels", 6f, 115f, 0.75f);
    public static readonly CustomizationsIndicatorSettings Rims = View("Rims", 8f, 122f, 0.7f);

    private static CustomizationsIndicatorSettings View(string name, float pitch, float yaw, float scale, bool isDefault = false) => new()
    {
        name = name,
        cameraRotation = new Vector3(pitch, yaw, 0f),
        cameraScale = new Vector3(scale),
        isDefault = isDefault,
    };

    /// <summary>The view of a body slot, by where it sits on the car.</summary>
    public static CustomizationsIndicatorSettings ForSlot(string slotName, bool onHood, float z) =>
        onHood ? Hood : z > 0.5f ? Front : z < -0.5f ? Rear : Side;
}
