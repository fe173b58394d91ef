namespace Ropeburn.Vehicles;

/// <summary>A spawned set of four wheels, which goes into the body's wheel socket.</summary>
public class VehicleWheelsHolder : VehiclePart
{
    public VehicleWheel? frontLeftWheel;
    public VehicleWheel? frontRightWheel;
    public VehicleWheel? backLeftWheel;
    public VehicleWheel? backRightWheel;
    public VehicleWheel[] wheels = [];

    protected override void OnCreate()
    {
        var list = new List<VehicleWheel>();
        GetComponentsInChildren(list, includeInactive: true);
        wheels = [.. list];
    }
}
