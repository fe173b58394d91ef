/*
 * Builds a playable duel for any row of the campaign and registers one builder per row under its
 * scene name. Opening a scene runs Build with that row's index, which selects the place, the
 * rivals and their chunk settings. Build then creates the rope, tether and interface before the
 * spawns that need them, and finishes with camera and scenery. Cars are wired through handlers on
 * each loader's onVehicleLoaded, whose order is part of the design: position first, then input and
 * engine, then rope and gauges. The strip's measurements come from StripLayout, while the look
 * comes from the Place.
 */
using System.Numerics;
using Ropeburn.Content.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Levels;

/// <summary>
/// Builds a level's scene from its row of the campaign: the strip with its two finish zones and the rope,
/// the player's car loader on the left, the level's rivals on the right, the level host with its count-down
/// and reward, the duel camera, the interface, and the place around it. The loaded cars are wired to the
/// rope, the driver and the gauges here.
/// </summary>
public static class LevelScene
{
    private const int SkidMarkCount = 24;

    /// <summary>Registers the scene of every level of the campaign under its name.</summary>
    public static void RegisterAll()
    {
        for (var i = 0; i < Campaign.Levels.Length; i++)
        {
            // A copy for the lambda, which runs only when the scene is built. Capturing i itself
            // would give each scene the loop's final value, so with three levels each would ask
            // for index 3, past the end.
            var index = i;
            Scenes.Register(Campaign.Levels[i].SceneName, scene => Build(scene, index));
        }
    }

    /// <summary>Builds level <paramref name="levelIndex"/> (counted from 0).</summary>
    public static void Build(Scene scene, int levelIndex)
    {
        _ = scene;
        var place = Campaign.Levels[levelIndex].Place;
        // Read in step with the campaign's rivals below: entry i here belongs to rival i there, so
        // this list must be at least as long and in the same order.
        var settings = WorldsContent.RivalsOf(levelIndex);
        var level = new SceneObject("Level");
        var host = level.AddComponent(new LevelBase());
        if (App.IsDevelopment)
            level.AddComponent(new LevelBaseHotKeys());

        BuildGround(level);
        BuildZone(level, "Finish Left", StripLayout.PlayerZoneX, place);
        BuildZone(level, "Finish Right", StripLayout.RivalZoneX, place);

        var ropeObject = Child(level, "Rope", Vector3.Zero);
        // Rope, solver and fixed updater are added disabled, as there are no cars to hold the ends
        // yet. Each side's loader tells the tether when its car has come.
        var rope = ropeObject.AddComponent(new Rope { Enabled = false, Length = StripLayout.RopeLength + StripLayout.RopeSlack, Thickness = 0.16f, SegmentCount = 24 });
        ropeObject.AddComponent(new RopeSolver { Enabled = false });
        ropeObject.AddComponent(new RopeFixedUpdater { Enabled = false });
        var tether = ropeObject.AddComponent(new TetherEnable());
        ropeObject.AddComponent(new TetherResetPath { op = rope });
        PlaceScenery.DressRope(ropeObject, rope);

        // Comes before BuildPlayer because the player's handlers draw into the parts it returns.
        var hud = Level1Hud.Build(level);

        var player = BuildPlayer(level, rope, tether, hud);
        var rivals = Child(level, "Rivals", Vector3.Zero);
        rivals.AddComponent(new LevelChunksController());
        var row = Campaign.RivalsOf(levelIndex);
        // A level may have any number of rivals; each gets its own chunk below the shared parent,
        // which carries the chunks controller.
        for (var i = 0; i < row.Length; i++)
            BuildRival(rivals, i, row[i], settings[i], rope, tether);
        // Both components fetched from the player in this method are added by BuildPlayer;
        // removing either there makes the matching line here throw.
        player.GetComponent<GameRestarter>()!.OpponentSpawn = rivals;

        var reward = level.AddComponent(new RewardCalculator { spawner = player.Transform, percentFrom = DuelTuning.BestBandShare });
        // Added after BuildPlayer's handlers and so called after them, when the car is in
        // position, has its engine level and is on the rope.
        player.GetComponent<VehicleLoader>()!.onVehicleLoaded += reward.assignCar;

        level.AddComponent(new CountDown { MaxTime = DuelTuning.CountDownSeconds, text = hud.CountDown });

        var marks = Child(level, "Skid Marks", Vector3.Zero);
        // Filled before SkidMarksPool is added, so that the component finds its marks as children.
        for (var i = 0; i < SkidMarkCount; i++)
            PlaceScenery.AddSkidMark(marks);
        marks.AddComponent(new SkidMarksPool());

        DuelCamera.Build(level, place.Shots);
        PlaceScenery.Build(level, place);
        Toolbox.Level1Crowd.Build(level);
        _ = host;
    }

    private static SceneObject BuildPlayer(SceneObject level, Rope rope, TetherEnable tether, Level1Hud.Parts hud)
    {
        // A provisional place worked out from the hatchback's hook, since the vehicle to be loaded
        // is not consulted yet; the first handler below corrects it.
        var spawn = Child(level, "Player", StripLayout.SpawnFor(player: true, HookBehindPivot(VehicleCatalog.Hatchback.Vehicle)));
        spawn.Transform.LocalEulerAngles = new Vector3(0f, StripLayout.FaceLeftYaw, 0f);
        var loader = spawn.AddComponent(new VehicleLoader { vehicles = VehicleCatalog.PlayerVehicles, autoLoad = true });
        var input = spawn.AddComponent(new PlayerInput { isPlayer = true });
        var engineLevel = spawn.AddComponent(new PlayerEngineLevel());
        var attach = spawn.AddComponent(new ChainAttach { myAttachment = rope.Start });
        var restarter = spawn.AddComponent(new GameRestarter());
        spawn.AddComponent(new CarHold());
        // First of all, the spawn steps out so that the loaded car's own tow hook lies at the rope's end: a car
        // with a longer tail must be dragged as far as any other before it reaches the zone.
        loader.onVehicleLoaded += () => spawn.Transform.LocalPosition = StripLayout.SpawnFor(player: true, HookBehindPivot(VehicleLoader.PlayerVehicle));
        // From here on the handlers see the spawn in its corrected place. That matters to Attach,
        // which would otherwise join the rope to a hook that is about to move.
        loader.onVehicleLoaded += input.setInput;
        loader.onVehicleLoaded += engineLevel.RefreshCarLevel;
        loader.onVehicleLoaded += attach.Attach;
        loader.onVehicleLoaded += tether.PlayerLoadedFunction;
        loader.onVehicleLoaded += restarter.AssignCar;
        // The fuel bar and the gauge get their spawn before their draw handlers are added, so they
        // know where to look for the car when the first one loads.
        hud.Fuel.spawner = spawn;
        hud.Gauge.carSpawn = spawn;
        loader.onVehicleLoaded += hud.Fuel.DrawDisplay;
        loader.onVehicleLoaded += hud.Gauge.DrawClock;
        if (App.IsDevelopment)
            DuelDevPanel.Build(spawn);
        // The pattern skips the painting when no Car is below the spawn. It is added after
        // RefreshCarLevel so that the dial shows the engine as it stands after that step.
        loader.onVehicleLoaded += () =>
        {
            if (spawn.GetComponentInChildren<Car>() is { } car)
                hud.PaintDial(car.Engine);
        };
        return spawn;
    }

    /// <summary>
    /// Builds one rival as a chunk with its settings and, below it, the car's spawn with loader,
    /// engine and AI driver. The index counts from 0 and only names the objects and picks the rims:
    /// with three rim choices, index 4 takes rim 1.
    /// </summary>
    private static void BuildRival(SceneObject rivals, int index, Campaign.Rival rival, ChunkSettings settings, Rope rope, TetherEnable tether)
    {
        var chunkObject = Child(rivals, $"Rival {index + 1}", Vector3.Zero);
        chunkObject.AddComponent(new LevelChunk { settings = settings });
        var design = rival.Vehicle.Design;
        // Unlike the player's, this vehicle is known in advance, so its own hook distance is used
        // at once and no later correction is needed.
        var spawn = Child(chunkObject, $"Rival {index + 1} Car", StripLayout.SpawnFor(player: false, -design.RopeAnchor.Z));
        spawn.Transform.LocalEulerAngles = new Vector3(0f, StripLayout.FaceRightYaw, 0f);
        // The loader picks a car by its position in the player's collection, so the rival's
        // vehicle must be an element of it. The part indexes are copied into a new collection,
        // leaving the campaign's row untouched.
        var loader = spawn.AddComponent(new CustomVehicleLoader
        {
            vehicles = VehicleCatalog.PlayerVehicles,
            carIndex = VehicleCatalog.PlayerVehicles.elements.IndexOf(rival.Vehicle.Vehicle),
            colorIndex = rival.Paint,
            rimsColorIndex = rival.Rims,
            possibleCustomizationIndex = [.. rival.Parts],
            // The rival's own rims, one of the vehicle's rim choices, so that it never wears the player's.
            possibleWheelsCustomizationIndex = [index % rival.Vehicle.Rims.elements.Count],
        });
        var input = spawn.AddComponent(new PlayerInput { isPlayer = false });
        var engine = spawn.AddComponent(new OpponentEngineSet
        {
            set = true,
            setEngine = true,
            newEngineTemplate = EngineTemplates.Of(rival.Engine),
        });
        var driver = spawn.AddComponent(new CarAiRopeDuel { HowGoodBot = rival.Skill });
        var attach = spawn.AddComponent(new ChainAttach { myAttachment = rope.End });
        spawn.AddComponent(new CarHold());
        // Input and engine are set before the driver takes the car, and the tether hears of the
        // rival only after its end has been attached.
        loader.onVehicleLoaded += input.setInput;
        loader.onVehicleLoaded += engine.SetNewEngine;
        loader.onVehicleLoaded += driver.AssignCar;
        loader.onVehicleLoaded += attach.Attach;
        loader.onVehicleLoaded += tether.OpponentLoadedFunction;
        // Looked up at load time because the restarter belongs to the player's spawn, elsewhere in
        // the tree. If there is no level or no restarter, nothing happens.
        loader.onVehicleLoaded += () => LevelBase.instance?.GetComponentInChildren<GameRestarter>()?.AssignBot();
    }

    /// <summary>How far behind its pivot a vehicle's tow hook lies, in metres.</summary>
    private static float HookBehindPivot(Vehicle? vehicle)
    {
        // Compares against the catalogue's vehicles and turns the anchor's negative Z into a
        // distance: an anchor at -2.1 gives 2.1.
        foreach (var entry in VehicleCatalog.All)
        {
            if (entry.Vehicle == vehicle)
                return -entry.Design.RopeAnchor.Z;
        }
        // Reached for null or for a vehicle outside the catalogue; the hatchback's hook then
        // serves, which matches the provisional place in BuildPlayer.
        return -VehicleCatalog.Hatchback.Design.RopeAnchor.Z;
    }

    private static void BuildGround(SceneObject level)
    {
        // Centred half its thickness below zero, so the surface the cars drive on is at y = 0.
        var ground = Child(level, "Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent(new BoxCollider { Size = new Vector3(StripLayout.GroundLength, 1f, StripLayout.GroundWidth) });
    }

    private static void BuildZone(SceneObject level, string name, float x, Place place)
    {
        // Lifted by half its height so that it stands on the ground. As a trigger it reports a car
        // without blocking it.
        var zone = Child(level, name, new Vector3(x, StripLayout.ZoneHeight / 2f, 0f));
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(StripLayout.ZoneWidth, StripLayout.ZoneHeight, StripLayout.ZoneDepth) });
        zone.AddComponent(new FinishCollider());
        PlaceScenery.DressZone(zone, place);
    }

    /// <summary>
    /// Parents first and then sets the local position, so the given coordinates are counted from
    /// the parent.
    /// </summary>
    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
