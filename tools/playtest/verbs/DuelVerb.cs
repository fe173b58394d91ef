using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// One duel without a window, from a save prepared at the given level and rival (on a folder played before, written
/// over it, and the rival then chosen from the menu's map as a returning player does): the driver presses PLAY where it
/// is on the screen, works the pedal with Space watching the rev gauge, and takes the coins with the x1 button.
/// It watches the strip until the result: how often the lead changed hands, and whether either car tipped, sank
/// or left the strip.
/// </summary>
public sealed class DuelVerb : IVerb
{
    private const double MaxSeconds = 60;

    public string Name => "duel";

    public string Usage => "--level N --rival N --driver skilled|casual|hold|idle [--vehicle N] [--engine N] [--window] [--trace]: one duel, without a window unless asked (level and rival count from 0), with the engine level the campaign expects there unless given; in the window the presses go through the X server; --trace prints the ribbon, revs and tanks every half second";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var level = args.Int("level", 0);
        var rival = args.Int("rival", 0);
        var driver = PedalDriver.ByName(args.String("driver") ?? "skilled", context.Seed);
        var vehicle = args.Int("vehicle", 0);
        int? engine = args.Has("engine") ? args.Int("engine", 0) : null;
        var window = args.Has("window");
        var trace = args.Has("trace");
        args.RejectUnknown();
        if (level < 0 || level >= Campaign.Levels.Length)
            throw new PlaytestException($"there is no level {level}: the campaign has levels 0 to {Campaign.Levels.Length - 1}");

        CampaignSave.Prepare(level, rival, vehicle, engine);
        using var runner = context.OpenRunner(window, 1280, 720, window ? PressMethod.XDoTool : PressMethod.WindowQueue);
        void Space(bool down)
        {
            if (runner is WindowedRunner w)
                w.Space(down);
            else if (down)
                Input.Feed.KeyDown(Key.Space);
            else
                Input.Feed.KeyUp(Key.Space);
        }

        GameContent.Boot();
        // A folder played before opens on the menu: from there the player goes to the rival as a returning one does.
        if (FirstLaunch.ReachTapToPlayOrMenu(runner))
            MenuToLevel.Enter(runner, level, rival);
        runner.Hold(0.5);
        var coinsBefore = CurrencyController.Instance.mainCurrency.Value;
        using var screens = new DuelScreens();
        DuelScreens.StartDuel(runner);

        var watch = new DuelWatch();
        double playStart = -1;
        double end = -1;
        var frames = (int)(MaxSeconds / runner.FrameSeconds);
        for (var i = 0; i < frames && screens.Decided == 0; i++)
        {
            if (playStart < 0 && GameController.Instance.CurrentGameState == GameState.GAMEPLAY)
                playStart = Time.Now;
            var wasDown = driver.Pressed;
            var down = playStart >= 0 && Car.playerCar is { } car && driver.Decide(car, runner.FrameSeconds);
            if (down != wasDown)
                Space(down);
            runner.Step();
            watch.Sample();
            if (trace && playStart >= 0 && i % (int)Math.Round(0.5 / runner.FrameSeconds) == 0)
                Trace(Time.Now - playStart, watch);
        }
        end = Time.Now;
        if (driver.Pressed)
            Space(false);
        var decided = screens.Decided != 0;
        // The coins are paid when the player takes them on the game-over screen; a moment more lets the store write them.
        if (decided)
            DuelScreens.TakeCoins(runner);
        runner.Hold(1);

        result["level"] = level;
        result["rival"] = rival;
        result["driver"] = driver.Name;
        result["vehicle"] = Content.Vehicles.VehicleCatalog.All[vehicle].Vehicle.name;
        result["engineLevel"] = Prefs.GetInt(Content.Vehicles.VehicleCatalog.All[vehicle].Engine.Name);
        result["rivalVehicle"] = Campaign.RivalsOf(level)[Math.Clamp(rival, 0, Campaign.RivalsPerLevel - 1)].Vehicle.Vehicle.name;
        result["result"] = !decided ? "undecided" : screens.LastWon ? "won" : "lost";
        result["seconds"] = playStart < 0 ? 0 : Math.Round(end - playStart, 2);
        result["coins"] = CurrencyController.Instance.mainCurrency.Value - coinsBefore;
        result["balanceBefore"] = coinsBefore;
        result["balance"] = CurrencyController.Instance.mainCurrency.Value;
        result["leadChanges"] = watch.LeadChanges;
        result["playerRanDry"] = watch.PlayerRanDry;
        result["rivalRanDry"] = watch.RivalRanDry;
        result["worstUp"] = Math.Round(watch.WorstUp, 3);
        result["lowestRoot"] = Math.Round(watch.Lowest, 3);
        result["deepestSink"] = Math.Round(watch.Deepest, 3);
        result["widest"] = Math.Round(watch.Widest, 3);
        result["poised"] = watch.Poised;
        result["worstCar"] = watch.WorstCar;
        Prefs.Flush();
        if (!decided)
        {
            result["paused"] = GameLoop.IsPaused;
            result["state"] = GameController.Instance.CurrentGameState.ToString();
            result["popup"] = ControlLocator.Find(FirstLaunch.AcceptControl) is not null;
        }
        if (!decided)
            throw new PlaytestException($"the duel was not decided within {MaxSeconds} s");
    }

    private static Transform Body(Car car) => car.GetComponentInParent<Platform.Physics.Rigidbody>()?.Transform ?? car.Transform;

    private static void Trace(double seconds, DuelWatch watch)
    {
        var cars = new List<Car>();
        SceneObject.FindAll(cars);
        var parts = cars.Where(c => c.SceneObject.ActiveInHierarchy).OrderBy(c => c.isPlayer ? 0 : 1)
            .Select(c => FormattableString.Invariant($"{(c.isPlayer ? "player" : "rival")} rpm {c.rpm:0} torque {c.torque:0} fuel {c.fuel:0.0} up {Body(c).Up.Y:0.000} y {Body(c).Position.Y:0.000}"));
        Console.WriteLine(FormattableString.Invariant($"{seconds,6:0.0} s  ribbon {watch.Ribbon,6:0.00}  ") + string.Join("  ", parts));
    }
}
