using Arbolith;
using Arbolith.Stage;
using Arbolith.Utils;
using Ropeburn.Content.CrossPromo;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.CrossPromo;

/// <summary>Starts the framework of a fresh game from the shipped configuration, with the cross-promotion server at an address.</summary>
internal static class PromoBoot
{
    public static void Start(string folder, string serverAddress, string bannerPage = "")
    {
        GameLoop.Start();
        App.DataPath = folder;
        Prefs.Open(folder);
        Application.CacheRuntimeValues();
        ThreadUtility.SetMainThreadId();
        CrossPromoContent.ServerAddress = serverAddress;
        CrossPromoContent.BannerPageAddress = bannerPage;
        CrossPromoContent.Register();
        Core.Initialize();
        Assert.True(Core.IsInitialized);
        Frames.Run();
    }
}
