using Ropeburn.Platform.Bridge;
using Ropeburn.StandIns.Sdk;
using Ropeburn.StandIns.Sdk.Attribution;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk.StandIns;

public class LocalServiceTests
{
    [Fact]
    public void Analytics_and_crash_reports_are_written_only_while_consent_allows() => FreshGame.Run(typeof(LocalServiceTests), nameof(Consent));

    public static void Consent()
    {
        var folder = SdkTestGame.Start();
        var analytics = new NativeClass("com.northgale.sdk.firebase.core.Analytics");
        var crash = new NativeClass("com.northgale.sdk.firebase.FCrashlytics");
        // Sent before any consent. The files must later hold one record each, so these calls are
        // dropped, not kept and written once consent is granted.
        analytics.CallStatic("logEvent", "before_consent");
        crash.CallStatic("logMessage", "before consent");
        analytics.CallStatic("setConsent", true);
        crash.CallStatic("setCrashlyticsCollectionEnabled", true);
        using var bundle = new NativeObject("android.os.Bundle");
        // The bundle's typed values must come back as JSON of the same kind: the string as a
        // string, and 0.25 as a number.
        bundle.Call("putString", "ad_type", "rewarded");
        bundle.Call("putDouble", "value", 0.25);
        analytics.CallStatic("logEvent", "ad", bundle);
        crash.CallStatic("logMessage", "granted");
        analytics.CallStatic("setConsent", false);
        crash.CallStatic("setCrashlyticsCollectionEnabled", false);
        // Withdrawing consent must stop the writing at once, with no restart in between.
        analytics.CallStatic("logEvent", "after_denial");
        crash.CallStatic("logMessage", "after denial");

        var events = new JsonLinesFile(Path.Combine(folder, StandInFiles.Analytics)).ReadAll();
        // Three events were sent and only the middle one fell inside the consent window; Single
        // fails on both a lost event and an extra one.
        var one = Assert.Single(events);
        Assert.Equal("ad", one.GetProperty("name").GetString());
        Assert.Equal("rewarded", one.GetProperty("parameters").GetProperty("ad_type").GetString());
        Assert.Equal(0.25, one.GetProperty("parameters").GetProperty("value").GetDouble());
        var logs = new JsonLinesFile(Path.Combine(folder, StandInFiles.CrashReports)).ReadAll();
        Assert.Equal("granted", Assert.Single(logs).GetProperty("message").GetString());
    }

    [Fact]
    public void Attribution_answers_on_a_later_frame_as_chosen() => FreshGame.Run(typeof(LocalServiceTests), nameof(AttributionAnswers));

    public static void AttributionAnswers()
    {
        SdkTestGame.Start();
        var calls = new Calls();
        LocalAttribution.Init("secret-key", calls);
        LocalAttribution.Start();
        // Start must not call back from inside itself; the answer comes within the next two
        // frames.
        Assert.Empty(calls.Seen);
        Frames.Run(2);
        Assert.StartsWith("success:", Assert.Single(calls.Seen));
        LocalAttribution.NextAnswer = AttributionAnswer.Fail;
        LocalAttribution.Start();
        Frames.Run(2);
        // Index 1 is the second answer, as the list keeps the first. It is never cleared, so the
        // total of 2 below proves that the third start stayed silent.
        Assert.StartsWith("fail:", calls.Seen[1]);
        LocalAttribution.NextAnswer = AttributionAnswer.None;
        LocalAttribution.Start();
        Frames.Run(5);
        Assert.Equal(2, calls.Seen.Count);
        // The developer key is a build setting; the local record never holds it.
        Assert.DoesNotContain("secret-key", File.ReadAllText(Path.Combine(Platform.App.DataPath, StandInFiles.Attribution)));
    }

    /// <summary>
    /// Gives each callback its own prefix, so an answer that arrives through the wrong callback
    /// fails the StartsWith checks.
    /// </summary>
    private sealed class Calls : IAttributionCallbacks
    {
        public List<string> Seen { get; } = [];

        public void onConversionDataSuccess(string data) => Seen.Add("success:" + data);

        public void onConversionDataFail(string error) => Seen.Add("fail:" + error);

        public void onAppOpenAttribution(string data) => Seen.Add("open:" + data);

        public void onAppOpenAttributionFailure(string error) => Seen.Add("openfail:" + error);

        public void onInviteLinkGenerated(string link) => Seen.Add("invite:" + link);

        public void onInviteLinkGeneratedFailure(string error) => Seen.Add("invitefail:" + error);

        public void onOpenStoreLinkGenerated(string link) => Seen.Add("store:" + link);
    }
}
