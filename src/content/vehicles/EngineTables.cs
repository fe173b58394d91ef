namespace Ropeburn.Content.Vehicles;

/// <summary>
/// The engines of the game. Every car weighs the same, so the duel is decided by the torque a driver keeps.
/// Each engine has a character: a wide, lazy green band that forgives a heavy foot, or a narrow, peaky one
/// that pays a driver who holds the needle on it. All fall away steeply at the top, so that holding the pedal
/// down sits the needle where the curve has little left. The green band is where the curve stands above 85 %
/// of its peak; a car's pull is its torque over its wheel radius, so big wheels carry bigger torque.
/// </summary>
public static class EngineTables
{
    /// <summary>The top of every engine's range; the gauges read engine speed against it.</summary>
    public const float TopRpm = 9000f;

    /// <summary>Balanced: a fair band around a mid-range peak.</summary>
    public static readonly EngineDesign Hatchback = new(
        "HatchbackEngine",
        TopRpm,
        [(0f, 70f), (2000f, 120f), (4200f, 182f), (5600f, 200f), (7000f, 176f), (8000f, 110f), (9000f, 70f)],
        BaseMaxFuel: 30f,
        SecondsToFullRpm: 2.4f,
        SecondsToMinRpm: 2f,
        Voice: "EngineLoop",
        MinPitch: 0.6f,
        MaxPitch: 2f);

    /// <summary>Wide and lazy: a long plateau low in the range.</summary>
    public static readonly EngineDesign Pickup = new(
        "PickupEngine",
        TopRpm,
        [(0f, 97f), (1800f, 162f), (3800f, 232f), (5000f, 250f), (6400f, 221f), (7600f, 140f), (9000f, 86f)],
        BaseMaxFuel: 32f,
        SecondsToFullRpm: 2.6f,
        SecondsToMinRpm: 2.1f,
        Voice: "EnginePickup",
        MinPitch: 0.5f,
        MaxPitch: 1.7f);

    /// <summary>Narrow and peaky, quick to rev: a screaming little flat-four high in the range.</summary>
    public static readonly EngineDesign DuneBuggy = new(
        "DuneBuggyEngine",
        TopRpm,
        [(0f, 60f), (2500f, 96f), (5000f, 160f), (6000f, 226f), (6800f, 248f), (7600f, 222f), (8300f, 120f), (9000f, 70f)],
        BaseMaxFuel: 28f,
        SecondsToFullRpm: 1.8f,
        SecondsToMinRpm: 1.5f,
        Voice: "EngineBuggy",
        MinPitch: 0.7f,
        MaxPitch: 2.2f);

    /// <summary>Wide and lazy, with a heavy low end: a big V8 that pulls from idle.</summary>
    public static readonly EngineDesign MuscleCar = new(
        "MuscleCarEngine",
        TopRpm,
        [(0f, 120f), (1500f, 172f), (2600f, 206f), (4200f, 232f), (5600f, 214f), (6600f, 178f), (7800f, 110f), (9000f, 70f)],
        BaseMaxFuel: 30f,
        SecondsToFullRpm: 2.9f,
        SecondsToMinRpm: 2.4f,
        Voice: "EngineMuscle",
        MinPitch: 0.45f,
        MaxPitch: 1.6f);

    /// <summary>The widest, laziest band of all, very low down and slow to swing: a diesel.</summary>
    public static readonly EngineDesign LorryCab = new(
        "LorryCabEngine",
        TopRpm,
        [(0f, 170f), (1400f, 258f), (3200f, 304f), (4600f, 284f), (5800f, 240f), (7000f, 150f), (9000f, 80f)],
        BaseMaxFuel: 34f,
        SecondsToFullRpm: 3.4f,
        SecondsToMinRpm: 2.8f,
        Voice: "EngineLorry",
        MinPitch: 0.45f,
        MaxPitch: 1.35f);

    /// <summary>The narrowest band, high up and quick: a turbo four that rewards a precise foot.</summary>
    public static readonly EngineDesign RallyCar = new(
        "RallyCarEngine",
        TopRpm,
        [(0f, 55f), (3000f, 86f), (5400f, 150f), (6200f, 214f), (7000f, 232f), (7800f, 206f), (8400f, 120f), (9000f, 60f)],
        BaseMaxFuel: 28f,
        SecondsToFullRpm: 2f,
        SecondsToMinRpm: 1.7f,
        Voice: "EngineRally",
        MinPitch: 0.65f,
        MaxPitch: 2.3f);

    /// <summary>Huge torque for huge wheels, in a fair band mid-range: a blown big-block.</summary>
    public static readonly EngineDesign MonsterTruck = new(
        "MonsterTruckEngine",
        TopRpm,
        [(0f, 150f), (2000f, 240f), (3800f, 405f), (5000f, 462f), (6200f, 404f), (7200f, 262f), (9000f, 140f)],
        BaseMaxFuel: 32f,
        SecondsToFullRpm: 2.6f,
        SecondsToMinRpm: 2.2f,
        Voice: "EngineMonster",
        MinPitch: 0.4f,
        MaxPitch: 1.5f);

    /// <summary>A rival's engine of the given peak torque, with the hatchback's shape.</summary>
    public static EngineDesign Rival(string name, float peak) => Rival(Hatchback, name, peak);

    /// <summary>A rival's engine of the given peak torque, with the shape, pace and voice of another engine.</summary>
    public static EngineDesign Rival(EngineDesign shape, string name, float peak) => shape with
    {
        Name = name,
        Curve = Scale(shape.Curve, peak / shape.PeakTorque),
    };

    private static (float Rpm, float Torque)[] Scale((float Rpm, float Torque)[] curve, float factor)
    {
        var scaled = new (float Rpm, float Torque)[curve.Length];
        for (var i = 0; i < curve.Length; i++)
            scaled[i] = (curve[i].Rpm, curve[i].Torque * factor);
        return scaled;
    }
}
