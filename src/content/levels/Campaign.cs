using Ropeburn.Content.Vehicles;
using static Ropeburn.Content.Localization.TranslationKeys;

namespace Ropeburn.Content.Levels;

/// <summary>
/// The whole campaign in one table: six levels of four rivals each, in play order. Every figure a player
/// meets comes from here: the rival's title, portrait and dressed car, the engine it really pulls with, how
/// well it drives, what its duels pay, and the versus table's score, which is worked out from the same engine
/// so that it never flatters or frightens the player. The last rival of a level is its boss, and beating
/// the boss wins the boss's vehicle.
/// </summary>
/// <remarks>
/// Peak is the rival engine's peak torque in N·m (its curve has the hatchback's shape). A car on bigger
/// wheels pulls less for the same torque, so what counts is the rival's pull: its peak as the hatchback's
/// wheels would put it down; a row on other wheels gives its peak with <see cref="Like"/>, as the hatchback's wheels would pull. The player's hatchback has 200 at engine level 0 and 4 more per level, and the
/// versus table shows the level at which it pulls as hard as the rival. Skill 1 keeps the rival's engine at
/// its peak; less swings it through a wider band. Tank is the rival's fuel in seconds of burn at the peak.
/// Player level is the engine level a player who buys upgrades with what the campaign pays has on reaching
/// the level; the rivals are tuned against it. The first three rivals of a level pull well short of that
/// player and carry a smaller tank than any player's car, so their duels are quick and even a close one ends
/// soon after the rival runs dry. A boss drives best and comes out pulling harder
/// than the player, but on a small tank: it drags the player towards the line, then sputters and is dragged
/// back. A good foot at the expected level holds on until the boss's tank runs dry; a loose foot, or a
/// player who never upgrades, is dragged over the line first, so the lead changes hands in boss duels and
/// bosses are where a player is stopped.
/// </remarks>
public static class Campaign
{
    /// <summary>One level: its place and the engine level the campaign expects of the player there.</summary>
    public sealed record Level(int Number, Place Place, int PlayerLevel)
    {
        /// <summary>The scene's name, which also keys the level's progress: fixed, since saves depend on it.</summary>
        public string SceneName => "Level" + Number;

        /// <summary>The resource of the level's miniature on the main menu's map.</summary>
        public string MiniaturePath => "Map/Level" + Number;
    }

    /// <summary>One rival as a designer sets it. Parts are the chosen part of each of the vehicle's slots.</summary>
    public sealed record Rival(
        int Level,
        int Place,
        string Title,
        VehicleCatalog.Entry Vehicle,
        int Paint,
        int Rims,
        int[] Parts,
        float Peak,
        float Skill,
        float Tank,
        float CoinsPerSecond,
        int CashAfterWin,
        string Portrait)
    {
        /// <summary>The rival's name in storage: fixed, since saves key its completion by it.</summary>
        public string Key => $"Level{Level}Rival{Place}";

        public string EngineName => Key + "Engine";

        /// <summary>The engine the rival really pulls with: its peak on the hatchback's curve, and its own tank.</summary>
        public EngineDesign Engine => EngineTables.Rival(EngineName, Peak) with { BaseMaxFuel = Tank };

        /// <summary>How hard the rival pulls: the peak torque that would pull as hard on the hatchback's wheels.</summary>
        public float Pull => Peak * ReferenceWheelRadius / Vehicle.Design.Tire.Radius;

        /// <summary>
        /// The engine level the versus table shows: the player's hatchback at this engine level pulls as hard
        /// as the rival, to within half a level.
        /// </summary>
        public int VersusLevel => (int)MathF.Round((Pull - ReferencePeak) / ReferenceTorquePerLevel);

        public bool IsBoss => Place == RivalsPerLevel;
    }

    public const int RivalsPerLevel = 4;

    /// <summary>The peak that pulls on this vehicle's wheels as hard as the given peak does on the hatchback's.</summary>
    private static float Like(VehicleCatalog.Entry vehicle, float hatchbackPeak) =>
        hatchbackPeak * vehicle.Design.Tire.Radius / ReferenceWheelRadius;

    private static float ReferencePeak => PeakOf(EngineTables.Hatchback);

    private static float ReferenceTorquePerLevel => EngineTables.Hatchback.TorquePerLevel;

    private static float ReferenceWheelRadius => VehicleCatalog.Hatchback.Design.Tire.Radius;

    // Vehicles by the role they play here; the boss's vehicle is the level's prize.
    private static VehicleCatalog.Entry Hatchback => VehicleCatalog.Hatchback;
    private static VehicleCatalog.Entry Pickup => VehicleCatalog.Pickup;
    private static VehicleCatalog.Entry DuneBuggy => VehicleCatalog.DuneBuggy;
    private static VehicleCatalog.Entry MuscleCar => VehicleCatalog.MuscleCar;
    private static VehicleCatalog.Entry LorryCab => VehicleCatalog.LorryCab;
    private static VehicleCatalog.Entry RallyCar => VehicleCatalog.RallyCar;
    private static VehicleCatalog.Entry MonsterTruck => VehicleCatalog.MonsterTruck;

    public static readonly Level[] Levels =
    [
        new(1, Places.FarmFair, PlayerLevel: 0),
        new(2, Places.BeachPier, PlayerLevel: 2),
        new(3, Places.DesertCanyon, PlayerLevel: 4),
        new(4, Places.ContainerPort, PlayerLevel: 6),
        new(5, Places.MountainPass, PlayerLevel: 9),
        new(6, Places.NightStadium, PlayerLevel: 12),
    ];

    public static readonly Rival[] Rivals =
    [
        // level, place, title,         vehicle,   paint, rims, parts,    peak,  skill, tank, c/s, cash, portrait
        new(1, 1, RivalFarmerFred,       Hatchback,     3,  0,  [0, 1, 0],  150f,  0.72f, 24f, 10f,  50, "skin=1 hair=Short haircolor=1 hat=Cowboy eyes=Round mouth=Grin shirt=0 backdrop=2 freckles=true"),
        new(1, 2, RivalHayBaleHank,      Hatchback,     4,  2,  [1, 0, 1],  160f,  0.78f, 24f, 12f,  75, "skin=3 hair=Spiky haircolor=3 hat=None eyes=Sleepy mouth=Open shirt=3 backdrop=0"),
        new(1, 3, RivalWindmillWanda,    Hatchback,     6,  3,  [2, 2, 0],  162f,  0.82f, 24f, 14f, 100, "skin=0 hair=Long haircolor=4 hat=None eyes=Round mouth=Smirk shirt=4 backdrop=3"),
        new(1, 4, RivalBigBertha,        Pickup,        0,  5,  [1, 1, 2],  180f,  0.92f, 24f, 18f, 150, "skin=4 hair=Bun haircolor=0 hat=None eyes=Angry mouth=Open shirt=2 backdrop=1"),

        new(2, 1, RivalSandySam,         Hatchback,     7,  3,  [0, 2, 1],  161f,  0.73f, 24f, 14f, 100, "skin=1 hair=Short haircolor=3 hat=Cap eyes=Round mouth=Grin shirt=1 backdrop=0"),
        new(2, 2, RivalCoralCleo,        Pickup,        5,  3,  [1, 1, 2],  Like(Pickup, 171f),  0.79f, 24f, 16f, 125, "skin=1 hair=Long haircolor=6 hat=None eyes=Round mouth=Open shirt=6 backdrop=1 freckles=true"),
        new(2, 3, RivalPierPete,         Hatchback,     2,  0,  [2, 0, 0],  174f,  0.83f, 24f, 18f, 150, "skin=4 hair=Bald haircolor=5 hat=Cap eyes=Sleepy mouth=Moustache shirt=4 backdrop=0"),
        new(2, 4, RivalBigWaveDave,      DuneBuggy,     1,  2,  [2, 2, 1],  197f,  0.92f, 24f, 22f, 250, "skin=2 hair=Mohawk haircolor=2 hat=None eyes=Angry mouth=Grin shirt=2 backdrop=1"),

        new(3, 1, RivalCactusCarl,       Hatchback,    10,  1,  [0, 0, 2],  170f,  0.74f, 24f, 18f, 150, "skin=3 hair=Short haircolor=0 hat=Cowboy eyes=Sleepy mouth=Moustache shirt=2 backdrop=0"),
        new(3, 2, RivalDustyDolores,     DuneBuggy,     4,  2,  [1, 2, 0],  Like(DuneBuggy, 182f),  0.80f, 24f, 20f, 175, "skin=2 hair=Bun haircolor=2 hat=None eyes=Round mouth=Smirk shirt=5 backdrop=3"),
        new(3, 3, RivalMesaMax,          Pickup,       11,  0,  [2, 1, 1],  Like(Pickup, 184f),  0.84f, 24f, 22f, 200, "skin=5 hair=Spiky haircolor=0 hat=None eyes=Angry mouth=Open shirt=4 backdrop=4"),
        new(3, 4, RivalRattlesnakeRita,  MuscleCar,     9,  2,  [0, 2, 2],  244f,  0.88f, 11f, 26f, 350, "skin=1 hair=Long haircolor=4 hat=Cowboy eyes=Angry mouth=Smirk shirt=0 backdrop=4"),

        new(4, 1, RivalDocksideDan,      Hatchback,     2,  1,  [1, 0, 0],  181f,  0.75f, 24f, 22f, 200, "skin=4 hair=Short haircolor=0 hat=Beanie eyes=Round mouth=Grin shirt=3 backdrop=1"),
        new(4, 2, RivalCraneKate,        MuscleCar,     1,  5,  [2, 1, 2],  Like(MuscleCar, 190f),  0.81f, 24f, 24f, 225, "skin=0 hair=Bun haircolor=2 hat=Helmet eyes=Round mouth=Smirk shirt=0 backdrop=0 freckles=true"),
        new(4, 3, RivalForkliftFiona,    DuneBuggy,     8,  1,  [0, 2, 1],  Like(DuneBuggy, 192f),  0.85f, 24f, 26f, 250, "skin=3 hair=Long haircolor=1 hat=Cap eyes=Sleepy mouth=Open shirt=5 backdrop=2"),
        new(4, 4, RivalTugboatTony,      LorryCab,      2,  1,  [1, 1, 0],  294f,  0.86f, 12f, 30f, 450, "skin=1 hair=Bald haircolor=5 hat=Beanie eyes=Angry mouth=Moustache shirt=2 backdrop=1"),

        new(5, 1, RivalSnowySven,        Hatchback,     4,  0,  [2, 0, 2],  191f,  0.76f, 24f, 26f, 250, "skin=0 hair=Long haircolor=3 hat=Beanie eyes=Round mouth=Grin shirt=1 backdrop=1"),
        new(5, 2, RivalAvalancheAva,     LorryCab,      8,  3,  [0, 1, 1],  Like(LorryCab, 200f),  0.82f, 24f, 28f, 275, "skin=2 hair=Short haircolor=4 hat=Beanie eyes=Angry mouth=Open shirt=0 backdrop=3"),
        new(5, 3, RivalYetiYuri,         MuscleCar,     9,  4,  [1, 2, 0],  Like(MuscleCar, 203f),  0.86f, 24f, 30f, 300, "skin=1 hair=Spiky haircolor=5 hat=None eyes=Sleepy mouth=Moustache shirt=6 backdrop=2"),
        new(5, 4, RivalGlacierGreta,     RallyCar,      2,  2,  [2, 2, 2],  238f,  0.88f, 11f, 34f, 550, "skin=0 hair=Bun haircolor=3 hat=Helmet eyes=Angry mouth=Smirk shirt=1 backdrop=1"),

        new(6, 1, RivalNeonNina,         Hatchback,     5,  5,  [1, 0, 2],  202f,  0.77f, 24f, 30f, 300, "skin=4 hair=Mohawk haircolor=6 hat=None eyes=Round mouth=Grin shirt=4 backdrop=3"),
        new(6, 2, RivalSpotlightSid,     RallyCar,      2,  2,  [2, 1, 0],  Like(RallyCar, 208f),  0.83f, 24f, 32f, 325, "skin=1 hair=Short haircolor=4 hat=None eyes=Round mouth=Smirk shirt=3 backdrop=4 freckles=true"),
        new(6, 3, RivalThunderThea,      LorryCab,      6,  5,  [0, 2, 1],  Like(LorryCab, 210f),  0.87f, 24f, 34f, 350, "skin=5 hair=Long haircolor=0 hat=Helmet eyes=Angry mouth=Open shirt=5 backdrop=4"),
        new(6, 4, RivalKingCrusher,      MonsterTruck,  6,  2,  [1, 1, 1],  510f,  0.93f, 11f, 40f, 700, "skin=3 hair=Bald haircolor=0 hat=Helmet eyes=Angry mouth=Moustache shirt=4 backdrop=3"),
    ];

    /// <summary>The rivals of a level (counted from 0), in play order.</summary>
    public static ReadOnlySpan<Rival> RivalsOf(int level) => Rivals.AsSpan(level * RivalsPerLevel, RivalsPerLevel);

    /// <summary>The boss of a level, whose vehicle is the level's prize.</summary>
    public static Rival BossOf(int level) => RivalsOf(level)[RivalsPerLevel - 1];

    private static float PeakOf(EngineDesign engine)
    {
        var peak = 0f;
        foreach (var (_, torque) in engine.Curve)
            peak = MathF.Max(peak, torque);
        return peak;
    }
}
