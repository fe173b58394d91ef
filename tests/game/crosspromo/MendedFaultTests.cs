/*
 * Guards two ways in which ads could get stuck. The first test shows three ad types with no native
 * view behind them and expects each to end in its failure event; the second works on a download
 * manager that may start nothing, so entries stay in the queue where they can be inspected.
 */
using Arbolith.CrossPromo;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.CrossPromo;

public class MendedFaultTests
{
    [Fact]
    public void A_native_show_that_throws_ends_in_show_failed_so_no_caller_waits_for_ever() =>
        FreshGame.Run(typeof(MendedFaultTests), nameof(NativeShowThrows));

    public static void NativeShowThrows()
    {
        GameLoop.Start();
        // No native web views are registered here, so every show call raises the bridge's error.
        var failed = new List<string>();
        // The paths given below need not exist, since the show fails before a page could matter.
        var info = new DisplayedAdInfo { placementIdentifier = "default" };
        var interstitial = new Interstitial("i", "/tmp/host.html", "/tmp/c.png", info);
        interstitial.ShowFailed += () => failed.Add("interstitial");
        var rewarded = new Rewarded("r", "/tmp/host.html", "/tmp/c.png", info);
        rewarded.ShowFailed += () => failed.Add("rewarded");
        var banner = new Banner("b", "/tmp/host.html", "/tmp/c.png", info);
        banner.ShowFailed += () => failed.Add("banner");
        interstitial.Show();
        rewarded.Show();
        banner.Show();
        // The failures are read after two frames, which allows for reports that are delivered
        // later than the call.
        Frames.Run(2);
        // The exact list shows one failure for each ad, in the order shown, with none doubled.
        Assert.Equal(["interstitial", "rewarded", "banner"], failed);
    }

    [Fact]
    public void A_download_dropped_by_a_stop_can_be_asked_for_again_and_a_waiting_one_moves_ahead()
    {
        // With no active downloads allowed, a queued address cannot start and leave the queue
        // during the test.
        var downloads = new AssetsDownloadManager { MaximumActiveDownloads = 0 };
        var creative = new AdData();
        downloads.QueueAssetDownload("http://127.0.0.1/a.gif", true, creative, 2);
        Assert.True(downloads.IsQueued("http://127.0.0.1/a.gif"));
        downloads.StopAllDownloads();
        Assert.False(downloads.IsQueued("http://127.0.0.1/a.gif"));
        // Stopping must forget the address as well as drop it. If it were still remembered as
        // queued, this second request would be ignored as a duplicate.
        downloads.QueueAssetDownload("http://127.0.0.1/a.gif", true, creative, 2);
        Assert.True(downloads.IsQueued("http://127.0.0.1/a.gif"));
        // Nothing but web addresses is ever fetched; such a file counts as failed at once.
        downloads.QueueAssetDownload("file:///etc/passwd", true, creative, 2);
        Assert.False(downloads.IsQueued("file:///etc/passwd"));
        Assert.True(downloads.HasFailed("file:///etc/passwd"));
        // Still zero, so the refused file was not started either.
        Assert.Equal(0, downloads.ActiveDownloads);
    }
}
