using System.Text.Json;
using Ropeburn.TestSupport;

namespace Ropeburn.Desktop.Tests;

/// <summary>
/// The real start-up on a played data folder with something that is no file of the game at one of the names the
/// game opens: every case must still reach the menu, play a duel to its end, quit with no error, and leave everything
/// outside the folder as it was.
/// </summary>
public class DataFolderTrustTests
{
    // Every name the game opens in its folder, with one side file of the downloads standing for all of them.
    private static readonly string[] Names =
    [
        "prefs.json", "prefs.backup.json", "prefs.json.tmp", "ropeburn.lock", "ropeburn.log", "ropeburn.log.old",
        "analytics.jsonl", "attribution.jsonl", "crash-reports.jsonl", "remote-config.json", "lastPatch.json",
        "lastCounterPatch.json", "Temp", "AssetBundles", "Temp/banner_1.meta", "screenshots",
    ];

    // One played folder, copied for each case: it opens on the menu, as a returning player's does.
    private static readonly Lazy<string> Played = new(() =>
    {
        var dir = FreshGame.NewDataFolder();
        var outcome = Duel(dir);
        Assert.True(outcome.Exit == 0, "the campaign that makes the played folder failed: " + outcome.Line);
        File.Delete(Path.Combine(dir, "ropeburn.lock"));
        return dir;
    });

    public static TheoryData<string> Kinds() => [.. Planted.Kinds()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task Each_name_of_the_folder_with_this_in_its_place_still_plays_and_nothing_outside_changes(string kind)
    {
        var played = Played.Value;
        using var slots = new SemaphoreSlim(Math.Clamp(Environment.ProcessorCount / 2, 2, 6));
        var cases = Names.Select(async name =>
        {
            await slots.WaitAsync();
            try
            {
                return await Task.Run(() => OneCase(played, name, kind));
            }
            finally
            {
                slots.Release();
            }
        });
        var faults = (await Task.WhenAll(cases)).Where(f => f is not null).ToList();
        Assert.True(faults.Count == 0, $"{kind}:\n" + string.Join("\n", faults));
    }

    private static string? OneCase(string played, string name, string kind)
    {
        var dir = FreshGame.NewDataFolder();
        foreach (var file in Directory.GetFiles(played))
            File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        var outside = Planted.NewOutside();
        var before = Planted.Listing(outside);
        var at = Path.Combine(dir, name);
        if (File.Exists(at))
            File.Delete(at);
        Planted.Make(kind, at, outside);

        var run = Task.Run(() => Duel(dir));
        if (!run.Wait(TimeSpan.FromSeconds(120)))
            return $"{name}: the game did not end within 120 s";
        var (exit, line) = run.Result;
        if (exit != 0)
            return $"{name}: exit {exit}: {line}";
        using var result = JsonDocument.Parse(line);
        var root = result.RootElement;
        if (root.GetProperty("duels").GetInt32() != 1 || root.GetProperty("wins").GetInt32() + root.GetProperty("losses").GetInt32() != 1)
            return $"{name}: no duel was played to its end: {line}";
        if (!root.GetProperty("relaunch").GetProperty("menu").GetBoolean())
            return $"{name}: the game did not open on the menu again: {line}";
        var after = Planted.Listing(outside);
        if (!before.SequenceEqual(after))
            return $"{name}: outside the folder, {string.Join(", ", before)} became {string.Join(", ", after)}";
        return null;
    }

    // The playtest's campaign for one duel, in a game of its own: the game's own start-up, on from the menu the folder
    // opens on, a duel to its end, the quit, and a second start-up that must open on the menu again.
    private static (int Exit, string Line) Duel(string dir)
    {
        var line = FreshGame.Run(typeof(DataFolderTrustTests), nameof(PlayDuel), dir)!;
        var exit = int.Parse(line[..line.IndexOf(' ', StringComparison.Ordinal)], System.Globalization.CultureInfo.InvariantCulture);
        return (exit, line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
    }

    public static string PlayDuel(string dir)
    {
        var result = new Dictionary<string, object?>();
        var exit = Ropeburn.Playtest.Program.Run(["campaign", "--data-dir", dir, "--driver", "skilled", "--max-duels", "1"], result);
        return $"{exit} {JsonSerializer.Serialize(result)}";
    }
}
