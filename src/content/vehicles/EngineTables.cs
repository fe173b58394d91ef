namespace Ropeburn.Content.Vehicles;

/// <summary>
/// The engines of the game. Every car weighs the same, so the duel is decided by the torque a driver keeps:
/// the player's engines have a broad green band around their peak and fall away steeply above it, so that
/// holding the pedal down sits the needle at the top where the curve has little left.
/// </summary>
public static class EngineTables
{
    /// <summary>The top of every engine's range; the gauges read engine speed against it.</summary>
    public const float TopRpm = 9000f;

    public static readonly EngineDesign Hatchback = new(
        "HatchbackEngine",
        TopRpm,
        [(0f, 70f), (2000f, 120f), (4200f, 182f), (5600f, 200f), (7000f, 176f), (8000f, 110f), (9000f, 70f)],
        BaseMaxFuel: 30f,
        SecondsToFullRpm: 2.4f,
        SecondsToMinRpm: 2f);

    public static readonly EngineDesign Pickup = new(
        "PickupEngine",
        TopRpm,
        [(0f, 90f), (1800f, 150f), (3800f, 215f), (5000f, 232f), (6400f, 205f), (7600f, 130f), (9000f, 80f)],
        BaseMaxFuel: 32f,
        SecondsToFullRpm: 2.6f,
        SecondsToMinRpm: 2.1f);

    /// <summary>A rival's engine of the given peak torque, with the hatchback's shape.</summary>
    public static EngineDesign Rival(string name, float peak) => Hatchback with
    {
        Name = name,
        Curve = Scale(Hatchback.Curve, peak / 200f),
    };

    private static (float Rpm, float Torque)[] Scale((float Rpm, float Torque)[] curve, float factor)
    {
        var scaled = new (float Rpm, float Torque)[curve.Length];
        for (var i = 0; i < curve.Length; i++)
            scaled[i] = (curve[i].Rpm, curve[i].Torque * factor);
        return scaled;
    }
}
