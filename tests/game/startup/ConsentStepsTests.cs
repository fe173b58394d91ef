/*
 * Checks that the start-up consent steps ask when they should and call their completion callback
 * in every case tried, since a step that never completes would hold up the start. Each test puts a
 * TestConsent in the static SdkConsent.Source, runs a ConsentHandler step and steps frames. It
 * then compares what was asked, what was stored and how often the callback ran.
 */
using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Sdk;
using Ropeburn.Game.Tests.Sdk;
using Ropeburn.GameFramework;
using Ropeburn.GameFramework.Startup;
using Ropeburn.Platform;
using Ropeburn.Platform.Text;
using Ropeburn.Platform.Ui;
using Ropeburn.Sdk.Consent;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Startup;

public class ConsentStepsTests
{
    /// <summary>
    /// The rows are: consent already stored, so nothing is asked; no status yet, so GDPR is asked;
    /// and an ask that throws, which must still complete but leave analytics Unknown.
    /// </summary>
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
        // Reduces the first ask to a word for the theory's data: empty for none, "GDPR" for the
        // handler's own mask, otherwise the mask's name.
        Assert.Equal(asked, consent.Asked.Count == 0 ? "" : consent.Asked[0] == ConsentHandler.GDPR ? "GDPR" : consent.Asked[0].ToString());
        // In the "unknown" row the fake's ask changes no status, so Granted can only come from the
        // step itself, once the ask has ended without an error.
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
        // No window content is registered in this test, and the ask is reached without a button
        // press.
        Assert.Equal([ConsentHandler.IDFA], consent.Asked);
        consent.Set(SdkConsentType.AdvertisingIdentifier, SdkConsentStatus.Denied);
        ConsentHandler.ShowIDFA(() => completions++);
        Frames.Run(2);
        // Denied counts as decided: the second run adds no ask but still completes, which makes
        // two completions and one ask.
        Assert.Single(consent.Asked);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void The_pre_prompt_holds_the_identifier_ask_until_the_player_closes_it() => FreshGame.Run(typeof(ConsentStepsTests), nameof(PrePrompt));

    public static void PrePrompt()
    {
        SdkTestGame.Start();
        FontChain.Default = FontChain.Load(Path.Combine(AppContext.BaseDirectory, "fonts"));
        GameFrameworkContent.Register();
        var consent = new TestConsent();
        SdkConsent.Source = consent;
        var completions = 0;
        // No remote value: the game's own note comes first.
        ConsentHandler.ShowIDFA(() => completions++);
        Frames.RunSeconds(2);
        var prompt = WindowsManager.Generic.idfa!;
        Assert.True(prompt.IsShown);
        // While the note is open, neither the ask nor the completion may have happened.
        Assert.Empty(consent.Asked);
        Assert.Equal(0, completions);

        // Presses the button through its click event; the second that follows lets the window
        // close and the ask run.
        SceneObject.Find(TrackingPromptWindow.ContinueButtonName)!.GetComponent<Button>()!.OnClick.Invoke();
        Frames.RunSeconds(1);
        Assert.False(prompt.IsShown);
        Assert.Equal([ConsentHandler.IDFA], consent.Asked);
        Assert.Equal(1, completions);
    }
}
