using System.Numerics;

namespace Ropeburn.Vehicles;

/// <summary>A garage camera preset: where the rig turns to and how far it zooms, for the whole car, a slot or the engine.</summary>
public sealed class CustomizationsIndicatorSettings
{
    public string name = string.Empty;

    /// <summary>Kept with the preset; the camera does not use it.</summary>
    public Vector3 offset;

    /// <summary>The rotator's target, Euler angles in degrees.</summary>
    public Vector3 cameraRotation;

    /// <summary>The zoom object's target scale.</summary>
    public Vector3 cameraScale = Vector3.One;

    /// <summary>The whole-car view: the slot that carries it seeds the camera's rest pose.</summary>
    public bool isDefault;

    public void SaveCamera() => GarageCamera.Instance?.SaveCamera(this);

    public void SetRotation() => GarageCamera.Instance?.SetRotation(cameraRotation, 0.5f);

    public void SetScale() => GarageCamera.Instance?.SetScale(cameraScale, 0.5f);

    public override string ToString() => name;
}
