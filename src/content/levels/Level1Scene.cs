/*
 * Assembles the first level as one tree of scene objects under a new root and joins the parts by
 * references and by handlers on the loaders' onVehicleLoaded. The order in Build matters: the
 * rope, the tether and the interface come before the cars' spawns, because the player and rival
 * builders take them as arguments. A car itself is reached only through its loader, whose handlers
 * pass the newly loaded car on to input, engine, rope and gauges. The player's restarter is given
 * the rivals' parent once both sides exist. Level1Scenery dresses the objects made here and
 * parents its own through Child.
 */
using System.Numerics;
using Ropeburn.Content.Vehicles;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Physics;
using Ropeburn.Vehicles;

namespace Ropeburn.Content.Levels;

/// <summary>
/// Level 1, the farm fair: the strip with its two finish zones and the rope, the player's car loader on the
/// left, the four rivals on the right, the level host with its count-down and reward, the duel camera, the
/// interface and the fair around it. The loaded cars are wired to the rope, the driver and the gauges here.
/// </summary>
public static class Level1Scene
{
    private const int SkidMarkCount = 24;

    public static void Build(Scene scene)
    {
        var level = new SceneObject("Level");
        var host = level.AddComponent(new LevelBase());
        if (App.IsDevelopment)
            level.AddComponent(new LevelBaseHotKeys());
        level.AddComponent(new DuelSettlement());

        BuildGround(level);
        BuildZone(level, "Finish Left", Level1Layout.PlayerZoneX);
        BuildZone(level, "Finish Right", Level1Layout.RivalZoneX);

        var ropeObject = Child(level, "Rope", Vector3.Zero);
        // The rope, its solver and its fixed updater start disabled, since neither end has a car
        // yet; the loaders' handlers report each side's car to the tether added below.
        var rope = ropeObject.AddComponent(new Rope { Enabled = false, Length = Level1Layout.RopeLength + Level1Layout.RopeSlack, Thickness = 0.16f, SegmentCount = 24 });
        ropeObject.AddComponent(new RopeSolver { Enabled = false });
        ropeObject.AddComponent(new RopeFixedUpdater { Enabled = false });
        var tether = ropeObject.AddComponent(new TetherEnable());
        ropeObject.AddComponent(new TetherResetPath { op = rope });
        Level1Scenery.DressRope(ropeObject, rope);

        // Must come before BuildPlayer, which hooks the fuel bar, gauge and dial to the player's
        // loader; the count-down further down needs its label too.
        var hud = Level1Hud.Build(level);

        var player = BuildPlayer(level, rope, tether, hud);
        var rivals = Child(level, "Rivals", Vector3.Zero);
        rivals.AddComponent(new LevelChunksController());
        for (var i = 0; i < Level1Rivals.All.Length; i++)
            BuildRival(rivals, i, rope, tether);
        // The lookup is unchecked because BuildPlayer has just added the restarter; drop it there
        // and this line throws.
        player.GetComponent<GameRestarter>()!.OpponentSpawn = rivals;

        var reward = level.AddComponent(new RewardCalculator { spawner = player.Transform, percentFrom = DuelTuning.BestBandShare });
        // Subscribed after BuildPlayer's own handlers, so the reward calculator gets the car when
        // input, engine level and rope have had their turn.
        player.GetComponent<VehicleLoader>()!.onVehicleLoaded += reward.assignCar;

        level.AddComponent(new CountDown { MaxTime = DuelTuning.CountDownSeconds, text = hud.CountDown });

        var marks = Child(level, "Skid Marks", Vector3.Zero);
        // The marks are made before the pool component is added, so that it finds its 24 children
        // in place.
        for (var i = 0; i < SkidMarkCount; i++)
            Level1Scenery.AddSkidMark(marks);
        marks.AddComponent(new SkidMarksPool());

        Level1Camera.Build(level);
        Level1Scenery.Build(level);
        Toolbox.Level1Crowd.Build(level);
        _ = host;
    }

    private static SceneObject BuildPlayer(SceneObject level, Rope rope, TetherEnable tether, Level1Hud.Parts hud)
    {
        // The anchor's Z is negative when the hook lies behind the pivot, so the sign is turned to
        // get a distance: Z = -2 gives 2.
        var hook = -VehicleCatalog.Hatchback.Design.RopeAnchor.Z;
        var spawn = Child(level, "Player", Level1Layout.SpawnFor(player: true, hook));
        spawn.Transform.LocalEulerAngles = new Vector3(0f, Level1Layout.FaceLeftYaw, 0f);
        var loader = spawn.AddComponent(new VehicleLoader { vehicles = VehicleCatalog.PlayerVehicles, autoLoad = true });
        var input = spawn.AddComponent(new PlayerInput { isPlayer = true });
        var engineLevel = spawn.AddComponent(new PlayerEngineLevel());
        var attach = spawn.AddComponent(new ChainAttach { myAttachment = rope.Start });
        var restarter = spawn.AddComponent(new GameRestarter());
        spawn.AddComponent(new CarHold());
        // Handlers run in the order they are added. The engine level is refreshed before the rope
        // is attached and before the gauges draw, so keep new handlers that change the car above
        // those that read it.
        loader.onVehicleLoaded += input.setInput;
        loader.onVehicleLoaded += engineLevel.RefreshCarLevel;
        loader.onVehicleLoaded += attach.Attach;
        loader.onVehicleLoaded += tether.PlayerLoadedFunction;
        loader.onVehicleLoaded += restarter.AssignCar;
        hud.Fuel.spawner = spawn;
        hud.Gauge.carSpawn = spawn;
        loader.onVehicleLoaded += hud.Fuel.DrawDisplay;
        loader.onVehicleLoaded += hud.Gauge.DrawClock;
        if (App.IsDevelopment)
            Level1DevPanel.Build(spawn);
        // Added after RefreshCarLevel, so the dial's band is painted from the engine as that
        // handler leaves it. With no Car below the spawn the dial keeps its present look.
        loader.onVehicleLoaded += () =>
        {
            if (spawn.GetComponentInChildren<Car>() is { } car)
                hud.PaintDial(car.Engine);
        };
        return spawn;
    }

    private static void BuildRival(SceneObject rivals, int index, Rope rope, TetherEnable tether)
    {
        // The same index reads Level1Rivals.All here and WorldsContent.Level1Rivals below, so both
        // lists must hold the rivals in the same order.
        var rival = Level1Rivals.All[index];
        var chunkObject = Child(rivals, $"Rival {index + 1}", Vector3.Zero);
        chunkObject.AddComponent(new LevelChunk { settings = WorldsContent.Level1Rivals[index] });
        // Any vehicle index other than Pickup takes the hatchback's design; a further vehicle
        // needs its own case here, or its hook and part slots would be read from the wrong design.
        var design = rival.Vehicle == Level1Rivals.Pickup ? VehicleCatalog.Pickup.Design : VehicleCatalog.Hatchback.Design;
        var spawn = Child(chunkObject, $"Rival {index + 1} Car", Level1Layout.SpawnFor(player: false, -design.RopeAnchor.Z));
        spawn.Transform.LocalEulerAngles = new Vector3(0f, Level1Layout.FaceRightYaw, 0f);
        // Each slot takes the part at (index + s), wrapped at the slot's part count, so
        // neighbouring rivals differ. With three parts in each slot, index 2 gives 2, 0, 1. A slot
        // without parts would divide by zero.
        var slots = new int[design.Slots.Count];
        for (var s = 0; s < slots.Length; s++)
            slots[s] = (index + s) % design.Slots[s].Parts.Count;
        var loader = spawn.AddComponent(new CustomVehicleLoader
        {
            vehicles = VehicleCatalog.PlayerVehicles,
            carIndex = rival.Vehicle,
            colorIndex = rival.Paint,
            possibleCustomizationIndex = slots,
        });
        var input = spawn.AddComponent(new PlayerInput { isPlayer = false });
        var engine = spawn.AddComponent(new OpponentEngineSet
        {
            set = true,
            setEngine = true,
            newEngineTemplate = EngineTemplates.Of(EngineTables.Rival(rival.Key + "Engine", rival.PeakTorque)),
        });
        var driver = spawn.AddComponent(new CarAiRopeDuel { HowGoodBot = rival.Skill });
        var attach = spawn.AddComponent(new ChainAttach { myAttachment = rope.End });
        spawn.AddComponent(new CarHold());
        // The rival's own engine goes in before the AI driver is assigned the car, and the rope is
        // attached after both.
        loader.onVehicleLoaded += input.setInput;
        loader.onVehicleLoaded += engine.SetNewEngine;
        loader.onVehicleLoaded += driver.AssignCar;
        loader.onVehicleLoaded += attach.Attach;
        loader.onVehicleLoaded += tether.OpponentLoadedFunction;
        // The restarter sits on the player's spawn, so it is looked up through the level when the
        // rival loads, not when it is built. With no level or restarter the call is skipped.
        loader.onVehicleLoaded += () => LevelBase.instance?.GetComponentInChildren<GameRestarter>()?.AssignBot();
    }

    private static void BuildGround(SceneObject level)
    {
        // The box is 1 thick and centred at -0.5, which puts its top at y = 0, the height the
        // zones stand on.
        var ground = Child(level, "Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent(new BoxCollider { Size = new Vector3(Level1Layout.GroundLength, 1f, Level1Layout.GroundWidth) });
    }

    private static void BuildZone(SceneObject level, string name, float x)
    {
        // Raised by half its height so that the trigger's bottom rests on y = 0; DressZone
        // subtracts the same half to get back to the ground.
        var zone = Child(level, name, new Vector3(x, Level1Layout.ZoneHeight / 2f, 0f));
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(Level1Layout.ZoneWidth, Level1Layout.ZoneHeight, Level1Layout.ZoneDepth) });
        zone.AddComponent(new FinishCollider());
        Level1Scenery.DressZone(zone);
    }

    /// <summary>
    /// The position is set after parenting and is relative to the parent, so the object moves with
    /// it.
    /// </summary>
    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }
}
