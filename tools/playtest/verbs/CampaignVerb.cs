using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// A new player's campaign, without a window unless asked: from the first launch through every screen, pressing the real
/// buttons duel after duel, opening the crates, and from the main menu's map on to each next level and rival,
/// until the last rival is beaten. Between duels, unless told not to, the player goes to the garage whenever the
/// coins pay for the next engine upgrade. Then the game is started again on the same data folder, in a process of
/// its own, and must open on the menu with the coins and the progress kept. The coins are taken without any video,
/// as a player who never watches one does, unless asked to pay through every path of the result screen, the
/// dial's video among them. Each duel is watched from the stands and printed in a line of its own.
/// </summary>
public sealed class CampaignVerb : IVerb
{
    // Longer than any duel, its result screen and a crate together.
    private const double StallSeconds = 120;

    // A duel that goes on longer than this has no end in it.
    private const double UndecidedSeconds = 60;

    private const int DefaultMaxDuels = 200;

    public string Name => "campaign";

    public string Usage => $"--driver skilled|casual|hold|idle [--max-duels N (default {DefaultMaxDuels})] [--no-upgrades] [--watch-videos] [--window] [--house-ads [--shots DIR]] [--promo-trouble {string.Join('|', TestSupport.Promo.PromoTrouble.Names)}]: a first launch played through every level, buying engine upgrades, then a relaunch; with --watch-videos some duels' coins come through the reward dial's video; with --house-ads every ad is a house ad from a loopback cross-promotion server of the run's own, which --promo-trouble makes answer in one hostile way; --window plays in a real window (presses through the X server), where --shots keeps pictures of the house ads";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var driver = PedalDriver.ByName(args.String("driver") ?? "skilled", context.Seed);
        var maxDuels = args.Int("max-duels", DefaultMaxDuels);
        var noUpgrades = args.Has("no-upgrades");
        var watchVideos = args.Has("watch-videos");
        var trouble = args.String("promo-trouble");
        using var houseAds = args.Has("house-ads") || trouble is not null ? new HouseAdRun(context.DataDir, context.Log, trouble) : null;
        var window = args.Has("window");
        var shots = args.String("shots");
        args.RejectUnknown();
        if (houseAds is not null && shots is not null)
        {
            Directory.CreateDirectory(shots);
            houseAds.ShotsDir = shots;
        }

        using var runner = context.OpenRunner(window, 1280, 720, window ? PressMethod.XDoTool : PressMethod.WindowQueue);
        GameContent.Boot();
        // A folder played before opens on the menu, and the campaign goes on from where it stands.
        FirstLaunch.ReachTapToPlayOrMenu(runner);
        var coins = CurrencyController.Instance.mainCurrency;
        var startCoins = coins.Value;
        // Each duel's coins are taken another way, so that one run pays through every path of the result screen;
        // without videos the dial is still tried, and its video closed at once.
        ScreenPlayer.Reward[] rewards = watchVideos
            ? [ScreenPlayer.Reward.X1, ScreenPlayer.Reward.DialWatched, ScreenPlayer.Reward.X1Twice, ScreenPlayer.Reward.DialCancelled]
            : [ScreenPlayer.Reward.X1, ScreenPlayer.Reward.X1Twice, ScreenPlayer.Reward.DialCancelled];
        var player = new ScreenPlayer(runner, driver, rewards);
        var stands = new DuelStands(player);
        var coinWatch = new CoinWatch();
        var menu = new MenuPlayer(runner, !noUpgrades);
        var ledger = new CoinLedger(startCoins);
        player.Balance = ledger;
        menu.Ledger = ledger;
        // Before the first duel the tap-to-play screen teaches the pedal and takes no other button.
        player.WantsGarage = () => player.Duels > 0 && menu.WantsGarage;
        var lastChange = Time.Now;
        var lastSignature = string.Empty;
        var stalled = false;
        var undecided = false;
        try
        {
            while (player.Duels < maxDuels && !(MenuPlayer.NextLevel() < 0 && MenuCheck.OnMap))
            {
                if (MenuCheck.MenuLoaded)
                {
                    if (!player.AnswerOverlays())
                        menu.Act();
                    runner.Step();
                }
                else
                {
                    player.Step();
                }
                stands.Sample();
                houseAds?.Sample(runner);
                if (player.DuelSeconds > UndecidedSeconds)
                {
                    undecided = true;
                    break;
                }
                var signature = Signature(player, menu);
                if (signature != lastSignature)
                {
                    lastSignature = signature;
                    lastChange = Time.Now;
                }
                else if (Time.Now - lastChange > StallSeconds)
                {
                    stalled = true;
                    break;
                }
            }
            // A run that stops at its last duel first takes that duel's coins, opens its crate and takes the prizes,
            // as a player would before closing the game: what the relaunch finds is then what the run ended with.
            // A crate that has opened hands the game back to tap-to-play while its prizes are still on show, and a
            // level's last crate completes the level only once it is put away.
            var settleUntil = Time.Now + StallSeconds;
            while (!stalled && !undecided && !MenuCheck.MenuLoaded && Time.Now < settleUntil && Unsettled(player))
            {
                player.Step();
                stands.Sample();
                houseAds?.Sample(runner);
            }
            player.Release();
            if (MenuCheck.MenuLoaded)
                MenuCheck.WaitForMap(runner, 10);
            else
                runner.Hold(2);
        }
        finally
        {
            player.Detach();
            stands.Detach();
            coinWatch.Detach();
        }

        var rivals = 0;
        var beaten = 0;
        var levelsCompleted = new List<int>();
        foreach (var row in Campaign.Levels)
        {
            var level = new LevelConfig { sceneName = row.SceneName };
            levelsCompleted.Add(level.CompletedCounter);
        }
        for (var l = 0; l < Campaign.Levels.Length; l++)
        {
            foreach (var rival in WorldsContent.RivalsOf(l))
            {
                rivals++;
                if (rival.IsCompleted)
                    beaten++;
            }
        }
        var next = MenuPlayer.NextLevel();
        var completed = next < 0;
        result["driver"] = driver.Name;
        result["upgrades"] = noUpgrades ? "off" : "on";
        result["upgradesBought"] = menu.UpgradesBought;
        result["engineLevel"] = Prefs.GetInt(Content.Vehicles.VehicleCatalog.Hatchback.Engine.Name);
        result["duels"] = player.Duels;
        result["wins"] = player.Wins;
        result["losses"] = player.Losses;
        result["rivals"] = rivals;
        result["rivalsBeaten"] = beaten;
        result["levelReached"] = completed ? Campaign.Levels.Length : next + 1;
        result["levelsCompleted"] = levelsCompleted;
        result["cratesOpened"] = player.CratesOpened;
        // Level 1's boss drives the pickup, which beating it wins; each boss after it wins its own vehicle.
        result["bossVehicleOwned"] = Content.Vehicles.VehicleCatalog.Pickup.Vehicle.IsUnlocked;
        var bossVehicles = 0;
        for (var l = 0; l < Campaign.Levels.Length; l++)
        {
            if (Campaign.BossOf(l).Vehicle.Vehicle.IsUnlocked)
                bossVehicles++;
        }
        result["bossVehiclesOwned"] = bossVehicles;
        result["coins"] = coins.Value;
        result["coinsEarned"] = coins.Value - startCoins + menu.Spent;
        result["coinsSpent"] = menu.Spent;
        result["coinsPromised"] = player.Promised;
        result["coinsAddUp"] = coins.Value == ledger.Balance;
        result["coinCounterFrames"] = coinWatch.FramesSeen;
        result["coinCounterJumpsBack"] = coinWatch.JumpsBack.Take(5).ToList();
        result["rewardsTaken"] = player.RewardsTaken;
        result["videosWatched"] = player.VideosWatched;
        result["levelCompleted"] = levelsCompleted[0] > 0;
        result["reachedMap"] = MenuCheck.OnMap;
        result["shortestDuelSeconds"] = player.Duels > 0 ? Math.Round(player.ShortestDuel, 2) : 0;
        result["longestDuelSeconds"] = Math.Round(player.LongestDuel, 2);
        result["medianDuelSeconds"] = stands.MedianSeconds;
        result["duelsOutside3To40Seconds"] = stands.OutsideRange;
        result["leadChanges"] = stands.LeadChanges;
        result["duelsWithLeadChange"] = stands.DuelsWithLeadChange;
        result["bossDuels"] = stands.BossDuels;
        result["bossDuelsWithLeadChange"] = stands.BossDuelsWithLeadChange;
        result["duelsNotPoised"] = stands.NotPoised;
        result["lossesInTheGreen"] = stands.LossesInTheGreen;
        result["lossesInTheGreenUnpaid"] = stands.LossesInTheGreenUnpaid;
        result["gameMinutes"] = Math.Round(Time.Now / 60.0, 2);
        result["lastAction"] = MenuCheck.MenuLoaded ? menu.LastAction : player.LastAction;
        if (stalled || undecided)
        {
            result["stalledIn"] = GameController.Instance.CurrentGameState.ToString();
            var cars = new List<Car>();
            SceneObject.FindAll(cars);
            // What a player could press at that moment, for whoever looks into why nothing moved.
            var buttons = new List<Platform.Ui.Selectable>();
            SceneObject.FindAll(buttons);
            result["controls"] = buttons.Where(b => b.SceneObject.ActiveInHierarchy && b.IsInteractable()).Select(b => b.Name).ToList();
            result["cars"] = cars.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => FormattableString.Invariant($"{(c.isPlayer ? "player" : "rival")} x={c.Transform.Position.X:0.0} rpm={c.rpm:0} fuel={c.fuel:0.0}")).ToList();
        }

        Prefs.Save();
        Prefs.Flush();
        result["completed"] = completed;
        // A driver who never pulls well may not finish; that is the driver's result, not a fault of the game.
        result["stalled"] = stalled;
        result["undecided"] = undecided;
        houseAds?.Report(result);
        var relaunch = Relaunch(context, result);
        if (relaunch is not { } r || !r.Map || r.Coins != coins.Value || r.RivalsBeaten != beaten || !r.Completed.SequenceEqual(levelsCompleted))
            throw new PlaytestException("the relaunch did not open on the menu with the coins and progress kept");
        if (coins.Value != ledger.Balance)
            throw new PlaytestException($"the balance moved by {coins.Value - startCoins} with {menu.Spent} spent, but the duels and crates said {player.Promised}, for {ledger.Balance}");
        if (coinWatch.JumpsBack.Count > 0)
            throw new PlaytestException($"a coin counter went back {coinWatch.JumpsBack.Count} times on its way up, first {coinWatch.JumpsBack[0]}");
        if (undecided)
            throw new PlaytestException($"a duel was not decided within {UndecidedSeconds} s");
        // The house ads' own servers are ours: nothing in them may keep the game from going on.
        if (houseAds is not null && stalled)
            throw new PlaytestException($"the game stood still for {StallSeconds} s with house ads on");
    }

    /// <summary>Whether a won duel still has something to hand out on the screens: its coins, a crate, the level's completion.</summary>
    private static bool Unsettled(ScreenPlayer player) =>
        player.IsPaying
        || GameController.Instance.CurrentGameState is GameState.GAME_FINISHED or GameState.CRATE
        || CratesController.Instance.cratesWindow.IsShown
        || RewardsDepot.IsAnyCrate
        || OwedRewards.Level.Length > 0;

    /// <summary>What a player would notice changing: the state, the scene, the rival, the coins, a window.</summary>
    private static string Signature(ScreenPlayer player, MenuPlayer menu) => string.Join('|',
        GameController.Instance.CurrentGameState,
        Scenes.Active.Name,
        LevelChunksController.Instance?.CurrentChunk ?? -1,
        CurrencyController.Instance.mainCurrency.Value,
        player.Duels,
        player.LastAction,
        menu.LastAction,
        menu.UpgradesBought,
        Car.playerCar is { } car ? (int)(car.rpm / 500f) : -1);

    private readonly record struct Relaunched(bool Map, int Coins, int[] Completed, int RivalsBeaten);

    /// <summary>Starts the game again in a process of its own on the same data folder and reads what it says.</summary>
    private static Relaunched? Relaunch(PlaytestContext context, Dictionary<string, object?> result)
    {
        // The relaunch claims the folder as the game does; this run has written its last and lets it go.
        context.ReleaseDataFolder();
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            start.ArgumentList.Add(typeof(CampaignVerb).Assembly.Location);
        foreach (var a in (string[])["relaunch", "--data-dir", context.DataDir, "--seed", context.Seed.ToString(CultureInfo.InvariantCulture)])
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new PlaytestException("the game could not be started again");
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        process.WaitForExit();
        if (lines.Length == 0)
            return null;
        using var json = JsonDocument.Parse(lines[^1]);
        var root = json.RootElement;
        var map = root.TryGetProperty("map", out var m) && m.GetBoolean();
        var coins = root.TryGetProperty("coins", out var c) ? c.GetInt32() : -1;
        int[] completed = root.TryGetProperty("levelsCompleted", out var l) ? [.. l.EnumerateArray().Select(x => x.GetInt32())] : [];
        var beaten = root.TryGetProperty("rivalsBeaten", out var b) ? b.GetInt32() : -1;
        var errors = root.TryGetProperty("errors", out var e) ? e.GetInt32() : 1;
        result["relaunch"] = new Dictionary<string, object?> { ["menu"] = map, ["coins"] = coins, ["levelsCompleted"] = completed, ["rivalsBeaten"] = beaten, ["errors"] = errors };
        if (errors > 0)
            throw new PlaytestException($"the relaunch logged {errors} errors");
        return new Relaunched(map, coins, completed, beaten);
    }
}
