/*
 * Follows the privacy popup from the automatic consent request at startup to the stored answer.
 * Launch plays a whole start of the game and reports what happened as a string, so several
 * launches over one folder can be compared. Other tests examine the popup's look and its opening
 * animation, the advertising identifier's tracking answer and the choice of links by language. The
 * device culture and the platform's answer are set before the framework starts, because the
 * request begins without a further call. Time.TimeScale is 0 while the popup is open, and frames
 * are stepped by hand.
 */
using System.Globalization;
using Arbolith;
using Arbolith.Localization;
using Arbolith.Privacy;
using Ropeburn.Content.Localization;
using Ropeburn.Game.Tests.Localization;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.StandIns.Advertising;
using Ropeburn.StandIns.Locale;
using Ropeburn.StandIns.Privacy;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Privacy;

public class PrivacyPopupTests
{
    [Fact]
    public void The_first_launch_asks_once_in_the_devices_language_and_a_window_closed_on_it_grants_nothing()
    {
        // The folder carries the answer from one launch to the next. Closing leaves the question
        // open, so the second launch asks again; after the acceptance there, the third shows
        // nothing.
        var folder = FreshGame.NewDataFolder();
        Assert.Equal("shown Важное уведомление, closed unaccepted", FreshGame.Run(typeof(PrivacyPopupTests), nameof(Launch), folder, "close"));
        Assert.Equal("shown Важное уведомление, accepted", FreshGame.Run(typeof(PrivacyPopupTests), nameof(Launch), folder, "accept"));
        Assert.Equal("not shown", FreshGame.Run(typeof(PrivacyPopupTests), nameof(Launch), folder, "accept"));
    }

    // Every line and button that shows has a band of its own inside the panel, and the panel is no taller than
    // they are: a hidden button leaves no hole in it.
    private static void AssertLaidOutApart()
    {
        var root = PrivacyPopupStandIn.Window!.Transform.Find("Panel")!;
        // "Panel" is the root itself and cannot be found among its own children, so it is handled
        // apart.
        Rect At(string name) => ((Ropeburn.Platform.Ui.RectTransform)(name == "Panel" ? root : root.Find(name)!)).ScreenRect;
        var panel = At("Panel");
        var parts = new List<string>();
        foreach (var part in (string[])["Title", "Description", PrivacyPopupWindow.TermsButtonName, PrivacyPopupWindow.PolicyButtonName, "Cancel Message", PrivacyPopupWindow.AcceptButtonName])
        {
            if (root.Find(part)!.SceneObject.ActiveInHierarchy)
                parts.Add(part);
        }
        // Adds up the heights of the bands, with a row shared by both links counted once. The
        // policy button counts only when the terms button is hidden. A panel 300 high needs at
        // least 200 of content.
        var covered = 0f;
        foreach (var part in parts)
        {
            var rect = At(part);
            Assert.True(rect.X >= panel.X && rect.XMax <= panel.XMax && rect.Y >= panel.Y && rect.YMax <= panel.YMax, $"{part} leaves the panel");
            // The two link buttons share a row.
            if (part != PrivacyPopupWindow.PolicyButtonName || !parts.Contains(PrivacyPopupWindow.TermsButtonName))
                covered += rect.Height;
        }
        // The inner loop starts behind the outer one, so each pair is compared once and no part
        // with itself.
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(At(parts[i]).Overlaps(At(parts[j])), $"{parts[i]} runs into {parts[j]}");
        }
        // Margins and the gaps between bands take at most a third of the panel's height.
        Assert.True(covered >= panel.Height * 2 / 3, $"the panel is {panel.Height} high for {covered} of content");
    }

    public static string Launch(string folder, string action)
    {
        LocaleStandIn.Source = static () => CultureInfo.GetCultureInfo("ru-RU");
        LocalizationContent.Register();
        var service = LocalizationBoot.Start(LocalizationBoot.Config(), SystemLanguage.Russian, folder);
        var consent = Core.GetService<ConsentService>()!;
        // Either outcome ends the wait: an open popup, or a request that finished without one.
        // With the popup open the request stays pending until Accept, so waiting for its
        // completion alone would run out of frames.
        ConsentBoot.StepUntil(() => PrivacyPopupStandIn.IsOpen || consent.AutomaticAsking.IsCompleted);
        if (!PrivacyPopupStandIn.IsOpen)
        {
            GameLoop.Shutdown();
            return "not shown";
        }
        var window = PrivacyPopupStandIn.Window!;
        var shown = "shown " + window.Texts.Title;
        Assert.Equal(0f, Time.TimeScale);
        // Links are not configured, so their buttons are hidden; the back key only warns.
        Assert.False(SceneObject.Find(PrivacyPopupWindow.TermsButtonName) is { ActiveInHierarchy: true });
        Assert.True(SceneObject.Find(PrivacyPopupWindow.AcceptButtonName) is { ActiveInHierarchy: true });
        // The key stays down over a whole frame, so that the step between press and release can
        // see it.
        Input.Feed.KeyDown(Key.Back);
        GameLoop.Step(1 / 60.0);
        Input.Feed.KeyUp(Key.Back);
        // The warning adds a line to the panel, and the layout check that follows covers it.
        Assert.True(window.IsCancelMessageShown);
        Assert.True(PrivacyPopupStandIn.IsOpen);
        AssertLaidOutApart();
        // Shown again with links, the same popup makes room for their row, and takes it away again. A link opens
        // as it was written, escapes and dot segments kept.
        var opened = new List<string>();
        App.OpenUrlHandler = opened.Add;
        // Three rounds: both links, the policy alone, then neither. An empty address hides its
        // button, and the layout is checked anew each time.
        foreach (var (terms, policy) in (ReadOnlySpan<(string, string)>)[("https://t.example/a/../%7Eterms", "https://p.example/?q=a%20b"), ("", "https://p.example"), ("", "")])
        {
            // Shows the popup through the native bridge, by class and method name, so the
            // arguments must keep this order. The texts are taken from the window already open.
            using (var popup = new Ropeburn.Platform.Bridge.NativeClass(PrivacyPopupStandIn.NativeClassName))
                popup.CallStatic("ShowTosAndPrivacyPolicyPopup", window.Texts.Title, window.Texts.Description, "Terms", "Policy", window.Texts.AcknowledgeButton, terms, policy, window.Texts.CancelMessage);
            GameLoop.Step(1 / 60.0);
            Assert.Equal(policy.Length > 0, SceneObject.Find(PrivacyPopupWindow.PolicyButtonName) is { ActiveInHierarchy: true });
            AssertLaidOutApart();
            // Each round must see only its own clicks. Terms is clicked before policy, the order
            // in which the expected list is built once empty addresses are dropped.
            opened.Clear();
            foreach (var name in (string[])[PrivacyPopupWindow.TermsButtonName, PrivacyPopupWindow.PolicyButtonName])
            {
                if (SceneObject.Find(name) is { ActiveInHierarchy: true } link)
                    link.GetComponent<Button>()!.OnClick.Invoke();
            }
            Assert.Equal([.. ((string[])[terms, policy]).Where(l => l.Length > 0)], opened);
        }
        // Shuts down without accepting, so no answer is given and the next launch over this folder
        // has to ask again.
        if (action == "close")
        {
            GameLoop.Shutdown();
            return shown + ", closed unaccepted";
        }
        // The popup has been shown three more times since the request, yet accepting it must still
        // complete that first request, grant the types and let game time run again.
        window.Accept();
        ConsentBoot.StepUntil(() => consent.AutomaticAsking.IsCompleted);
        Assert.Equal(ConsentStatus.Granted, consent.GetConsentStatus(ConsentType.Analytics));
        Assert.Equal(1f, Time.TimeScale);
        _ = service;
        GameLoop.Shutdown();
        return shown + ", accepted";
    }

    [Fact]
    public void The_notice_is_dressed_as_the_games_windows_and_pops_in_while_game_time_stands_still() =>
        FreshGame.Run(typeof(PrivacyPopupTests), nameof(Dressed));

    public static void Dressed()
    {
        // Turkish, for its capitals: the i of "Önemli" keeps its dot.
        LocaleStandIn.Source = static () => CultureInfo.GetCultureInfo("tr-TR");
        LocalizationContent.Register();
        LocalizationBoot.Start(LocalizationBoot.Config(), SystemLanguage.Turkish, FreshGame.NewDataFolder());
        ConsentBoot.StepUntil(() => PrivacyPopupStandIn.IsOpen);
        var window = PrivacyPopupStandIn.Window!;
        var panel = window.Transform.Find("Panel")!;
        Assert.Equal(0f, Time.TimeScale);

        // It pops in on real time, with an overshoot, while the game's time is held still.
        Assert.True(panel.LocalScale.X < 0.95f, $"the panel starts at {panel.LocalScale.X}");
        // Keeps the peak scale over 40 frames, two thirds of a second, since the overshoot is over
        // by the end and the panel must then rest at 1.
        var largest = 0f;
        for (var i = 0; i < 40; i++)
        {
            GameLoop.Step(1 / 60.0);
            largest = MathF.Max(largest, panel.LocalScale.X);
        }
        Assert.True(largest > 1.01f, $"the panel never overshoots: {largest}");
        Assert.Equal(1f, panel.LocalScale.X, 3);

        // The title and the captions in the language's capitals; the captions white in a thick ink outline.
        Assert.Equal("ÖNEMLİ BİLDİRİM", Shown(panel.Find("Title")!.GetComponent<Label>()!));
        var accept = panel.Find(PrivacyPopupWindow.AcceptButtonName + "/Caption")!.GetComponent<Label>()!;
        Assert.Equal("KABUL ET VE DEVAM ET", Shown(accept));
        Assert.Equal(Color.White, accept.Color);
        Assert.True(accept.OutlineWidth >= 3f, $"the caption's outline is {accept.OutlineWidth}");

        // The badge sits across the panel's top edge, half above it, clear of the title.
        Rect At(string name) => ((RectTransform)(name == "Panel" ? panel : panel.Find(name)!)).ScreenRect;
        // Y grows upwards: YMax is the top edge of a rectangle and Y its bottom. The badge's
        // centre must lie on the panel's top edge, and its bottom no lower than the title's top.
        var badge = At("Badge");
        Assert.Equal(At("Panel").YMax, badge.Center.Y, 1);
        Assert.True(badge.Y >= At("Title").YMax, "the badge runs into the title");
        GameLoop.Shutdown();
    }

    // What the label shows: its text as laid out, in capitals where it asks for them.
    private static string Shown(Label label)
    {
        // The capitals come from the style when the text is laid out, and label.Text alone would
        // not show them.
        var layout = new Ropeburn.Platform.Text.TextLayout(label.Fonts);
        layout.Build(label.Text, label.Style, 2000f, 200f, 1f);
        return layout.Plain;
    }

    [Theory]
    [InlineData(true, ConsentStatus.Granted)]
    [InlineData(false, ConsentStatus.Denied)]
    public void The_advertising_identifier_follows_the_platforms_tracking_answer(bool allowed, ConsentStatus expected) =>
        Assert.Equal(expected.ToString(), FreshGame.Run(typeof(PrivacyPopupTests), nameof(Tracking), allowed.ToString()));

    public static string Tracking(string allowed)
    {
        // The answer has to be in place before the start, which sends the tracking request by
        // itself.
        AdvertisingIdentifierStandIn.TrackingAllowed = bool.Parse(allowed);
        AdvertisingIdentifierStandIn.Register();
        var consent = ConsentBoot.Start(ConsentBoot.Node($"[{ConsentBoot.View(8, typeof(AdvertisingIdentifierConsentView))}]"));
        // The stand-in answers on a later frame, never inside the request.
        Assert.Equal(ConsentStatus.Unknown, consent.GetConsentStatus(ConsentType.AdvertisingIdentifier));
        // The answer comes on a later frame, after ConsentBoot.Start has subscribed to the event,
        // so it is recorded. It must be the only event.
        ConsentBoot.StepUntil(() => ConsentBoot.Events.Count > 0);
        Assert.Equal([(ConsentType.AdvertisingIdentifier, Enum.Parse<ConsentStatus>(allowed == "True" ? "Granted" : "Denied"))], ConsentBoot.Events);
        // Setting Unknown must have no lasting effect: the status read back is still the
        // platform's answer, Granted or Denied.
        consent.SetConsentStatus(ConsentType.AdvertisingIdentifier, ConsentStatus.Unknown);
        return consent.GetConsentStatus(ConsentType.AdvertisingIdentifier).ToString();
    }

    /// <summary>
    /// The code must equal the device's two-letter language exactly: "de" matches de-DE, while "DE"
    /// and "en" do not and leave the general link in place.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "de", "de-tos")]
    [InlineData("de-DE", "en", "tos")]
    [InlineData("de-DE", "DE", "tos")]
    public void The_links_are_those_of_the_device_language(string device, string code, string expected)
    {
        // "tos" is both the general link and that of the English entry, while the second entry's
        // link carries its code, as in "de-tos", so a match on it can be told apart.
        var node = new PrivacyPolicyViewConfigNode
        {
            termsOfServiceUrl = "tos",
            privacyPolicyUrl = "pp",
            localizedUrls = [new LocalizedPrivacyPolicyUrls { isoLanguageCode = "en", termsOfServiceUrl = "tos", privacyPolicyUrl = "pp" }, new LocalizedPrivacyPolicyUrls { isoLanguageCode = code, termsOfServiceUrl = code + "-tos" }],
        };
        Assert.Equal(expected == "de-tos" ? "de-tos" : "tos", PrivacyPolicyView.Links(node, CultureInfo.GetCultureInfo(device)).TermsOfService);
    }
}
