using Ropeburn.Game.Tests.Sdk;
using Ropeburn.GameFramework.Startup;
using Ropeburn.Sdk.Consent;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Startup;

public class ConsentStepsTests
{
    [Theory]
    [InlineData("stored", "done", "", "Granted")]
    [InlineData("unknown", "done", "GDPR", "Granted")]
    [InlineData("failing", "done", "GDPR", "Unknown")]
    public void The_data_processing_step_always_completes(string start, string result, string asked, string analytics) =>
        FreshGame.Run(typeof(ConsentStepsTests), nameof(Gdpr), start, result, asked, analytics);

    public static void Gdpr(string start, string result, string asked, string analytics)
    {
        SdkTestGame.Start();
        var consent = new TestConsent();
        SdkConsent.Source = consent;
        if (start == "stored")
        {
            consent.Set(SdkConsentType.PrivacyPolicy, SdkConsentStatus.Granted);
            consent.Set(SdkConsentType.Analytics, SdkConsentStatus.Granted);
        }
        if (start == "failing")
            consent.Ask = _ => Task.FromException(new InvalidOperationException("no view"));
        var done = "";
        ConsentHandler.ShowGDPR(() => done = "done");
        Frames.Run(2);
        Assert.Equal(result, done);
        Assert.Equal(asked, consent.Asked.Count == 0 ? "" : consent.Asked[0] == ConsentHandler.GDPR ? "GDPR" : consent.Asked[0].ToString());
        Assert.Equal(analytics, consent.GetStatus(SdkConsentType.Analytics).ToString());
    }

    [Fact]
    public void The_identifier_step_asks_only_while_undecided_and_always_completes() => FreshGame.Run(typeof(ConsentStepsTests), nameof(Idfa));

    public static void Idfa()
    {
        SdkTestGame.Start();
        var consent = new TestConsent();
        SdkConsent.Source = consent;
        var completions = 0;
        ConsentHandler.ShowIDFA(() => completions++);
        Frames.Run(2);
        Assert.Equal([ConsentHandler.IDFA], consent.Asked);
        consent.Set(SdkConsentType.AdvertisingIdentifier, SdkConsentStatus.Denied);
        ConsentHandler.ShowIDFA(() => completions++);
        Frames.Run(2);
        Assert.Single(consent.Asked);
        Assert.Equal(2, completions);
    }
}
