/*
 * Covers the small parts that the ad flow rests on: the order of downloads, the choice of the next
 * creative, the reading of native flags, the filter on opened addresses and the masking of the
 * identifier. All of it runs directly in the test process, without starting the framework, so a
 * test that replaces a shared handler has to put it back.
 */
using Arbolith.CrossPromo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class QueueTests
{
    [Fact]
    public void The_download_queue_takes_the_lowest_priority_first_and_equal_ones_in_the_order_asked()
    {
        var q = new FifoPriorityQueue<string>();
        foreach (var (item, priority) in (ReadOnlySpan<(string, float)>)[("a", 2), ("b", 2), ("c", 1), ("d", 2), ("e", 1)])
            q.Enqueue(item, priority);
        // Asked again, "d" moves ahead of the other twos but stays behind the ones asked earlier at its new priority.
        q.UpdatePriority("d", 1);
        var order = new List<string>();
        while (q.TryDequeue(out var s))
            order.Add(s!);
        // "d" keeps its place in the order of asking: fourth, after "c" and before "e". Had the
        // update treated it as newly added, the result would begin c, e, d.
        Assert.Equal(["c", "d", "e", "a", "b"], order);
    }

    [Fact]
    public void A_queue_serves_a_creative_that_arrived_late_before_the_rotation_and_moves_only_when_advanced()
    {
        var queue = new AdQueue("default", null);
        // Only "a" lacks a local file, so it is first in the list but not yet ready.
        var a = Creative("a");
        var b = Creative("b", downloaded: true);
        var c = Creative("c", downloaded: true);
        queue.Add(a);
        queue.Add(b);
        queue.Add(c);
        Assert.Same(b, queue.GetNextReadyQueueElement(false, true));
        // Asking again gives the same creative: reading does not move the rotation.
        Assert.Same(b, queue.GetNextReadyQueueElement(false, true));
        a.localContentAssetUrl = "/tmp/a";
        // "a" now has its file and is served once out of turn; the next call returns to "b", where
        // the rotation stood.
        Assert.Same(a, queue.GetNextReadyQueueElement(false, true));
        Assert.Same(b, queue.GetNextReadyQueueElement(false, true));
        queue.Advance();
        Assert.Same(c, queue.GetNextReadyQueueElement(false, true));
        queue.Advance();
        // Advancing from "b" gives "c", and advancing from the last entry wraps round to "a".
        Assert.Same(a, queue.GetNextReadyQueueElement(false, true));
    }

    [Fact]
    public void A_creative_without_a_host_page_serves_a_square_but_never_a_web_view()
    {
        var queue = new AdQueue("default", null);
        queue.Add(Creative("a", downloaded: true));
        Assert.NotNull(queue.GetNextReadyQueueElement(false, true));
        // The first argument asks for a creative with a host page. This one has none, so the same
        // entry that was just served is now passed over.
        Assert.Null(queue.GetNextReadyQueueElement(true, true));
    }

    /// <summary>
    /// Blanks around the word and its case are ignored; anything else, null included, reads as
    /// false and does not throw.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData(" True ", true)]
    [InlineData("FALSE", false)]
    [InlineData("yes", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_native_flag_is_true_only_when_it_says_true(string? data, bool expected) => Assert.Equal(expected, AdInfo.ParseFlag(data));

    /// <summary>
    /// The scheme decides, in any case of letters: http, https and market pass. A leading blank, an
    /// inner blank or a line break refuses the address outright, with no trimming or escaping.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=x", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("market://details?id=x", true)]
    [InlineData("HTTPS://Example.com:443/a/../b?q=%7e", true)]
    [InlineData(" https://example.com/", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nx", false)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ms-settings:privacy", false)]
    [InlineData("/usr/bin/calculator", false)]
    [InlineData("", false)]
    public async Task Only_web_and_store_addresses_are_ever_opened(string address, bool opened)
    {
        var seen = new List<string>();
        // The handler is static and shared, so it is kept here and restored in the finally block
        // even when an assertion fails.
        var keep = Ropeburn.Platform.App.OpenUrlHandler;
        Ropeburn.Platform.App.OpenUrlHandler = seen.Add;
        try
        {
            var handled = await new DefaultClickTarget().ExecuteClick(AdUnit.Banner, new DisplayedAdInfo { clickTrackingUrl = address });
            Assert.Equal(opened, handled);
            // What is opened is the address as it was given, not a normal form of it.
            Assert.Equal(opened ? [address] : [], seen);
        }
        finally
        {
            Ropeburn.Platform.App.OpenUrlHandler = keep;
        }
    }

    /// <summary>
    /// The first four characters stay readable and the rest become stars. A value as short as "abc"
    /// is starred whole, since showing four characters would reveal it.
    /// </summary>
    [Theory]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e40000d", "3840********************************")]
    [InlineData("abc", "***")]
    [InlineData("", "")]
    public void The_advertising_identifier_is_masked_in_the_log(string identifier, string logged) => Assert.Equal(logged, AdvertisingIdentifierRequest.Mask(identifier));

    /// <summary>
    /// Marks a creative as downloaded by filling in its local path; no file is written, so the
    /// queue is judged on the path alone.
    /// </summary>
    private static AdData Creative(string name, bool downloaded = false) => new()
    {
        internalIdentifier = "com.example." + name,
        name = name,
        remoteContentAssetUrl = "http://127.0.0.1/" + name + ".gif",
        localContentAssetUrl = downloaded ? "/tmp/" + name : string.Empty,
    };
}
