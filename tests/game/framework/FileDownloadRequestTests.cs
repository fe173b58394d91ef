/*
 * Runs FileDownloadRequest against a loopback server that can answer normally, drop the
 * connection, stall or trickle, and checks the status, the error text and what is left on disk.
 * Run does the shared work: it wires the events, starts the request and blocks until Executed
 * arrives. Two time limits are told apart: one on silence between pieces, which a moving transfer
 * outlasts, and one on the transfer as a whole.
 */
using System.Text;
using Arbolith.Web;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class FileDownloadRequestTests
{
    /// <summary>
    /// 65,536 bytes, one for each letter, as x takes a single byte in UTF-8.
    /// </summary>
    private static readonly byte[] Body = Encoding.UTF8.GetBytes(new string('x', 64 * 1024));

    /// <summary>
    /// Handlers are attached before StartDownload, so even a request that ends at once is counted.
    /// The optional during step runs on the test's thread while the transfer is in flight, and the
    /// 20 second limit turns a download that never ends into a failed test instead of a hang.
    /// </summary>
    private static (FileDownloadRequest Request, int Outcomes) Run(LoopbackServer server, string path, string destination, int timeout = 1000, ManualResetEventSlim? progressed = null, Action<FileDownloadRequest>? during = null)
    {
        var request = new FileDownloadRequest(server.BaseUrl + path, destination, timeout) { OverwriteIfExists = true };
        if (progressed is not null)
            request.DownloadProgressChanged += progressed.Set;
        var outcomes = 0;
        using var done = new ManualResetEventSlim();
        request.Executed += () =>
        {
            // Executed may arrive on another thread, so the count is raised atomically, and before
            // done is set, so that the waiting test sees it.
            Interlocked.Increment(ref outcomes);
            done.Set();
        };
        request.StartDownload();
        during?.Invoke(request);
        Assert.True(done.Wait(TimeSpan.FromSeconds(20)), "the download never ended");
        return (request, outcomes);
    }

    [Theory]
    [InlineData(404, LoopbackServer.Misbehaviour.None, FileDownloaderStatusCode.BadWebRequest, "(404)")]
    [InlineData(500, LoopbackServer.Misbehaviour.None, FileDownloaderStatusCode.ServerError, "(500)")]
    [InlineData(503, LoopbackServer.Misbehaviour.None, FileDownloaderStatusCode.ServerError, "(503)")]
    [InlineData(200, LoopbackServer.Misbehaviour.Drop, FileDownloaderStatusCode.UnknownError, "")]
    [InlineData(200, LoopbackServer.Misbehaviour.Stall, FileDownloaderStatusCode.Timeout, "Request timed out.")]
    public void A_failed_transfer_ends_once_with_its_status_and_leaves_no_file(int status, LoopbackServer.Misbehaviour mode, int expected, string message)
    {
        using var server = new LoopbackServer();
        server.Set("/f.bin", new LoopbackServer.Reply(status, Body, Mode: mode));
        // The test names the folder sub but does not create it. Listing its files below would
        // throw if it were missing, so the request must have made it, and the empty list also
        // rules out a leftover partial file under another name.
        var destination = Path.Combine(FreshGame.NewDataFolder(), "sub", "f.bin");
        var (request, outcomes) = Run(server, "/f.bin", destination);
        Assert.Equal(expected, request.StatusCode);
        Assert.Contains(message, request.Error);
        Assert.True(request.Completed);
        Assert.False(File.Exists(destination));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(destination)!));
        Assert.Equal(1, Volatile.Read(ref outcomes));
    }

    [Fact]
    public void A_cancelled_transfer_fails_with_401()
    {
        using var server = new LoopbackServer();
        server.Set("/slow.bin", new LoopbackServer.Reply(200, Body, Mode: LoopbackServer.Misbehaviour.Stall));
        var destination = Path.Combine(FreshGame.NewDataFolder(), "slow.bin");
        using var started = new ManualResetEventSlim();
        // The 30 second time-out is longer than Run waits, so the stall cannot end the request
        // before the cancellation does.
        var (request, _) = Run(server, "/slow.bin", destination, 30000, started, r =>
        {
            // Waits for the first progress event, so that a running transfer is cancelled and not
            // one still connecting.
            Assert.True(started.Wait(TimeSpan.FromSeconds(10)));
            r.CancelDownload();
        });
        Assert.Equal((FileDownloaderStatusCode.WebRequestCanceled, "Request has been cancelled."), (request.StatusCode, request.Error));
        Assert.False(File.Exists(destination));
    }

    [Fact]
    public void A_whole_transfer_lands_under_its_name_and_an_existing_file_is_kept_unless_overwriting()
    {
        using var server = new LoopbackServer();
        server.Set("/dir/pic.png", new LoopbackServer.Reply(200, Body, "image/png"));
        var folder = FreshGame.NewDataFolder();
        var destination = Path.Combine(folder, "pic.png");
        var (request, _) = Run(server, "/dir/pic.png", destination);
        Assert.Equal(FileDownloaderStatusCode.Success, request.StatusCode);
        Assert.Equal(Body, File.ReadAllBytes(destination));
        Assert.Equal("image/png", request.ContentType);
        Assert.Equal(1f, request.DownloadProgress);

        var refused = new FileDownloadRequest(server.BaseUrl + "/dir/pic.png", destination);
        var failed = false;
        refused.Failed += () => failed = true;
        // The refusal comes before StartDownload returns, so it is checked without waiting, and
        // the hit count of 1 shows that no second request reached the server.
        refused.StartDownload();
        Assert.True(failed);
        Assert.Equal(FileDownloaderStatusCode.FileAlreadyExist, refused.StatusCode);
        Assert.Equal($"Destination target file ({destination}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites.", refused.Error);
        Assert.Equal(1, server.Hits("/dir/pic.png"));
    }

    [Fact]
    public void A_slow_transfer_that_keeps_moving_outlasts_its_time_out()
    {
        using var server = new LoopbackServer();
        server.Set("/slow.bin", new LoopbackServer.Reply(200, Body, Mode: LoopbackServer.Misbehaviour.Trickle, TrickleGapMs: 300));
        var destination = Path.Combine(FreshGame.NewDataFolder(), "slow.bin");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Gaps of 300 ms against a time-out of 5 s leave room for a machine busy with the other tests; the whole
        // takes about 6 s.
        var (request, _) = Run(server, "/slow.bin", destination, timeout: 5000);
        // The transfer has to last longer than 5 seconds, or its success would not show that the
        // time-out measures silence and not total time.
        Assert.True(clock.Elapsed > TimeSpan.FromSeconds(5), "the transfer was not slower than its time-out");
        Assert.Equal((FileDownloaderStatusCode.Success, ""), (request.StatusCode, request.Error));
        Assert.Equal(Body, File.ReadAllBytes(destination));
    }

    // A server that keeps sending a little now and then never trips the stall watchdog; the whole transfer is
    // bounded all the same, so that it cannot hold a download slot for good.
    [Fact]
    public void A_transfer_that_keeps_dripping_past_its_whole_time_fails_once_with_a_warning()
    {
        using var server = new LoopbackServer();
        using var log = new LogCapture();
        server.Set("/drip.bin", new LoopbackServer.Reply(200, Body, Mode: LoopbackServer.Misbehaviour.Trickle, TrickleGapMs: 500));
        var destination = Path.Combine(FreshGame.NewDataFolder(), "drip.bin");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Gaps of 0.5 s against a time-out of 1.5 s: about 10 s in all, past the whole bound of 7.5 s.
        var (request, outcomes) = Run(server, "/drip.bin", destination, timeout: 1500);
        // Half a second between pieces stays under the 1.5 second time-out, so only the whole
        // bound can end this transfer. It is five times the time-out, 7.5 seconds, which the error
        // text gives as 7.
        Assert.InRange(clock.Elapsed.TotalSeconds, 7, 12);
        Assert.Equal(FileDownloaderStatusCode.Timeout, request.StatusCode);
        Assert.Contains("the whole transfer took longer than 7 s", request.Error);
        Assert.Equal(1, log.Count(Ropeburn.Platform.LogSeverity.Warning, server.BaseUrl + "/drip.bin given up"));
        Assert.False(File.Exists(destination));
        Assert.Equal(1, Volatile.Read(ref outcomes));
    }
}
