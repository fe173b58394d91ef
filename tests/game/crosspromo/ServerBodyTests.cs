/*
 * Checks what the log says about awkward answers from the server. Huge provokes an oversized
 * answer, either to the queue request or to a display event, and measures the single line that
 * results; EmptyUnits starts the game on an answer with units missing and compares the warnings.
 * The server is scripted before PromoBoot starts the framework, because the queue request follows
 * from that start.
 */
using Arbolith;
using Arbolith.CrossPromo;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class ServerBodyTests
{
    // A refused queue request and a failed display event log what the server said: its first kilobyte, not 10 MB.
    [Theory]
    [InlineData(PromoTrouble.BigQueueRefusal, "[zumbl] Bad Request.")]
    [InlineData(PromoTrouble.BigEventFailure, "[zumbl] Impression event failed server-side.")]
    public void Only_the_first_kilobyte_of_a_huge_answer_reaches_the_log(string trouble, string message) =>
        FreshGame.Run(typeof(ServerBodyTests), nameof(Huge), trouble, message);

    public static void Huge(string trouble, string message)
    {
        using var server = new PromoServer();
        // Applied before the start, or the first queue request could get the ordinary answer.
        PromoTrouble.Apply(server, trouble);
        using var log = new LogCapture();
        PromoBoot.Start(FreshGame.NewDataFolder(), server.BaseUrl, server.BannerPage);
        var service = Core.GetService<CrossPromoService>()!;
        // The refusal case needs no step here, since starting the framework already sends the
        // queue request. An event has to be provoked.
        if (trouble == PromoTrouble.BigEventFailure)
        {
            // The rewarded creative has no impression address: its impression goes to the server as a display event.
            RealTime.Until(() => service.IsAdAvailable(AdUnit.Rewarded), 20, "the rewarded creative");
            // Reports the impression directly, without showing the ad, so no web view is needed.
            service.GetAd(AdUnit.Rewarded)!.Impress();
        }
        RealTime.Until(() => log.Count(LogSeverity.Error, message) == 1, 20, "the server's answer logged");
        var line = log.Messages.First(m => m.Text.Contains(message, StringComparison.Ordinal)).Text;
        // The beginning of the body must survive, since that is where the server's reason stands.
        Assert.Contains("{\"error\":\"xxxx", line, StringComparison.Ordinal);
        Assert.Contains("[cut at 1024 characters]", line, StringComparison.Ordinal);
        // The excerpt alone is 1024 characters; the message and the cut note add to it. The upper
        // bound of 2048 leaves room for them but not for a second kilobyte of the body.
        Assert.InRange(line.Length, 1024, 2048);
    }

    // Units the answer leaves out or sends empty are each named once, in the order asked; the others still fill.
    [Fact]
    public void Each_empty_unit_of_an_answer_is_named_and_the_rest_still_fill()
    {
        using var server = new PromoServer();
        var full = server.QueueJson();
        // Cuts one complete member out of the full answer: from its key up to, but not including,
        // the comma before "rewarded". This relies on the two standing next to each other in that
        // order.
        var interstitials = full[full.IndexOf("\"interstitials\"", StringComparison.Ordinal)..full.IndexOf(",\"rewarded\"", StringComparison.Ordinal)];
        // Squares are sent as an empty list while banners and rewarded are left out, so both kinds
        // of emptiness are covered by one answer.
        server.ScriptQueue(new PromoServer.QueueReply(200, "{\"appId\":\"" + server.AppId + "\",\"queueAdUnits\":{\"embeddedSquares\":[]," + interstitials + "}}"));
        FreshGame.Run(typeof(ServerBodyTests), nameof(EmptyUnits), server.BaseUrl, server.BannerPage);
    }

    public static void EmptyUnits(string address, string page)
    {
        using var log = new LogCapture();
        PromoBoot.Start(FreshGame.NewDataFolder(), address, page);
        var service = Core.GetService<CrossPromoService>()!;
        // The interstitial becoming ready shows that the answer was accepted, so the warnings can
        // be read after this wait.
        RealTime.Until(() => service.IsAdAvailable(AdUnit.Interstitial), 20, "the interstitial creative");
        // Lazy: the log is read when the lists are compared below, not here.
        var empty = log.Messages.Where(m => m.Severity == LogSeverity.Warning && m.Text.Contains("the queue is empty", StringComparison.Ordinal)).Select(m => m.Text);
        Assert.Equal(
            [
                "[zumbl] Response for banners was successful, but the queue is empty!",
                "[zumbl] Response for embedded squares was successful, but the queue is empty!",
                "[zumbl] Response for rewarded was successful, but the queue is empty!",
            ],
            empty);
    }
}
