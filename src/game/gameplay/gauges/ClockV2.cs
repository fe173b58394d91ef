/*
 * DrawClock finds the car and does the work that depends only on its engine: how wide the zones
 * are and where they sit on the dial. OnUpdate then turns the needle and sets the brightness of
 * the lights from the current engine speed, and does nothing until a car has been assigned. Call
 * DrawClock again after a change of car, since the peak torque and zones are kept from the last
 * call.
 */
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Gameplay;

/// <summary>
/// The rev gauge of the interface: a needle over green and yellow zones worked out from the torque curve, and
/// three zone lights that glow as the engine's pull nears each zone. Engine speeds are read against a fixed
/// 9000, whatever the engine's top speed.
/// </summary>
public class ClockV2 : Actor
{
    public const float FullScaleRpm = 9000f;

    public float minRot = 120f;
    public float maxRot = -120f;
    public float redFrom;
    public float yellowFrom = 0.6f;
    public float greenFrom = 0.85f;
    public Transform? redT;
    public Transform? yellowT;
    public Transform? greenT;
    public Transform? arrow;
    public Image? redImg;
    public Image? yellowImg;
    public Image? greenImg;
    public Image? greenArrowImg;
    public float fillMin;
    public float fillMax = 1f;
    public Car? car;
    public SceneObject? carSpawn;
    public float desiredRot;
    public float maxTorq;
    public float torqe;
    public float currentEfficiency;
    public float greenMiddle;
    public float yellowMiddle;
    public float redMiddle;

    /// <summary>Share of the full scale that the green and yellow zones cover.</summary>
    public float GreenFill { get; private set; }

    public float YellowFill { get; private set; }

    public void AssignCar() => car = carSpawn?.GetComponentInChildren<Car>();

    public void DrawClock()
    {
        AssignCar();
        if (car is null)
            return;
        var curve = car.Engine.RpmToTorque;
        maxTorq = car.Engine.PeakTorque;
        var lastSpeed = curve[curve.Length - 1].Time;
        var yellow = 0;
        var green = 0;
        // Tests every whole rpm below the curve's last key and counts those above each threshold.
        // With the default thresholds a speed counted as green is counted as yellow too, so the
        // yellow zone lies under the green one and is at least as wide.
        for (var s = 0; s < lastSpeed; s++)
        {
            var v = curve.Evaluate(s);
            if (v > maxTorq * yellowFrom)
                yellow++;
            if (v > maxTorq * greenFrom)
                green++;
        }
        // A count of 2700 speeds gives 2700 / 9000 = 0.3 of the dial.
        GreenFill = green / FullScaleRpm;
        YellowFill = yellow / FullScaleRpm;
        if (greenImg is not null)
            greenImg.FillAmount = GreenFill;
        if (yellowImg is not null)
            yellowImg.FillAmount = YellowFill;
        // The needle's angle at the speed found for the peak: 4500 gives 120 - 240 * 0.5 = 0
        // degrees. The zones are turned on from there by the part they leave unfilled, so a green
        // fill of 0.3 adds -120 * 0.7 = -84 degrees.
        desiredRot = minRot + ((maxRot - minRot) * FAST_AnimationCuvers.animBiggestValueTime(curve) / FullScaleRpm);
        if (greenT is not null)
            greenT.LocalRotation = MathX.Euler(0f, 0f, desiredRot + (maxRot * (1f - GreenFill)));
        if (yellowT is not null)
            yellowT.LocalRotation = MathX.Euler(0f, 0f, desiredRot + (maxRot * (1f - YellowFill)));
    }

    protected override void OnUpdate()
    {
        if (car is null || car.IsDestroyed)
            return;
        // Not clamped, so an engine running above 9000 rpm carries the needle past maxRot.
        var share = car.rpm / FullScaleRpm;
        if (arrow is not null)
            arrow.LocalRotation = MathX.Euler(0f, 0f, minRot + ((maxRot - minRot) * share));
        if (greenArrowImg is not null)
            greenArrowImg.FillAmount = fillMin + ((fillMax - fillMin) * share);
        currentEfficiency = FAST.zeroDivide(torqe, maxTorq);
        torqe = car.Engine.RpmToTorque.Evaluate(car.rpm);
        greenMiddle = Light(greenImg, greenFrom);
        yellowMiddle = Light(yellowImg, yellowFrom);
        redMiddle = Light(redImg, redFrom);
    }

    private float Light(Image? image, float from)
    {
        // The middle between the zone's threshold and full torque: 0.6 gives 0.8 and 0.85 gives
        // 0.925. Brightness falls by the distance from it, so at an efficiency of 0.8 the yellow
        // light is at 1 and the green at 0.875.
        var middle = from + ((1f - from) * 0.5f);
        var intensity = 1f - MathF.Abs(middle - currentEfficiency);
        if (image is not null)
            image.Color = new Color(intensity, intensity, intensity, 1f);
        return middle;
    }
}
