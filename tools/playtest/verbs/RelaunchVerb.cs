using Ropeburn.Content;
using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Playtest.Core;
using Ropeburn.Playtest.Drivers;

namespace Ropeburn.Playtest.Verbs;

/// <summary>
/// Starts the game again on a data folder a run has left, as a player reopening it: says whether it opens on the
/// main menu, and reads the coins and the progress shown there.
/// </summary>
public sealed class RelaunchVerb : IVerb
{
    public string Name => "relaunch";

    public string Usage => "--data-dir DIR: start again on a played data folder; where it opens, coins, levels completed";

    public void Run(PlaytestContext context, VerbArgs args, Dictionary<string, object?> result)
    {
        args.RejectUnknown();
        using var runner = context.OpenRunner(false, 1280, 720);
        GameContent.Boot();
        var onMap = MenuCheck.WaitForMap(runner, 40);
        result["firstLaunch"] = GameController.Instance.IsFirstLaunch;
        result["menu"] = MenuCheck.MenuLoaded;
        result["map"] = onMap;
        result["coins"] = CurrencyController.Instance.mainCurrency.Value;
        var completed = new List<int>();
        foreach (var level in Campaign.Levels)
            completed.Add(Prefs.GetInt(level.SceneName + "CompletedCounter"));
        result["levelsCompleted"] = completed;
        // Rivals beaten, each once, however often a folder's player fought one again.
        var beaten = 0;
        for (var l = 0; l < Campaign.Levels.Length; l++)
        {
            foreach (var rival in WorldsContent.RivalsOf(l))
                beaten += rival.IsCompleted ? 1 : 0;
        }
        result["rivalsBeaten"] = beaten;
    }
}
