/*
 * Tests when the rate-me window opens and which page each of its stars leads to. Thresholds drives
 * one window through a rising count of beaten rivals, while ShippedStar presses a single star in
 * the shipped window. Both replace App.OpenUrlHandler with a list, so addresses are recorded and
 * no page is opened. The remote configuration has to be set before the window will show.
 */
using Ropeburn.Content.Screens.Level;
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.Screens;
using Ropeburn.TestSupport;
using static Ropeburn.Game.Tests.GameFramework.WindowRig;

namespace Ropeburn.Game.Tests.Screens;

public class RateMeTests
{
    [Fact]
    public void Rate_me_opens_at_the_first_threshold_then_every_interval_and_never_after_a_star() => FreshGame.Run(typeof(RateMeTests), nameof(Thresholds));

    public static void Thresholds()
    {
        RegisterManager();
        var opened = new List<string>();
        App.OpenUrlHandler = opened.Add;
        var config = Config<RateMePopUp>("RateMe");
        // Before remote configuration has arrived it never opens.
        config.Show();
        Assert.False(config.IsShown);

        // The store link is chosen so that the five-star press at the end has an address that must
        // be turned down.
        Ropeburn.Sdk.Remote.RemoteConfig.remoteConfig = new FixedRemoteConfig(new() { ["storeLink"] = "javascript:alert(1)" });
        var popup = (RateMePopUp)config.Window;
        popup.ConfigIsReady();
        var shownAt = new List<int>();
        for (var beaten = 0; beaten <= 12; beaten++)
        {
            // The window reads this count when asked to show, so it is set before each Show. From
            // 0 to 12 it opens at 1, then five later at 6, then at 11.
            LevelChunksController.TotalChunkCompleteCount = beaten;
            config.Show();
            if (config.IsShown)
            {
                shownAt.Add(beaten);
                // Its back button and Escape both close it without rating.
                if (shownAt.Count % 2 == 0)
                {
                    Input.Feed.KeyDown(Key.Back);
                    // A frame has to pass while the key is down, or the press would be over before
                    // the game saw it.
                    Frames.Run();
                    Input.Feed.KeyUp(Key.Back);
                }
                else
                {
                    popup.BackButtonClicked();
                }
                // Closing takes time, and the window must be gone before the next count is tried.
                Frames.RunSeconds(0.6);
                Assert.False(config.IsShown);
            }
        }
        Assert.Equal([1, 6, 11], shownAt);

        // A star ends the asking; an address that is not a web page is never opened.
        LevelChunksController.TotalChunkCompleteCount = 16;
        config.Show();
        Assert.True(config.IsShown);
        popup.UserClickedRate5();
        Frames.RunSeconds(0.6);
        Assert.Empty(opened);
        LevelChunksController.TotalChunkCompleteCount = 40;
        config.Show();
        Assert.False(config.IsShown);
    }

    // "" leaves the remote store page unset.
    [Theory]
    [InlineData(5, "", "market://details?id=com.ropeburn.game")]
    [InlineData(4, "", "market://details?id=com.ropeburn.game")]
    [InlineData(3, "", "market://details?id=com.ropeburn.rivals")]
    [InlineData(1, "", "market://details?id=com.ropeburn.rivals")]
    [InlineData(5, "market://details?id=com.example.other", "market://details?id=com.example.other")]
    [InlineData(5, "https://example.test/store?id=a%20b", "https://example.test/store?id=a%20b")]
    [InlineData(1, "market://details?id=com.example.other", "market://details?id=com.ropeburn.rivals")]
    public void The_shipped_stars_open_the_game_s_page_or_the_other_listing_s(int star, string storeLink, string expected) =>
        Assert.Equal(expected, FreshGame.Run(typeof(RateMeTests), nameof(ShippedStar), star.ToString(System.Globalization.CultureInfo.InvariantCulture), storeLink));

    /// <summary>
    /// Returns the one address that the given star opens. The star's number comes in as text and is
    /// also the end of its button's name.
    /// </summary>
    public static string ShippedStar(string star, string storeLink)
    {
        RegisterManager();
        var opened = new List<string>();
        App.OpenUrlHandler = opened.Add;
        Ropeburn.Sdk.Remote.RemoteConfig.remoteConfig = new FixedRemoteConfig(new() { ["storeLink"] = storeLink });
        // One beaten rival is the first threshold, so the window opens at once.
        LevelChunksController.TotalChunkCompleteCount = 1;
        var config = RateMeWindow.Config();
        config.Show();
        Frames.RunSeconds(0.6);
        Assert.True(config.IsShown);
        var button = SceneObject.Find(RateMeWindow.StarButtonName + " " + star)!.GetComponent<Button>()!;
        button.OnClick.Invoke();
        Frames.RunSeconds(0.6);
        Assert.False(config.IsShown);
        // Fails unless exactly one address was opened, so a star that opens nothing or two pages
        // is caught as well.
        return Assert.Single(opened);
    }
}
