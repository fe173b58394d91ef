using Ropeburn.Content.Localization;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The four rivals of the farm fair, in play order. Each brings its own engine (peak torque in N·m of the
/// curve) and its own skill: 1 keeps its engine at the peak, less swings it through a wider band. The first
/// is beaten by anyone who watches the gauge; the boss only by a driver who keeps the needle in the green.
/// </summary>
public static class Level1Rivals
{
    /// <summary>One rival as a designer sets it.</summary>
    public sealed record Rival(
        string Key,
        string Title,
        int Vehicle,
        int Paint,
        float PeakTorque,
        float Skill,
        float CoinsPerSecond,
        int CashAfterWin,
        int VersusLevel);

    /// <summary>Vehicle indexes in the player's vehicle collection.</summary>
    public const int Hatchback = 0;
    public const int Pickup = 1;

    public static readonly Rival[] All =
    [
        new("Level1Rival1", TranslationKeys.RivalFarmerFred, Hatchback, 3, 150f, 0.72f, 10f, 50, 0),
        new("Level1Rival2", TranslationKeys.RivalHayBaleHank, Hatchback, 4, 160f, 0.78f, 12f, 75, 2),
        new("Level1Rival3", TranslationKeys.RivalWindmillWanda, Hatchback, 6, 168f, 0.82f, 14f, 100, 4),
        new("Level1Rival4", TranslationKeys.RivalBigBertha, Pickup, 0, 186f, 0.92f, 18f, 150, 6),
    ];
}
