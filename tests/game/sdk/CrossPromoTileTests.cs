/*
 * Checks whether the menu's house-ad tile is shown, hidden or removed, and how a shown tile treats
 * its clip. The test method owns the promo server and passes its addresses to the scenario as
 * strings. The scenario registers content, stores the player's progress, writes the remote
 * configuration and waits for a clip, all before it creates the tile, so the tile finds everything
 * it decides by. Cases that expect no visible tile return early; the rest go on to the picture,
 * re-enabling, a second tile and the clip's end.
 */
using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Sdk.Ads;
using Ropeburn.Game.Tests.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Consent;
using Ropeburn.Sdk.Pacing;
using Ropeburn.Sdk.Remote;
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;
using HouseAdTile = Ropeburn.Sdk.Promotion.CrossPromo;

namespace Ropeburn.Game.Tests.Sdk;

public class CrossPromoTileTests
{
    // On the first world the tile waits for the minimum level; later worlds show it at once; review mode and the
    // remote switch remove it.
    [Theory]
    [InlineData(0, 2, "", "hidden")]
    [InlineData(0, 3, "", "shown")]
    [InlineData(1, 0, "", "shown")]
    [InlineData(1, 0, "review", "removed")]
    [InlineData(1, 0, "off", "removed")]
    public void The_tile_shows_a_house_clip_only_where_and_when_it_may(int world, int level, string how, string expected)
    {
        // The server must outlive the scenario, so it is disposed only after FreshGame.Run
        // returns.
        using var server = new PromoServer();
        FreshGame.Run(typeof(CrossPromoTileTests), nameof(Tile), world.ToString(), level.ToString(), how, expected, server.BaseUrl, server.BannerPage);
    }

    public static void Tile(string world, string level, string how, string expected, string address, string page)
    {
        var folder = FreshGame.NewDataFolder();
        PromoBoot.Start(folder, address, page);
        SdkStandIns.Register();
        GameFrameworkContent.Register();
        AdsContent.Register();
        Resources.Register(WorldsConfigs.ResourcePath, static () => new WorldsConfigs
        {
            worlds = [World("farm", 4), World("beach", 4)],
        });
        Prefs.SetInt(WorldsConfigs.CurrentWorldIndexKey, int.Parse(world));
        // The key begins with the chosen world's name, as in "farmLevelsConfigIndex". With the
        // minimum at 3, index 2 hides the tile and index 3 shows it, so the limit itself is
        // enough.
        Prefs.SetInt((world == "0" ? "farm" : "beach") + "LevelsConfigIndex", int.Parse(level));
        // Each variant keeps the same minimum level, so in the review and off cases only the added
        // key can remove the tile. Review mode is asked for by naming the running app's version.
        var remote = how switch
        {
            "review" => $$"""{"zumbl_min_level":"3","REVIEW_MODE":"{{App.Version}}"}""",
            "off" => """{"zumbl_min_level":"3","zumbl_active":"false"}""",
            _ => """{"zumbl_min_level":"3"}""",
        };
        File.WriteAllText(Path.Combine(folder, "remote-config.json"), remote);
        RemoteConfigTests.StartWithAnalytics(folder, SdkConsentStatus.Granted);
        Frames.Until(() => RemoteConfig.IsReady, 5, "remote configuration");
        _ = AdsConfig.Instance;
        var service = Core.GetService<CrossPromoService>()!;
        // A clip has to be ready first, otherwise a tile could stay hidden merely for want of one.
        // The wait is in real time because the clip comes from a server.
        RealTime.Until(() => service.IsAdAvailable(AdUnit.EmbeddedSquare), 20, "a house clip");

        var canvas = Canvas.Create("Menu", new System.Numerics.Vector2(1280, 720));
        Resources.Load<Template>(CrossPromoTileContent.TemplatePath)!.Instantiate(canvas.Transform);
        Frames.Run(2);
        var tile = SceneObject.FindFirst<HouseAdTile>();
        // Removed means that no tile exists in the scene; hidden means that it exists but is not
        // shown, so null has to be tested first.
        var state = tile is null ? "removed" : tile.IsShown ? "shown" : "hidden";
        Assert.Equal(expected, state);
        if (tile is null)
            return;
        var group = tile.GetComponent<CanvasGroup>()!;
        // A hidden tile stays in the scene and is made invisible through its group's alpha.
        Assert.Equal(tile.IsShown ? 1f : 0f, group.Alpha);
        if (!tile.IsShown)
            return;
        // Enabled again, the tile keeps the clip it has.
        var ad = tile.CurrentAd;
        Assert.NotNull(ad);
        Assert.NotNull(tile.videoHost!.Texture);
        // The clip's frames reach the picture: a render texture's place shows only what a camera drew there.
        Frames.Run(3);
        var picture = tile.videoHost.Texture!;
        Assert.False(Ropeburn.Platform.Rendering.RenderTexture.TryGetOwner(picture, out _));
        Assert.Same(picture, ad!.Player!.TargetTexture);
        Assert.True(ad.Player.Frame >= 0);
        // One non-zero byte is enough to show that the picture is no longer blank.
        Assert.Contains(picture.Pixels, b => b != 0);
        tile.SceneObject.SetActive(false);
        tile.SceneObject.SetActive(true);
        Frames.Run();
        Assert.Same(ad, tile.CurrentAd);
        // A second tile gives way to the first.
        Resources.Load<Template>(CrossPromoTileContent.TemplatePath)!.Instantiate(canvas.Transform);
        Frames.Run(2);
        Assert.Same(tile, HouseAdTile.Instance);
        var tiles = new List<HouseAdTile>();
        SceneObject.FindAll(tiles);
        // The second tile must be gone from the scene, not just invisible.
        Assert.Single(tiles);
        // Once its clip has ended for good, the tile has nothing to show and goes invisible again.
        ad.Hide();
        // No frame runs after the clip is hidden, so the tile has to react at once and not on its
        // next update.
        Assert.False(tile.IsShown);
        Assert.Equal(0f, group.Alpha);
        Assert.Null(tile.CurrentAd);
    }

    /// <summary>
    /// Builds an unlocked world whose scenes are numbered from 0: "farm" with 4 levels gives farm0
    /// to farm3. The name and data name are equal, so the progress key written above fits whichever
    /// one forms it.
    /// </summary>
    private static WorldConfig World(string name, int levels) => new()
    {
        name = name,
        dataName = name,
        defaultUnlocked = true,
        levelsConfig = new LevelsConfig { configs = [.. Enumerable.Range(0, levels).Select(i => new LevelConfig { sceneName = name + i })] },
    };
}
