/*
 * Checks the campaign both as plain tables read straight from Campaign and as the running game
 * presents it. Tests that need a game hand FreshGame.Run the type and name of a public static
 * method, with arguments as text; that method sets the game up, directly or through
 * DuelRun.OpenLevel, and then asserts. Content has to be registered before worlds, scenes or
 * templates are read. The duel checks share AssertHookAtRopeEnd, which compares a car's hook with
 * the rope length of the strip.
 */
using System.Globalization;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Localization;
using Ropeburn.Content.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.TestSupport;
using Ropeburn.Vehicles;

namespace Ropeburn.Game.Tests.Gameplay;

public class CampaignContentTests
{
    [Fact]
    public void The_world_holds_six_levels_of_four_rivals_under_fixed_names_and_then_an_empty_entry() =>
        FreshGame.Run(typeof(CampaignContentTests), nameof(World));

    public static void World()
    {
        GameLoop.Start(1);
        LevelsContent.Register();
        var worlds = WorldsConfigs.Instance!.Worlds;
        Assert.Equal(2, worlds.Count);
        Assert.IsType<EmptyWorldConfig>(worlds[1]);
        var levels = worlds[0].levelsConfig!.Configs;
        // Saves key progress by these names: they may never change.
        Assert.Equal(["Level1", "Level2", "Level3", "Level4", "Level5", "Level6"], levels.Select(l => l.sceneName));
        // Flattening keeps the order of levels and of rivals within them, so the comparison below
        // pins positions as well as names: Level1Rival1 to Level1Rival4, then Level2Rival1, up to
        // Level6Rival4.
        var names = levels.SelectMany(l => l.chunksSettings).Select(c => c.name).ToList();
        var expected = Enumerable.Range(1, 6).SelectMany(l => Enumerable.Range(1, 4).Select(r => $"Level{l}Rival{r}"));
        Assert.Equal(expected, names);
        Assert.All(levels, l => Assert.True(Scenes.IsRegistered(l.sceneName), l.sceneName));
        // Exactly one rival in the whole world may carry the red dot; none fails the test just as
        // two do.
        Assert.Single(levels.SelectMany(l => l.chunksSettings), c => c.showRedDotOnMainMenu);
    }

    [Fact]
    public void Every_rival_has_a_translated_name_its_own_portrait_and_a_car_dressed_from_what_its_vehicle_offers()
    {
        // Add answers false for a look that is already in the set, so two portrait texts that
        // parse to equal looks fail even if the texts differ.
        var looks = new HashSet<PortraitLook>();
        for (var i = 0; i < Campaign.Rivals.Length; i++)
        {
            var r = Campaign.Rivals[i];
            Assert.Contains(r.Title, TranslationKeys.All);
            Assert.True(looks.Add(PortraitLook.Parse(r.Portrait, i)), $"{r.Key} looks like another rival");
            var vehicle = r.Vehicle;
            Assert.Contains(vehicle.Vehicle, VehicleCatalog.PlayerVehicles.elements);
            // InRange includes both ends, hence the Count - 1: with 5 paints the valid indexes are
            // 0 to 4.
            Assert.InRange(r.Paint, 0, vehicle.BodyPaints.elements.Count - 1);
            Assert.InRange(r.Rims, 0, vehicle.RimPaints.elements.Count - 1);
            // One part index per slot is required first, because the loop below uses the same s
            // for Parts and Slots.
            Assert.Equal(vehicle.Slots.Count, r.Parts.Length);
            for (var s = 0; s < r.Parts.Length; s++)
                Assert.True(r.Parts[s] >= 0 && r.Parts[s] < vehicle.Slots[s].elements.Count, $"{r.Key}: no part {r.Parts[s]} in slot {s}");
        }
        Assert.Equal(Campaign.Rivals.Length, Campaign.Rivals.Select(r => r.Title).Distinct().Count());
        for (var l = 0; l < Campaign.Levels.Length; l++)
        {
            var boss = Campaign.BossOf(l);
            Assert.True(boss.IsBoss);
            // Compared by reference with the catalogue's own entry: a boss must not drive the
            // hatchback, which VersusTruth shows to be the player's vehicle when a level opens.
            Assert.NotSame(VehicleCatalog.Hatchback, boss.Vehicle);
        }
    }

    [Fact]
    public void Rivals_get_harder_and_pay_more_along_each_level_and_the_campaign_asks_for_upgrades()
    {
        // Rivals are compared with their neighbour inside one level, starting from the second.
        // Nothing here relates the last rival of a level to the first of the next; across levels
        // only PlayerLevel has to rise.
        for (var l = 0; l < Campaign.Levels.Length; l++)
        {
            var row = Campaign.RivalsOf(l).ToArray();
            for (var i = 1; i < row.Length; i++)
            {
                Assert.True(row[i].Skill > row[i - 1].Skill, $"{row[i].Key} drives no better than the rival before");
                Assert.True(row[i].CoinsPerSecond > row[i - 1].CoinsPerSecond, $"{row[i].Key} pays no more than the rival before");
                // The boss may pull less than the rival before it, as it drives far better.
                if (!row[i].IsBoss)
                    Assert.True(row[i].Pull > row[i - 1].Pull, $"{row[i].Key} pulls no harder than the rival before");
            }
            Assert.True(row[^1].CashAfterWin > row[0].CashAfterWin);
            if (l > 0)
                Assert.True(Campaign.Levels[l].PlayerLevel > Campaign.Levels[l - 1].PlayerLevel);
        }
    }

    [Fact]
    public void A_rival_runs_dry_before_any_player_s_car_and_a_boss_long_before_the_rest_of_its_level()
    {
        // A close duel ends once the rival's tank is empty and the player drags it back: the player must still
        // have fuel then, whatever car it drives and however little it has upgraded.
        var smallestPlayerTank = VehicleCatalog.All.Min(v => v.Engine.BaseMaxFuel);
        for (var l = 0; l < Campaign.Levels.Length; l++)
        {
            var row = Campaign.RivalsOf(l).ToArray();
            foreach (var rival in row)
            {
                // Strictly less than the smallest tank in the catalogue: a rival whose tank merely
                // equals it fails, since both cars could then run dry together.
                Assert.True(rival.Tank > 0f && rival.Tank < smallestPlayerTank, $"{rival.Key}'s tank of {rival.Tank} s");
                // The tank is stated in the rival's row and again in the engine made for it; the
                // two must agree or the duel would run on another figure than the one checked
                // here.
                Assert.Equal(rival.Tank, rival.Engine.BaseMaxFuel);
            }
            // A boss that pulls harder than the player has to fade in time for the player to win.
            if (row[^1].Pull > row[^2].Pull)
                Assert.True(row[^1].Tank * 2f <= row[^2].Tank, $"{row[^1].Key} pulls harder than its level and does not fade early");
        }
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Each_rival_of_a_level_pulls_as_hard_as_its_versus_score_claims(int level) =>
        FreshGame.Run(typeof(CampaignContentTests), nameof(VersusTruth), level.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Walks through all rivals of one level in a single game, moving on by restarting the level at
    /// the next chunk rather than loading it again.
    /// </summary>
    public static void VersusTruth(string levelText)
    {
        var level = int.Parse(levelText, CultureInfo.InvariantCulture);
        var balance = new EngineBalance();
        var row = Campaign.RivalsOf(level).ToArray();
        DuelRun.OpenLevel(0, 1, level);
        // Engine torque reaches the strip through the driven wheels: a bigger wheel pulls less for the same torque.
        static float Pull(float torque, Car car) => torque / car.GetComponent<VehicleWheelsAnchors>()!.rearWheels[0].Radius;
        // Only the radius of this car's first rear wheel enters the sums below; the torque comes
        // from a separate engine made for each rival.
        var hatchback = Car.playerCar!;
        // Guards the comparison: with another vehicle selected, the wheel radius would not belong
        // to the hatchback engine it is paired with.
        Assert.Same(VehicleCatalog.Hatchback.Vehicle, VehicleLoader.PlayerVehicle);
        for (var i = 0; i < row.Length; i++)
        {
            // The chunk is set before the restart, which then brings up that rival.
            LevelChunksController.Instance!.CurrentChunk = i;
            LevelBase.instance!.RestartLevel();
            // Waiting for any rival car would not do, as one from before the restart might still
            // be found. The engine's name tells that the car of this row has arrived.
            Frames.Until(() => DuelRun.RivalCar() is { } c && c.Engine.Name == row[i].EngineName, 10, row[i].Key + "'s car");
            var car = DuelRun.RivalCar()!;
            var settings = LevelChunk.CurrentChunk!.settings!;
            Assert.Equal(row[i].Key, settings.name);
            Assert.Same(row[i].Vehicle.Vehicle, CustomVehicleLoader.OpponentVehicle);
            Assert.NotNull(settings.icon);
            // A player's hatchback at the level whose score the table shows pulls as hard as the rival really does.
            var player = EngineTemplates.Make(EngineTables.Hatchback);
            player.level = settings.rivalEngineLevel;
            player.globalLevel = settings.rivalEngineGlobalLevel;
            // The tolerance is half of what one engine level adds, so the level shown must be the
            // nearest whole one. For example, 10 torque a level on a wheel of radius 0.5 makes a
            // level worth 20 in pull, and the rival may differ by at most 10 either way.
            var halfLevel = Pull(player.torquePerLevel / 2f, hatchback);
            Assert.InRange(Pull(car.Engine.maxTorqueWithUpgrades, car) - Pull(player.maxTorqueWithUpgrades, hatchback), -halfLevel, halfLevel);
            Assert.Equal(balance.Score(player.level, player.globalLevel), balance.Score(settings.rivalEngineLevel, settings.rivalEngineGlobalLevel));
            // The payout is read from the level's statistics, which shows that the rate of this
            // row reached the running game after the restart.
            Assert.Equal(row[i].CoinsPerSecond, LevelStatistics.howMuchMoneyPerSecond);
            // The rival starts with the tank its row gives it.
            Assert.Equal(row[i].Tank, car.Engine.maxFuel);
            AssertHookAtRopeEnd(car, +1f);
        }
        // Checked once at the end, so an error logged during any of the restarts fails the test.
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    [Fact]
    public void The_player_s_car_stands_with_its_own_tow_hook_at_the_rope_s_end_whichever_vehicle_is_picked() =>
        FreshGame.Run(typeof(CampaignContentTests), nameof(PlayerHook));

    public static void PlayerHook()
    {
        DuelRun.OpenLevel(0, 1);
        AssertHookAtRopeEnd(Car.playerCar!, -1f);
        // The monster truck's hook lies furthest behind its pivot of all the vehicles.
        VehicleCatalog.PlayerVehicles.SelectedIndex = VehicleCatalog.MonsterTruckIndex;
        // The pick does not have to take effect at once, so the test waits for the loader to
        // report the new vehicle and then gives the car a few more frames before measuring.
        Frames.Until(() => VehicleLoader.PlayerVehicle == VehicleCatalog.MonsterTruck.Vehicle, 10, "the monster truck");
        Frames.Run(5);
        // The car is looked up again under the Player object, so that the one measured is the one
        // standing there after the change.
        AssertHookAtRopeEnd(SceneObject.Find("Player")!.GetComponentInChildren<Car>()!, -1f);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    // The tow hook of a car on the strip, where the rope is tied to its body, lies at the end of the rope on its
    // side (−1 the player's, +1 the rival's).
    private static void AssertHookAtRopeEnd(Car car, float side)
    {
        // The rope is centred on x = 0, so its ends lie at plus and minus half its length. With a
        // rope of 8, the player's hook must lie between -4.05 and -3.95 and the rival's between
        // 3.95 and 4.05.
        var hook = car.GetComponentInChildren<Body>()!.Transform.Position;
        Assert.InRange(hook.X, (side * StripLayout.RopeLength / 2f) - 0.05f, (side * StripLayout.RopeLength / 2f) + 0.05f);
    }

    [Fact]
    public void Every_level_has_a_miniature_for_the_map_with_a_base_that_can_be_coloured() =>
        FreshGame.Run(typeof(CampaignContentTests), nameof(Miniatures));

    public static void Miniatures()
    {
        GameLoop.Start(1);
        LevelsContent.Register();
        foreach (var level in Campaign.Levels)
        {
            var template = Resources.Load<Template>(level.MiniaturePath);
            Assert.True(template is not null, level.MiniaturePath);
            var miniature = template.Instantiate();
            // Base and scenery are separate children with a mesh each, which lets the base take a
            // colour of its own. A missing child or mesh ends the test with an exception instead
            // of a failed assertion.
            var bases = miniature.Transform.Find(Dioramas.BaseName)!.SceneObject;
            Assert.True(bases.GetComponent<MeshFilter>()!.Mesh!.Vertices.Length > 0);
            Assert.True(miniature.Transform.Find(Dioramas.SceneryName)!.SceneObject.GetComponent<MeshFilter>()!.Mesh!.Vertices.Length > 0);
        }
        // The preview scene is run for a few frames only to let anything that goes wrong while it
        // loads or updates reach the error log.
        Scenes.Load(Dioramas.PreviewScene);
        Frames.Run(3);
        Assert.Equal(0, EngineLog.ErrorCount);
    }

    /// <summary>
    /// Feeds the theory above, and has to stay public and static for MemberData to find it. The
    /// indexes follow the campaign table, so six levels give cases 0 to 5.
    /// </summary>
    public static TheoryData<int> LevelIndexes()
    {
        var data = new TheoryData<int>();
        for (var l = 0; l < Campaign.Levels.Length; l++)
            data.Add(l);
        return data;
    }
}
