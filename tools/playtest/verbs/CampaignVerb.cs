using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// A new player's campaign without a window: from the first launch through every screen, pressing the real
/// buttons duel after duel, opening the crates, until the level is completed and the map of the main menu is up.
/// Then the game is started again on the same data folder, in a process of its own, and must open on the menu
/// with the coins and the progress kept.
/// </summary>
public sealed class CampaignVerb : IVerb
{
    // Longer than any duel, its result screen and a crate together.
    private const double StallSeconds = 120;

    public string Name => "campaign";

    public string Usage => "--driver skilled|casual|hold|idle [--max-duels N] [--no-upgrades]: a first launch played to the map, then a relaunch";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        var driver = PedalDriver.ByName(args.String("driver") ?? "skilled");
        var maxDuels = args.Int("max-duels", 40);
        // The garage is not on the campaign's way yet, so no upgrade is bought either way.
        var noUpgrades = args.Has("no-upgrades");
        args.RejectUnknown();

        using var runner = context.OpenRunner(false, 1280, 720);
        GameContent.Boot();
        FirstLaunch.ReachTapToPlay(runner);
        var coins = CurrencyController.Instance.mainCurrency;
        var startCoins = coins.Value;
        // Each duel's coins are taken another way, so that one run pays through every path of the result screen.
        var player = new ScreenPlayer(runner, driver, ScreenPlayer.Reward.X1, ScreenPlayer.Reward.DialWatched, ScreenPlayer.Reward.X1Twice, ScreenPlayer.Reward.DialCancelled);
        var boss = Campaign.Levels[0];
        var level = new LevelConfig { sceneName = boss.SceneName };
        var lastChange = Time.Now;
        var lastSignature = string.Empty;
        var stalled = false;
        try
        {
            while (!MenuCheck.OnMap && player.Duels < maxDuels)
            {
                player.Step();
                var signature = Signature(player);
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
            player.Release();
            if (MenuCheck.OnMap)
                MenuCheck.WaitForMap(runner, 10);
            else
                runner.Hold(2);
        }
        finally
        {
            player.Detach();
        }

        var rivals = WorldsContent.RivalsOf(0);
        var beaten = rivals.Count(r => r.IsCompleted);
        result["driver"] = driver.Name;
        result["upgrades"] = noUpgrades ? "off" : "none bought";
        result["duels"] = player.Duels;
        result["wins"] = player.Wins;
        result["losses"] = player.Losses;
        result["rivals"] = rivals.Length;
        result["rivalsBeaten"] = beaten;
        result["cratesOpened"] = player.CratesOpened;
        // Level 1's boss drives the pickup, which beating it wins.
        result["bossVehicleOwned"] = Content.Vehicles.VehicleCatalog.Pickup.Vehicle.IsUnlocked;
        result["coins"] = coins.Value;
        result["coinsEarned"] = coins.Value - startCoins;
        result["coinsPromised"] = player.Promised;
        result["coinsAddUp"] = coins.Value - startCoins == player.Promised;
        result["rewardsTaken"] = player.RewardsTaken;
        result["videosWatched"] = player.VideosWatched;
        result["levelCompleted"] = level.CompletedCounter > 0;
        result["levelReached"] = level.CompletedCounter > 0 ? 2 : 1;
        result["reachedMap"] = MenuCheck.OnMap;
        result["shortestDuelSeconds"] = player.Duels > 0 ? Math.Round(player.ShortestDuel, 2) : 0;
        result["longestDuelSeconds"] = Math.Round(player.LongestDuel, 2);
        result["gameMinutes"] = Math.Round(Time.Now / 60.0, 2);
        result["lastAction"] = player.LastAction;
        if (stalled)
        {
            result["stalledIn"] = GameController.Instance.CurrentGameState.ToString();
            var cars = new List<Car>();
            SceneObject.FindAll(cars);
            result["cars"] = cars.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => FormattableString.Invariant($"{(c.isPlayer ? "player" : "rival")} x={c.Transform.Position.X:0.0} rpm={c.rpm:0} fuel={c.fuel:0.0}")).ToList();
        }

        Prefs.Save();
        Prefs.Flush();
        result["completed"] = level.CompletedCounter > 0 && MenuCheck.OnMap;
        // A driver who never pulls well may not finish; that is the driver's result, not a fault of the game.
        result["stalled"] = stalled;
        var relaunch = Relaunch(context, result);
        if (relaunch is not { } r || !r.Map || r.Coins != coins.Value || r.Completed < level.CompletedCounter)
            throw new PlaytestException("the relaunch did not open on the menu with the coins and progress kept");
        if (coins.Value - startCoins != player.Promised)
            throw new PlaytestException($"the balance moved by {coins.Value - startCoins}, but the duels and crates said {player.Promised}");
    }

    /// <summary>What a player would notice changing: the state, the scene, the rival, the coins, a window.</summary>
    private static string Signature(ScreenPlayer player) => string.Join('|',
        GameController.Instance.CurrentGameState,
        Scenes.Active.Name,
        LevelChunksController.Instance?.CurrentChunk ?? -1,
        CurrencyController.Instance.mainCurrency.Value,
        player.Duels,
        player.LastAction,
        Car.playerCar is { } car ? (int)(car.rpm / 500f) : -1);

    private readonly record struct Relaunched(bool Map, int Coins, int Completed);

    /// <summary>Starts the game again in a process of its own on the same data folder and reads what it says.</summary>
    private static Relaunched? Relaunch(PlaytestContext context, Dictionary<string, object?> result)
    {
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
        var completed = root.TryGetProperty("levelsCompleted", out var l) && l.GetArrayLength() > 0 ? l[0].GetInt32() : 0;
        var errors = root.TryGetProperty("errors", out var e) ? e.GetInt32() : 1;
        result["relaunch"] = new Dictionary<string, object?> { ["menu"] = map, ["coins"] = coins, ["levelsCompleted"] = completed, ["errors"] = errors };
        if (errors > 0)
            throw new PlaytestException($"the relaunch logged {errors} errors");
        return new Relaunched(map, coins, completed);
    }
}
