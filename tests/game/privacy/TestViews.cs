/*
 * Lets a test drive a consent ask without a real screen: the views append a line to the static
 * Shown list and hand back a result. Privacy answers with the shared Answer, Tracking returns the
 * states unchanged a frame later, and Failing returns an error result. Both fields are static and
 * nothing here resets them, so a test that needs an empty list or another answer has to set that
 * up itself.
 */
using Arbolith.Privacy;
using Ropeburn.Platform;

namespace Ropeburn.Game.Tests.Privacy;

/// <summary>Consent views for tests: they record what they were shown and answer as told.</summary>
public static class TestViews
{
    public static readonly List<string> Shown = [];
    public static ConsentStatus Answer = ConsentStatus.Denied;

    /// <summary>
    /// Builds new states rather than changing those passed in, keeping their types and order; an
    /// empty list gives an empty answer.
    /// </summary>
    private static IReadOnlyList<ConsentState> Answered(IReadOnlyList<ConsentState> states)
    {
        var list = new List<ConsentState>();
        foreach (var s in states)
            list.Add(new ConsentState(s.ConsentType, Answer));
        return list;
    }

    public sealed class Privacy : IConsentView
    {
        public ConsentType SupportedConsentTypes => (ConsentType)23;

        public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states)
        {
            Shown.Add("privacy " + string.Join(",", states.Select(s => s.ConsentType + "=" + s.ConsentStatus)));
            return Task.FromResult(ConsentViewResult.FromStates(Answered(states)));
        }
    }

    public sealed class Tracking : IConsentView
    {
        public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;

        public async Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states)
        {
            // Nothing is stored until every view of the ask has answered.
            Shown.Add("tracking, analytics stored as " + Prefs.GetInt("consent_status_Analytics"));
            // Waiting a frame makes this result arrive late, while the other two views return
            // tasks that are already complete.
            await MainThread.NextFrame();
            return ConsentViewResult.FromStates(states);
        }
    }

    public sealed class Failing : IConsentView
    {
        public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;

        public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states)
        {
            Shown.Add("failing");
            return Task.FromResult(ConsentViewResult.FromError("Can't show multiple consent screens at once"));
        }
    }
}
