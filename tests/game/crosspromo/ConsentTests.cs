/*
 * Checks what consent allows to leave the game. The display event test sets statuses before and
 * after the target starts and then reads the body the server received; the queue test grants one
 * consent at a time and watches for the moment ads arrive. In both, the consent service and the
 * identifier source are replaced before PromoBoot starts the framework, so that start-up already
 * sees them.
 */
using Arbolith.CrossPromo;
using Arbolith.Privacy;
using Ropeburn.Game.Tests.Framework;
using Ropeburn.TestSupport;
using Ropeburn.TestSupport.Promo;

namespace Ropeburn.Game.Tests.CrossPromo;

public class ConsentTests
{
    private const string Identifier = "38400000-8cf0-11bd-b23e-10b96e40000d";

    /// <summary>
    /// Denied analytics stops the event altogether, whatever the identifier consent says. Otherwise
    /// the event goes out, with the real identifier only under a granted identifier consent. The
    /// last row grants it at the start and withdraws it before the impression: the zero identifier
    /// must be sent, so a value remembered from start-up would fail.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // analytics, identifier consent at start, identifier consent at the impression, what is sent
        { "Denied", "Granted", "Granted", "nothing" },
        { "Unknown", "Unknown", "Unknown", AdvertisingIdentifierRequest.ZeroIdentifier },
        { "Granted", "Granted", "Granted", Identifier },
        { "Granted", "Granted", "Denied", AdvertisingIdentifierRequest.ZeroIdentifier },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_display_event_follows_the_consent(string analytics, string idfaAtStart, string idfaLater, string sent)
    {
        using var server = new PromoServer();
        FreshGame.Run(typeof(ConsentTests), nameof(Impress), FreshGame.NewDataFolder(), server.BaseUrl, analytics, idfaAtStart, idfaLater, sent);
        var events = server.Requests.Where(r => r.Path == "/api/event").ToList();
        if (sent == "nothing")
        {
            // Run has returned by now and Impress has awaited its impressions, so an event sent by
            // them would already be in the list.
            Assert.Empty(events);
            return;
        }
        // Exactly one event is expected although Impress executes two impressions, because the
        // second has its own tracking address.
        var body = Assert.Single(events).Body;
        Assert.Contains("\"idfa\":\"" + sent + "\"", body, StringComparison.Ordinal);
        Assert.Contains("\"adUnitType\":\"banner\"", body, StringComparison.Ordinal);
    }

    public static void Impress(string folder, string address, string analytics, string idfaAtStart, string idfaLater, string sent)
    {
        var consent = new FakeConsent();
        consent.SetConsentStatus(ConsentType.Analytics, Enum.Parse<ConsentStatus>(analytics));
        consent.SetConsentStatus(ConsentType.AdvertisingIdentifier, Enum.Parse<ConsentStatus>(idfaAtStart));
        ConsentLink.Override = () => consent;
        // The callback is called before Request returns, so the identifier is known at once and a
        // row's outcome depends on consent alone.
        AdvertisingIdentifierRequest.Request = callback =>
        {
            callback(Identifier, true, string.Empty);
            return true;
        };
        PromoBoot.Start(folder, address);
        var target = new ZumblImpressionTarget();
        target.Initialize();
        // Set after Initialize on purpose: this change is what tells the third status column from
        // the second.
        consent.SetConsentStatus(ConsentType.AdvertisingIdentifier, Enum.Parse<ConsentStatus>(idfaLater));
        var info = new DisplayedAdInfo { promotedAppId = "com.example.crates", placementIdentifier = "default", impressionTrackingUrl = string.Empty };
        var answer = Await(target.ExecuteImpression(AdUnit.Banner, info));
        // The answer says whether the target handled the impression, so it is false when analytics
        // is denied.
        Assert.Equal(sent != "nothing", answer);
        // A creative with its own tracking address is left to the target that requests it.
        Assert.False(Await(target.ExecuteImpression(AdUnit.Banner, info with { impressionTrackingUrl = address + "impression/x" })));
    }

    [Fact]
    public void The_queue_waits_for_the_identifier_consent_and_then_carries_the_identifier()
    {
        using var server = new PromoServer();
        FreshGame.Run(typeof(ConsentTests), nameof(WaitForConsent), FreshGame.NewDataFolder(), server.BaseUrl, server.BannerPage);
        // Single matters as much as the body: a request sent early, before the identifier was
        // allowed, would make two and fail here.
        var queue = Assert.Single(server.Requests, r => r.Path == "/api/queue");
        Assert.Contains("\"idfa\":\"" + Identifier + "\"", queue.Body, StringComparison.Ordinal);
    }

    public static void WaitForConsent(string folder, string address, string page)
    {
        var consent = new FakeConsent();
        ConsentLink.Override = () => consent;
        AdvertisingIdentifierRequest.Request = callback =>
        {
            // The answer is passed through MainThread.Run here, not given inside the request as in
            // Impress.
            Ropeburn.Platform.MainThread.Run(() => callback(Identifier, true, string.Empty));
            return true;
        };
        PromoBoot.Start(folder, address, page);
        var service = Arbolith.Core.GetService<CrossPromoService>()!;
        Frames.Run(30);
        consent.SetConsentStatus(ConsentType.Analytics, ConsentStatus.Granted);
        Frames.Run(30);
        // Analytics consent alone must not fill the queue; thirty frames were run to give a
        // premature request time to show.
        Assert.False(service.IsAdAvailable(AdUnit.Interstitial));
        consent.SetConsentStatus(ConsentType.AdvertisingIdentifier, ConsentStatus.Granted);
        RealTime.Until(() => service.IsAdAvailable(AdUnit.Interstitial), 20, "the queue after consent");
    }

    private static T Await<T>(Task<T> task)
    {
        // Waiting first means GetResult does not block on unfinished work, and a failed task
        // rethrows its own exception, not an AggregateException.
        RealTime.Until(() => task.IsCompleted, 10, "the impression");
        return task.GetAwaiter().GetResult();
    }
}
