using Ropeburn.Platform;
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>Starts a fresh game for the SDK's tests: a data folder, preferences, the main thread and the stand-ins.</summary>
internal static class SdkTestGame
{
    public static string Start(string? dataFolder = null)
    {
        GameLoop.Start();
        var folder = dataFolder ?? FreshGame.NewDataFolder();
        App.DataPath = folder;
        Prefs.Open(folder);
        SdkStandIns.Register();
        return folder;
    }
}
