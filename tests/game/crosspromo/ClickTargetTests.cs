/*
 * Follows an ad click from its tracking address to the address handed to the system. Each row
 * scripts the loopback server's answer, runs Click through FreshGame and compares the one opened
 * address character by character, so that any re-encoding on the way shows up.
 */
using Arbolith.CrossPromo;
using Ropeburn.Platform;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class ClickTargetTests
{
    // "{base}" stands for the loopback server's address.
    [Theory]
    [InlineData("click/a", 302, "https://example.test/p?a=1%202&b=%2Fz", "https://example.test/p?a=1%202&b=%2Fz")]
    [InlineData("click/Path/../Other/%7Euser", 200, null, "{base}click/Path/../Other/%7Euser")]
    [InlineData("click/a", 404, null, "{base}click/a")]
    [InlineData("click/a", 301, "https://example.test/elsewhere", "{base}click/a")]
    [InlineData("click/a/b?x=1", 302, "../c/%7Ed?q=%2F", "{base}click/c/%7Ed?q=%2F")]
    [InlineData("click/a?x=1", 302, "//example.test/x%20y", "http://example.test/x%20y")]
    [InlineData("click/a", 302, "https://play.google.com/store/apps/details?id=com.example.crates&referrer=utm%3Dx%26y", "market://details?id=com.example.crates&referrer=utm%3Dx%26y")]
    public void A_click_opens_the_address_as_the_server_wrote_it(string clickPath, int status, string? location, string expected)
    {
        // Of the statuses tried, only 302 leads to the Location. With 200, 404 and even 301 with a
        // Location, the click address itself is opened.
        using var server = new PromoServer { ClickStatus = status, ClickLocation = location };
        var opened = FreshGame.Run(typeof(ClickTargetTests), nameof(Click), server.BaseUrl + clickPath);
        // Compared ordinally because escapes must survive: %7E stays %7E, and "Path/../Other" is
        // not folded.
        Assert.Equal(expected.Replace("{base}", server.BaseUrl, StringComparison.Ordinal), opened);
        // The redirect is resolved but not requested. In the "../c/%7Ed" row the destination lies
        // under /click/ too, so following it would make the count 2.
        Assert.Equal(1, server.Count("GET", "/click/"));
    }

    public static string Click(string clickUrl)
    {
        var opened = new List<string>();
        App.OpenUrlHandler = opened.Add;
        var target = new RedirectAndOpenStoreClickTarget();
        target.Initialize();
        Assert.True(target.ExecuteClick(AdUnit.Banner, new DisplayedAdInfo { clickTrackingUrl = clickUrl }).GetAwaiter().GetResult());
        // Fails when nothing was opened as well as when an address was opened twice.
        return Assert.Single(opened);
    }
}
