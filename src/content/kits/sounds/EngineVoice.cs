namespace Ropeburn.Content.Kits.Sounds;

/// <summary>
/// What makes one engine sound like itself: how fast and how evenly it fires in the recording, how sharp
/// each combustion kick is, which exhaust and body resonances ring, and what rides on top (crank rumble,
/// intake hiss, a turbo's whistle or a blower's whine). The game sweeps the loop's pitch with the revs.
/// </summary>
public sealed record EngineVoice(
    string Name,
    int FiringHz,
    float[] CylinderGain,
    int[] CylinderShift,
    (float Hz, float Q, float Gain)[] Resonances,
    float PulseWidth = 0.0026f,
    float DirectKick = 0.5f,
    float DirectCutoff = 900f,
    float Rumble = 0.18f,
    float Hiss = 0.2f,
    float HissHz = 2400f,
    float Drive = 1.8f,
    int WhineHarmonic = 0,
    float Whine = 0f,
    uint Seed = 1234)
{
    /// <summary>The engines' voices, one per engine.</summary>
    public static readonly EngineVoice[] All =
    [
        // The hatchback's four: even, bright, a little lumpy.
        new("EngineLoop", 60, [1f, 0.8f, 0.93f, 0.74f], [0, 22, -12, 9],
            [(105f, 1.4f, 0.7f), (290f, 1.8f, 0.6f), (690f, 2f, 0.4f), (1700f, 2f, 0.12f)]),
        // The pickup's V6: rounder and lower, more body and less bark.
        new("EnginePickup", 63, [1f, 0.85f, 0.95f, 0.8f, 0.9f, 0.78f], [0, 14, -8, 10, -4, 6],
            [(80f, 1.2f, 0.9f), (220f, 1.6f, 0.6f), (520f, 2f, 0.3f), (1300f, 2f, 0.08f)],
            PulseWidth: 0.0032f, DirectKick: 0.4f, DirectCutoff: 700f, Rumble: 0.24f, Hiss: 0.14f, Seed: 77),
        // The buggy's air-cooled flat four: raspy and thin, lots of top end.
        new("EngineBuggy", 75, [1f, 0.7f, 0.95f, 0.66f], [0, 30, -18, 14],
            [(140f, 1.6f, 0.5f), (420f, 2.2f, 0.7f), (980f, 2.4f, 0.55f), (2600f, 2.4f, 0.2f)],
            PulseWidth: 0.0018f, DirectKick: 0.6f, DirectCutoff: 1600f, Rumble: 0.1f, Hiss: 0.3f, HissHz: 3400f, Drive: 2.4f, Seed: 909),
        // The muscle car's cross-plane V8: uneven firing gives it the burble.
        new("EngineMuscle", 50, [1f, 0.62f, 0.9f, 0.7f, 1f, 0.58f, 0.84f, 0.66f], [0, 40, -26, 18, 8, -36, 30, -12],
            [(70f, 1.1f, 1f), (180f, 1.5f, 0.7f), (430f, 1.8f, 0.35f), (1100f, 2f, 0.1f)],
            PulseWidth: 0.0036f, DirectKick: 0.55f, DirectCutoff: 600f, Rumble: 0.32f, Hiss: 0.12f, Drive: 2.2f, Seed: 4242),
        // The lorry's diesel six: slow, deep, with a hard knock on every stroke.
        new("EngineLorry", 45, [1f, 0.9f, 0.96f, 0.88f, 0.98f, 0.86f], [0, 6, -4, 8, -6, 3],
            [(55f, 1.2f, 0.9f), (160f, 1.4f, 0.6f), (900f, 2.6f, 0.45f), (2200f, 3f, 0.25f)],
            PulseWidth: 0.0012f, DirectKick: 0.45f, DirectCutoff: 2400f, Rumble: 0.2f, Hiss: 0.22f, HissHz: 1800f, Drive: 1.6f, Seed: 5150),
        // The rally car's turbo four: tight and crisp, with the turbo whistling over it.
        new("EngineRally", 70, [1f, 0.86f, 0.94f, 0.8f], [0, 12, -8, 6],
            [(120f, 1.6f, 0.55f), (360f, 2f, 0.65f), (850f, 2.2f, 0.45f), (2100f, 2.2f, 0.16f)],
            PulseWidth: 0.002f, DirectKick: 0.5f, DirectCutoff: 1200f, Rumble: 0.12f, Hiss: 0.26f, HissHz: 3000f, Drive: 2f,
            WhineHarmonic: 46, Whine: 0.05f, Seed: 1311),
        // The monster truck's blown big-block: the deepest burble, with the blower's whine on top.
        new("EngineMonster", 49, [1f, 0.6f, 0.92f, 0.72f, 1f, 0.55f, 0.88f, 0.68f], [0, 44, -30, 20, 10, -40, 34, -14],
            [(60f, 1f, 1f), (150f, 1.4f, 0.75f), (380f, 1.8f, 0.4f), (950f, 2f, 0.12f)],
            PulseWidth: 0.004f, DirectKick: 0.6f, DirectCutoff: 520f, Rumble: 0.36f, Hiss: 0.1f, Drive: 2.6f,
            WhineHarmonic: 24, Whine: 0.06f, Seed: 6666),
    ];
}
