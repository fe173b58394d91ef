/*
 * Starts the game against a server that is unreachable, late, failing or talking nonsense, and
 * checks that frames keep running and the request ends as it should. Launch scripts the trouble,
 * shortens the waits, starts the framework and runs frames until Settled sees the expected end,
 * timing each frame; the checks on requests and log lines follow. A separate test shuts the
 * framework down while a retry is pending. Time-out and wait are static settings, so they are set
 * before the start.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class ServerTroubleTests
{
    public static TheoryData<string, int> Troubles => new()
    {
        { "down", 3 },
        { "slow", 3 },
        { "204", 1 },
        { "400", 1 },
        { "500", 3 },
        { "garbage", 1 },
        { "503-then-200", 2 },
    };

    [Theory]
    [InlineData("down")]
    [InlineData("slow")]
    [InlineData("204")]
    [InlineData("400")]
    [InlineData("500")]
    [InlineData("garbage")]
    [InlineData("503-then-200")]
    public void A_troubled_server_never_stalls_a_frame_or_keeps_the_game_from_starting(string trouble) =>
        FreshGame.Run(typeof(ServerTroubleTests), nameof(Launch), FreshGame.NewDataFolder(), trouble);

    public static void Launch(string folder, string trouble)
    {
        using var server = new PromoServer();
        var address = server.BaseUrl;
        var expectedRequests = 1;
        switch (trouble)
        {
            case "down":
                // Nothing listens at this address, so the scripted server is bypassed and its
                // request count is not checked for this case.
                address = ClosedPortAddress();
                break;
            case "slow":
                // One scripted reply for each of the three attempts; with fewer, a later attempt
                // would get the ordinary answer and succeed.
                server.ScriptQueue(new PromoServer.QueueReply(200, null, 30), new PromoServer.QueueReply(200, null, 30), new PromoServer.QueueReply(200, null, 30));
                expectedRequests = 3;
                break;
            case "garbage":
                server.ScriptQueue(new PromoServer.QueueReply(200, "{\"appId\": [[[ not json"));
                break;
            case "503-then-200":
                // Only the first reply is scripted, so the second attempt gets the server's
                // ordinary queue and the game recovers.
                server.ScriptQueue(new PromoServer.QueueReply(503));
                expectedRequests = 2;
                break;
            default:
                var status = int.Parse(trouble, System.Globalization.CultureInfo.InvariantCulture);
                // Three replies are ready even for 204 and 400, which should use one. A wrong
                // retry would then meet the same status and show up in the request count.
                server.ScriptQueue(new PromoServer.QueueReply(status, "{\"error\":\"no\"}"), new PromoServer.QueueReply(status, "{}"), new PromoServer.QueueReply(status, "{}"));
                expectedRequests = status == 500 ? 3 : 1;
                break;
        }
        using var log = new LogCapture();
        // Three attempts of 1 second end after about 3 seconds, well inside the 20-second limit of
        // the loop below.
        var timeout = TimeSpan.FromSeconds(trouble == "slow" ? 1 : 5);
        ZumblWaterfallSource.RequestTimeout = timeout;
        // The pause between attempts ends at once, so retries cost no test time. The log still
        // speaks of waiting 3 seconds.
        ZumblWaterfallSource.Wait = static _ => Task.CompletedTask;
        PromoBoot.Start(folder, address, server.BannerPage);
        var service = Core.GetService<CrossPromoService>()!;
        var clock = Stopwatch.StartNew();
        var slowFrames = 0;
        var frames = 0;
        // Ends when the request has settled and more than 30 frames have run, so that a quick
        // answer still leaves enough frames to time. The 20 seconds only stop a request that does
        // not settle.
        while (clock.Elapsed < TimeSpan.FromSeconds(20) && !(Settled(log, server, service, trouble) && frames > 30))
        {
            // Times one frame alone. The limit is 80 percent of the time-out: 0.8 seconds for
            // "slow" and 4 seconds for the others.
            var frame = Stopwatch.StartNew();
            Frames.Run();
            frames++;
            // Waiting on the server inside a frame would take a whole time-out, attempt after attempt; a loaded
            // machine's odd slow frame (a collection, a compile) stays well under that.
            if (frame.Elapsed > timeout * 0.8)
                slowFrames++;
            Thread.Yield();
        }
        // Asked again because the loop also ends when its time is up.
        Assert.True(Settled(log, server, service, trouble), "the request ended as expected");
        Assert.True(slowFrames == 0, $"{slowFrames} frames waited about as long as the request's time-out");
        Assert.True(Core.IsInitialized);
        if (trouble != "down")
            Assert.Equal(expectedRequests, server.Count("POST", "/api/queue"));
        switch (trouble)
        {
            case "down" or "slow":
                // Code 0 means that no HTTP answer came. Each of the three attempts gives this
                // warning, the last included, and the error then closes the series.
                Assert.Equal(3, log.Count(LogSeverity.Warning, "Http return code: 0. Waiting 3 seconds to retry."));
                Assert.Equal(1, log.Count(LogSeverity.Error, "[zumbl] Could not fetch queue data after 3 failed attempts."));
                break;
            case "500":
                Assert.Equal(1, log.Count(LogSeverity.Warning, "on attempt 3 of 3. Http return code: InternalServerError"));
                break;
            case "400":
                // A refusal is final: one request, and the log carries both what was sent and what
                // came back, so the cause can be found from one entry.
                Assert.Equal(1, log.Count(LogSeverity.Error, "No retry attempts will be made.\nRequest sent:{\"adUnits\""));
                Assert.Equal(1, log.Count(LogSeverity.Error, "\nResponse received:{\"error\":\"no\"}"));
                break;
            case "204" or "503-then-200":
                // An empty answer and a recovered one are not faults, so nothing may be logged as
                // an error.
                Assert.Equal(0, log.Errors);
                break;
        }
        if (trouble == "503-then-200")
            Assert.Equal(1, log.Count(LogSeverity.Warning, "attempt 1 of 3. Http return code: ServiceUnavailable. Waiting 3 seconds"));
        else
            Assert.False(service.IsAdAvailable(AdUnit.Interstitial));
    }

    /// <summary>
    /// Each trouble has its own sign of being over. Cases without a line of their own, "down",
    /// "slow" and "500", end when all three attempts have failed.
    /// </summary>
    private static bool Settled(LogCapture log, PromoServer server, CrossPromoService service, string trouble) => trouble switch
    {
        // Success is logged as information, which the shipped logger keeps quiet: the request itself tells.
        "204" => server.Count("POST", "/api/queue") == 1,
        "400" => log.Count(LogSeverity.Error, "[zumbl] Bad Request.") == 1,
        "garbage" => log.Count(LogSeverity.Error, "[zumbl] Exception during communication with server.") == 1,
        "503-then-200" => service.IsAdAvailable(AdUnit.Interstitial),
        _ => log.Count(LogSeverity.Error, "[zumbl] Could not fetch queue data after 3 failed attempts.") == 1,
    };

    private static string ClosedPortAddress()
    {
        // Port 0 lets the system pick a free port. The listener is stopped before the address is
        // used, so connecting to it is refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    [Fact]
    public void After_shut_down_no_query_goes_out_even_when_a_retry_was_waiting()
    {
        using var server = new PromoServer();
        // Only the first request is refused; a second would get a normal answer and be counted,
        // which is how a late retry would be noticed.
        server.ScriptQueue(new PromoServer.QueueReply(503));
        FreshGame.Run(typeof(ServerTroubleTests), nameof(ShutDownDuringRetry), FreshGame.NewDataFolder(), server.BaseUrl, server.BannerPage);
        Assert.Equal(1, server.Count("POST", "/api/queue"));
    }

    public static void ShutDownDuringRetry(string folder, string address, string page)
    {
        using var log = new LogCapture();
        // The test holds the retry: the pause lasts until SetResult is called, so the shut-down is
        // sure to fall within it.
        var retry = new TaskCompletionSource();
        ZumblWaterfallSource.Wait = _ => retry.Task;
        PromoBoot.Start(folder, address, page);
        // The warning is the sign that the first attempt has failed. Shutting down sooner would
        // test a running request, not a waiting retry.
        RealTime.Until(() => log.Count(LogSeverity.Warning, "attempt 1 of 3") == 1, 10, "the first failed attempt");
        Core.Deinitialize();
        Frames.Run(3);
        // Releases the pause only after the shut-down; the frames that follow give a retry the
        // chance to send its request.
        retry.SetResult();
        Frames.Run(30);
        // The service may be gone after the shut-down, and a missing service counts as having no
        // ad.
        Assert.False(Core.GetService<CrossPromoService>()?.IsAdAvailable(AdUnit.Banner) ?? false);
        Assert.Equal(0, log.Count(LogSeverity.Info, "on attempt 2 of 3"));
    }
}
