/*
 * Every frame one number, chosen by myDisplay, is read from the car and written to whichever of
 * the label, value and bar are present. The car comes from the CarHold found among the parents at
 * start, and is fetched from it again once the old car is destroyed. Most kinds go through Show,
 * which sets the bar directly; the wheel speed in revolutions eases its bar instead.
 */
using System.Globalization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>A developer read-out of one of a car's numbers, as text and as a bar.</summary>
public class CarDisplay : Actor, ILevelInit, ILevelReset
{
    /// <summary>
    /// Torque that fills the bar: 125 gives 125 / 250 = 0.5.
    /// </summary>
    private const float TorqueScale = 250f;
    private const float WheelRpmScale = 3000f;

    public DisplayKind myDisplay;
    public Label? title;
    public Label? value;
    public Image? image;
    public Car? car;

    private CarHold? hold;

    /// <summary>Which number the read-out shows.</summary>
    public enum DisplayKind
    {
        throttle = 0,
        rpm = 1,
        torque = 2,
        fuel = 3,
        wheelRPM = 4,
        wheelSpeed = 5,
    }

    public void OnInit()
    {
    }

    public void OnLevelReset()
    {
    }

    protected override void OnStart()
    {
        hold = GetComponentInParent<CarHold>();
        car = hold?.car;
        image ??= GetComponent<Image>();
    }

    protected override void OnUpdate()
    {
        // After a car is replaced, one frame passes without drawing; the new car is read from the
        // next frame on.
        if (car is null || car.IsDestroyed)
        {
            car = hold?.car;
            return;
        }
        switch (myDisplay)
        {
            case DisplayKind.throttle:
                Show("Throttle", car.gasInput, car.gasInput);
                break;
            case DisplayKind.rpm:
                Show("Rpm", car.rpm, car.rpm / car.Engine.MaxRpm);
                break;
            case DisplayKind.torque:
                Show("Torque", car.torque, car.torque / TorqueScale);
                break;
            case DisplayKind.fuel:
                Show("fuel", car.fuel, car.fuel / car.Engine.maxFuel);
                break;
            case DisplayKind.wheelRPM:
                // Reads the first rear wheel only, and shows zero while the car has no wheels set
                // or no rear ones.
                var speed = car.wheels is { rearWheels.Length: > 0 } w ? w.rearWheels[0].Rpm : 0f;
                if (title is not null)
                    title.Text = "WheelRPM";
                if (value is not null)
                    value.Text = speed.ToString("0", CultureInfo.InvariantCulture);
                // Moves the bar by a share of the remaining gap, which damps the jumps of a
                // spinning wheel. From an empty bar at 1500 rpm the target is 0.5, so a frame of
                // 0.02 s moves it to 0.01.
                if (image is not null)
                    image.FillAmount = MathX.Lerp(image.FillAmount, speed / WheelRpmScale, Time.Delta);
                break;
        }
    }

    private void Show(string name, float number, float fill)
    {
        if (title is not null)
            title.Text = name;
        if (value is not null)
            value.Text = number.ToString("0.##", CultureInfo.InvariantCulture);
        if (image is not null)
            image.FillAmount = fill;
    }
}
