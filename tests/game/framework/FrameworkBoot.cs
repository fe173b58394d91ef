using Arbolith.Data.Config;
using Arbolith.Stage;
using Arbolith.Utils;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

/// <summary>Prepares a fresh game for the framework: a data folder, preferences, the configuration text, the main thread.</summary>
internal static class FrameworkBoot
{
    public static string Prepare(string? configJson, string? dataFolder = null)
    {
        GameLoop.Start();
        var folder = dataFolder ?? FreshGame.NewDataFolder();
        App.DataPath = folder;
        Prefs.Open(folder);
        Resources.TextFolder = Path.Combine(folder, "no-resources");
        if (configJson is not null)
            Resources.Register(ConfigTools.RelativeConfigPath[..^".json".Length], configJson);
        Application.CacheRuntimeValues();
        ThreadUtility.SetMainThreadId();
        return folder;
    }
}
