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
/// Peak is the rival engine's peak torque in N·m (its curve has the hatchback's shape); the player's
/// hatchback has 200 at engine level 0 and 4 more per level. Skill 1 keeps the rival's engine at its peak;
/// less swings it through a wider band. Player level is the engine level a player who buys upgrades with
/// what the campaign pays has on reaching the level; the rivals are tuned against it.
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
        string Portrait,
        VehicleCatalog.Entry Vehicle,
        int Paint,
        int Rims,
        int[] Parts,
        float Peak,
        float Skill,
        float CoinsPerSecond,
        int CashAfterWin)
    {
        /// <summary>The rival's name in storage: fixed, since saves key its completion by it.</summary>
        public string Key => $"Level{Level}Rival{Place}";

        public string EngineName => Key + "Engine";

        /// <summary>
        /// The engine level the versus table shows: the player's hatchback engine at this level pulls the
        /// rival's peak, to within half a level.
        /// </summary>
        public int VersusLevel => (int)MathF.Round((Peak - ReferencePeak) / ReferenceTorquePerLevel);

        public bool IsBoss => Place == RivalsPerLevel;
    }

    public const int RivalsPerLevel = 4;

    private static float ReferencePeak => PeakOf(EngineTables.Hatchback);

    private static float ReferenceTorquePerLevel => EngineTables.Hatchback.TorquePerLevel;

    // Vehicles by the role they play here; the boss's vehicle is the level's prize.
    private static VehicleCatalog.Entry Hatchback => VehicleCatalog.Hatchback;
    private static VehicleCatalog.Entry Pickup => VehicleCatalog.Pickup;
    private static VehicleCatalog.Entry DuneBuggy => VehicleCatalog.Pickup;
    private static VehicleCatalog.Entry MuscleCar => VehicleCatalog.Pickup;
    private static VehicleCatalog.Entry LorryCab => VehicleCatalog.Pickup;
    private static VehicleCatalog.Entry RallyCar => VehicleCatalog.Pickup;
    private static VehicleCatalog.Entry MonsterTruck => VehicleCatalog.Pickup;

    public static readonly Level[] Levels =
    [
        new(1, Places.FarmFair, PlayerLevel: 0),
        new(2, Places.BeachPier, PlayerLevel: 2),
        new(3, Places.DesertCanyon, PlayerLevel: 4),
        new(4, Places.ContainerPort, PlayerLevel: 6),
        new(5, Places.MountainPass, PlayerLevel: 8),
        new(6, Places.NightStadium, PlayerLevel: 10),
    ];

    private const string Farmer = "skin=1 hair=Short haircolor=1 hat=Cowboy eyes=Round mouth=Grin shirt=0 backdrop=2 freckles=true";

    public static readonly Rival[] Rivals =
    [
        //  lvl no  title                 portrait                                                                                   vehicle       paint rims parts       peak   skill  coins/s cash
        new(1, 1, RivalFarmerFred,     Farmer,                                                                                        Hatchback,    3,    0,   [0, 1, 0],  150f, 0.72f, 10f,  50),
        new(1, 2, RivalHayBaleHank,    "skin=3 hair=Spiky haircolor=3 hat=None eyes=Sleepy mouth=Open shirt=3 backdrop=0",           Hatchback,    4,    2,   [1, 0, 1],  160f, 0.78f, 12f,  75),
        new(1, 3, RivalWindmillWanda,  "skin=0 hair=Long haircolor=4 hat=None eyes=Round mouth=Smirk shirt=4 backdrop=3",            Hatchback,    6,    3,   [2, 2, 0],  168f, 0.82f, 14f,  100),
        new(1, 4, RivalBigBertha,      "skin=2 hair=Bun haircolor=0 hat=Cap eyes=Angry mouth=Grin shirt=6 backdrop=1",               Pickup,       0,    5,   [1, 1, 2],  186f, 0.92f, 18f,  150),

        new(2, 1, RivalSandySam,       "skin=2 hair=Short haircolor=3 hat=Cap eyes=Round mouth=Grin shirt=6 backdrop=1",             Hatchback,    7,    3,   [0, 2, 1],  156f, 0.73f, 14f,  100),
        new(2, 2, RivalCoralCleo,      "skin=1 hair=Long haircolor=4 hat=None eyes=Round mouth=Open shirt=5 backdrop=3 freckles=true", Hatchback,  5,    3,   [1, 1, 2],  166f, 0.79f, 16f,  125),
        new(2, 3, RivalPierPete,       "skin=4 hair=Bald haircolor=5 hat=Cap eyes=Sleepy mouth=Moustache shirt=1 backdrop=0",        Hatchback,    2,    0,   [2, 0, 0],  175f, 0.83f, 18f,  150),
        new(2, 4, RivalBigWaveDave,    "skin=2 hair=Mohawk haircolor=2 hat=None eyes=Angry mouth=Grin shirt=2 backdrop=1",           DuneBuggy,    1,    2,   [2, 2, 1],  193f, 0.92f, 22f,  250),

        new(3, 1, RivalCactusCarl,     "skin=3 hair=Short haircolor=0 hat=Cowboy eyes=Sleepy mouth=Moustache shirt=2 backdrop=0",    Hatchback,   10,    1,   [0, 0, 2],  162f, 0.74f, 18f,  150),
        new(3, 2, RivalDustyDolores,   "skin=2 hair=Bun haircolor=1 hat=Cowboy eyes=Round mouth=Smirk shirt=5 backdrop=3",           Hatchback,    4,    2,   [1, 2, 0],  173f, 0.80f, 20f,  175),
        new(3, 3, RivalMesaMax,        "skin=5 hair=Spiky haircolor=0 hat=None eyes=Angry mouth=Open shirt=4 backdrop=4",            Hatchback,   11,    0,   [2, 1, 1],  181f, 0.84f, 22f,  200),
        new(3, 4, RivalRattlesnakeRita, "skin=1 hair=Long haircolor=4 hat=Cowboy eyes=Angry mouth=Smirk shirt=0 backdrop=4",         MuscleCar,    9,    2,   [0, 2, 2],  201f, 0.92f, 26f,  350),

        new(4, 1, RivalDocksideDan,    "skin=4 hair=Short haircolor=0 hat=Beanie eyes=Round mouth=Grin shirt=1 backdrop=1",          Hatchback,    2,    1,   [1, 0, 0],  168f, 0.75f, 22f,  200),
        new(4, 2, RivalCraneKate,      "skin=0 hair=Bun haircolor=2 hat=Helmet eyes=Round mouth=Smirk shirt=3 backdrop=0 freckles=true", Hatchback,  1,    5,   [2, 1, 2],  179f, 0.81f, 24f,  225),
        new(4, 3, RivalForkliftFiona,  "skin=3 hair=Long haircolor=1 hat=Cap eyes=Sleepy mouth=Open shirt=5 backdrop=2",             Hatchback,    8,    1,   [0, 2, 1],  188f, 0.85f, 26f,  250),
        new(4, 4, RivalTugboatTony,    "skin=1 hair=Bald haircolor=5 hat=Beanie eyes=Angry mouth=Moustache shirt=0 backdrop=1",      LorryCab,     2,    1,   [1, 1, 0],  208f, 0.93f, 30f,  450),

        new(5, 1, RivalSnowySven,      "skin=0 hair=Long haircolor=3 hat=Beanie eyes=Round mouth=Grin shirt=1 backdrop=1",           Hatchback,    8,    0,   [2, 0, 2],  174f, 0.76f, 26f,  250),
        new(5, 2, RivalAvalancheAva,   "skin=2 hair=Short haircolor=4 hat=Beanie eyes=Angry mouth=Open shirt=0 backdrop=3",          Hatchback,    0,    3,   [0, 1, 1],  186f, 0.82f, 28f,  275),
        new(5, 3, RivalYetiYuri,       "skin=1 hair=Spiky haircolor=5 hat=None eyes=Sleepy mouth=Moustache shirt=6 backdrop=2",      Hatchback,    9,    4,   [1, 2, 0],  195f, 0.86f, 30f,  300),
        new(5, 4, RivalGlacierGreta,   "skin=0 hair=Bun haircolor=3 hat=Helmet eyes=Angry mouth=Smirk shirt=1 backdrop=1",           RallyCar,     8,    2,   [2, 2, 2],  216f, 0.93f, 34f,  550),

        new(6, 1, RivalNeonNina,       "skin=4 hair=Mohawk haircolor=6 hat=None eyes=Round mouth=Grin shirt=4 backdrop=3",           Hatchback,    5,    5,   [1, 0, 2],  180f, 0.77f, 30f,  300),
        new(6, 2, RivalSpotlightSid,   "skin=1 hair=Spiky haircolor=2 hat=None eyes=Sleepy mouth=Smirk shirt=3 backdrop=4 freckles=true", Hatchback, 2,  2,   [2, 1, 0],  192f, 0.83f, 32f,  325),
        new(6, 3, RivalThunderThea,    "skin=5 hair=Long haircolor=0 hat=Helmet eyes=Angry mouth=Open shirt=5 backdrop=4",           Hatchback,    6,    5,   [0, 2, 1],  202f, 0.87f, 34f,  350),
        new(6, 4, RivalKingCrusher,    "skin=3 hair=Bald haircolor=0 hat=Helmet eyes=Angry mouth=Moustache shirt=4 backdrop=3",      MonsterTruck, 6,    2,   [1, 1, 1],  223f, 0.93f, 40f,  700),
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
