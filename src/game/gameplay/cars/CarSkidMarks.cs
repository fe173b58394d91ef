namespace Ropeburn.Gameplay;

/// <summary>The switch of a car's rear-wheel skid marks: on while the engine runs past its peak torque.</summary>
public sealed class CarSkidMarks
{
    public readonly Car car;
    public readonly CarWheelSkidMarkController?[] skidMarks;

    public CarSkidMarks(Car car)
    {
        this.car = car;
        var rear = car.wheels?.rearWheels ?? [];
        skidMarks = new CarWheelSkidMarkController?[rear.Length];
        for (var i = 0; i < rear.Length; i++)
            skidMarks[i] = rear[i].GetComponentInParent<CarWheelSkidMarkController>();
    }

    public void SetBurning(bool burning)
    {
        foreach (var mark in skidMarks)
        {
            if (mark is not null)
                mark.isBurningGum = burning;
        }
    }
}
