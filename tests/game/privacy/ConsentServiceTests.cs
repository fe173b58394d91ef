/*
 * Tests how ConsentService asks for, stores and announces consent, using views that answer by
 * themselves and note in TestViews.Shown that they were shown. Each scenario configures views
 * through ConsentBoot, asks for a set of types and steps frames until the task completes. Mask 23
 * stands for the privacy policy, analytics, profiling and age types, and mask 8 for the
 * advertising identifier. Events is cleared after the start wherever only the changes made by the
 * scenario itself should count.
 */
using Arbolith.Privacy;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Privacy;

public class ConsentServiceTests
{
    [Fact]
    public void Views_are_shown_by_priority_and_answers_stored_once_all_have_answered() =>
        FreshGame.Run(typeof(ConsentServiceTests), nameof(AskAll));

    public static void AskAll()
    {
        // The tracking view is configured first, yet the privacy view comes first.
        var service = ConsentBoot.Start(ConsentBoot.Node($"[{ConsentBoot.View(8, typeof(TestViews.Tracking))}, {ConsentBoot.View(23, typeof(TestViews.Privacy))}]"),
            null, typeof(TestViews.Tracking), typeof(TestViews.Privacy));
        var result = ConsentBoot.Wait(service.AskForConsentAsync(ConsentType.All));
        Assert.False(result.IsError);
        // The second entry notes the stored analytics value while the tracking view is up. It is
        // still 0 although the privacy view has answered, because answers are stored only after
        // the last view.
        Assert.Equal(["privacy PrivacyPolicy=Unknown,Analytics=Unknown,Profiling=Unknown,Over16YearsOld=Unknown", "tracking, analytics stored as 0"], TestViews.Shown);
        Assert.Equal(ConsentStatus.Denied, service.GetConsentStatus(ConsentType.Analytics));
        // One event for each of the four types in mask 23. The advertising identifier is left out
        // of the count.
        Assert.Equal(4, ConsentBoot.Events.Count(e => e.Status == ConsentStatus.Denied && e.Type != ConsentType.AdvertisingIdentifier));

        // Asking again with the same answers changes nothing and announces nothing.
        ConsentBoot.Events.Clear();
        ConsentBoot.Wait(service.AskForConsentAsync((ConsentType)23));
        Assert.Empty(ConsentBoot.Events);
    }

    [Fact]
    public void An_error_from_a_later_view_stores_nothing() => FreshGame.Run(typeof(ConsentServiceTests), nameof(LaterError));

    public static void LaterError()
    {
        var service = ConsentBoot.Start(ConsentBoot.Node($"[{ConsentBoot.View(23, typeof(TestViews.Privacy))}, {ConsentBoot.View(8, typeof(TestViews.Failing))}]"),
            null, typeof(TestViews.Privacy), typeof(TestViews.Failing));
        ConsentBoot.Events.Clear();
        // The privacy view comes first and answers, then the second view fails. The error becomes
        // the result of the whole request, and the answer already given is thrown away.
        var result = ConsentBoot.Wait(service.AskForConsentAsync(ConsentType.All));
        Assert.Equal("Can't show multiple consent screens at once", result.Error);
        Assert.Equal(ConsentStatus.Unknown, service.GetConsentStatus(ConsentType.PrivacyPolicy));
        Assert.DoesNotContain(ConsentBoot.Events, e => e.Type != ConsentType.AdvertisingIdentifier);
    }

    [Fact]
    public void A_type_without_a_view_cannot_be_asked_for() => FreshGame.Run(typeof(ConsentServiceTests), nameof(Unsupported));

    public static void Unsupported()
    {
        var service = ConsentBoot.Start(ConsentBoot.Node($"[{ConsentBoot.View(23, typeof(TestViews.Privacy))}]"), null, typeof(TestViews.Privacy));
        // All includes the advertising identifier, which has no view here. The whole request is
        // refused before a view opens, even for the four types that could have been asked for.
        var result = ConsentBoot.Wait(service.AskForConsentAsync(ConsentType.All));
        Assert.Equal("Unable to ask for consent. Unsupported consent type.", result.Error);
        Assert.Empty(TestViews.Shown);
        // Asking for nothing is not an error: the result holds an empty set of states, not null.
        Assert.Empty(ConsentBoot.Wait(service.AskForConsentAsync(ConsentType.None)).ConsentsStates!);
    }

    [Fact]
    public void Statuses_are_read_per_single_type_and_set_quietly() => FreshGame.Run(typeof(ConsentServiceTests), nameof(Statuses));

    public static void Statuses()
    {
        var service = ConsentBoot.Start(ConsentBoot.Node($"[{ConsentBoot.View(23, typeof(TestViews.Privacy))}]"), null, typeof(TestViews.Privacy));
        ConsentBoot.Events.Clear();
        // A combined mask is split up, and each type is stored under its own name with 1 for
        // Granted. Setting a status this way raises no event.
        service.SetConsentStatus((ConsentType)23, ConsentStatus.Granted);
        foreach (var name in new[] { "PrivacyPolicy", "Analytics", "Profiling", "Over16YearsOld" })
            Assert.Equal(1, Prefs.GetInt("consent_status_" + name));
        Assert.Empty(ConsentBoot.Events);
        Assert.Equal(ConsentStatus.Granted, service.GetConsentStatus(ConsentType.Analytics));
        // A status can be read only for a single type; a combined mask gives Unknown, even with
        // four of its types granted.
        Assert.Equal(ConsentStatus.Unknown, service.GetConsentStatus(ConsentType.All));
        Assert.Equal("PrivacyPolicy, Analytics, Profiling, Over16YearsOld", ((ConsentType)23).ToString());
    }

    [Fact]
    public void The_automatic_ask_covers_only_undecided_types_marked_for_it()
    {
        var folder = FreshGame.NewDataFolder();
        // Both runs share a folder. The first shows one view, and the second shows none because
        // the answers were kept.
        Assert.Equal("1", FreshGame.Run(typeof(ConsentServiceTests), nameof(AutomaticAsk), folder));
        Assert.Equal("0", FreshGame.Run(typeof(ConsentServiceTests), nameof(AutomaticAsk), folder));
    }

    public static string AutomaticAsk(string folder)
    {
        // Only the privacy view is marked for the automatic ask, so the tracking view must stay
        // away although its type is undecided too.
        var service = ConsentBoot.Start(ConsentBoot.Node($"[{ConsentBoot.View(23, typeof(TestViews.Privacy), automatic: true)}, {ConsentBoot.View(8, typeof(TestViews.Tracking))}]"),
            folder, typeof(TestViews.Privacy), typeof(TestViews.Tracking));
        ConsentBoot.StepUntil(() => service.AutomaticAsking.IsCompleted);
        Assert.DoesNotContain(TestViews.Shown, s => s.StartsWith("tracking", StringComparison.Ordinal));
        GameLoop.Shutdown();
        return TestViews.Shown.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
