using Ropeburn.Platform;

namespace Ropeburn.Gameplay;

/// <summary>
/// The rival's driver. It works the pedal with a band around the engine speed of peak torque: it presses
/// below the band, lets go above it and keeps what it did inside it, so the engine climbs to the top of
/// the band, coasts to its bottom and climbs again. <see cref="HowGoodBot"/> 1 closes the band on the peak.
/// </summary>
public class CarAiRopeDuel : Actor
{
    // The band never reaches the ends of the engine's range.
    private const float BandMargin = 2f;

    public float HowGoodBot = 1f;
    public float FinalInput;
    public float skilledMinRpm;
    public float skilledMaxRpm;
    public bool steppingOnGasPedal;
    public Car? myCar;
    public Engine? myEngine;

    public void AssignCar()
    {
        myCar = GetComponentInChildren<Car>();
        myEngine = myCar?.Engine;
    }

    protected override void OnUpdate()
    {
        if (myCar is null || myEngine is null)
            return;
        var m = myEngine.MaxRpm;
        var r = myCar.rpm;
        var p = FAST.map(0f, m, 0f, 1f, FAST_AnimationCuvers.animBiggestValueTime(myEngine.RpmToTorque));
        var d = MathF.Abs(HowGoodBot - 1f);
        skilledMinRpm = MathX.Clamp(m * (p - d), BandMargin, m - BandMargin);
        skilledMaxRpm = MathX.Clamp(m * (p + d), BandMargin, m - BandMargin);
        if (r > skilledMaxRpm)
            steppingOnGasPedal = false;
        if (r < skilledMinRpm)
        {
            steppingOnGasPedal = true;
            FinalInput = 1f;
        }
        else
        {
            FinalInput = steppingOnGasPedal ? 1f : 0f;
        }
    }
}
