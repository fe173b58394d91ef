/*
 * Tests the mechanisms that stand between the game and an ad provider, using a provider whose
 * readiness is scripted. ProviderOnly builds the mechanism for the given kind, asks whether it is
 * ready, shows an ad regardless, and compares one joined list of what happened. The provider and
 * the mechanism's listeners write to that same list, so the expected text fixes their order too.
 */
using Ropeburn.Platform;
using Ropeburn.Sdk.Mechanisms;
using Ropeburn.Sdk.Providers;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk;

/// <summary>The rewarded and interstitial mechanisms with a provider and no house ads (no interval, no service).</summary>
public class MechanismProviderTests
{
    // With house ads off, a ready provider serves every request and its own placement passes through; one that is not
    // ready makes the mechanism not ready, and a show anyway fails at the end of the frame, never inside the call.
    [Theory]
    [InlineData("rewarded", true, "show dial|display from-provider")]
    [InlineData("rewarded", false, "not ready|fail dial")]
    [InlineData("interstitial", true, "show level_end|display from-provider")]
    [InlineData("interstitial", false, "not ready|fail")]
    public void Without_house_ads_the_provider_serves_or_the_request_fails_a_frame_later(string kind, bool ready, string expected) =>
        FreshGame.Run(typeof(MechanismProviderTests), nameof(ProviderOnly), kind, ready.ToString(), expected);

    public static void ProviderOnly(string kind, string ready, string expected)
    {
        SdkTestGame.Start();
        var seen = new List<string>();
        var provider = new ScriptedProvider(seen) { Ready = bool.Parse(ready) };
        var placement = kind == "rewarded" ? "dial" : "level_end";
        // The two mechanisms have different method names, so each branch wraps its own in these
        // delegates and the steps after the branches serve both kinds.
        Action show;
        Func<bool> isReady;
        if (kind == "rewarded")
        {
            var m = new SceneObject(RewardedMechanism.ObjectName).AddComponent<RewardedMechanism>();
            m.Initialize();
            m.AdsProvider = provider;
            // A second provider is assigned to show that the first one stays. It is always ready
            // and marks its entries with "second ", so taking it over would change the expected
            // text in every row, including those that are not ready.
            m.AdsProvider = new ScriptedProvider(seen, "second ") { Ready = true };
            m.VideoDisplayEvent += p => seen.Add("display " + p);
            m.VideoFailEvent += p => seen.Add("fail " + p);
            show = () => m.ShowRewarded(placement);
            isReady = () => m.IsRewardedReady(placement);
        }
        else
        {
            var m = new SceneObject(InterstitialMechanism.ObjectName).AddComponent<InterstitialMechanism>();
            m.Initialize();
            m.AdsProvider = provider;
            // As for the rewarded kind, this later assignment must leave the first provider in
            // place.
            m.AdsProvider = new ScriptedProvider(seen, "second ") { Ready = true };
            m.InterstitialDisplayEvent += p => seen.Add("display " + p);
            // An interstitial failure carries no placement, which is why its row expects "fail"
            // where the rewarded one expects "fail dial".
            m.InterstitialFailEvent += () => seen.Add("fail");
            show = () => m.ShowInterstitial(placement);
            isReady = () => m.IsInterstitialReady(placement);
        }
        if (!isReady())
            seen.Add("not ready");
        // Shown even when not ready, because the failing rows are about what such a call does.
        show();
        // Checked before any frame runs: a failure raised inside the call would already be in the
        // list.
        Assert.DoesNotContain(seen, s => s.StartsWith("fail", StringComparison.Ordinal));
        // Gives the failure put off to the end of the frame time to arrive.
        Frames.Run(2);
        Assert.Equal(expected, string.Join('|', seen));
    }

    /// <summary>A provider that is ready or not, and reports a display with a placement of its own when it shows.</summary>
    private sealed class ScriptedProvider(List<string> seen, string name = "") : IAdsProvider
    {
        /// <summary>
        /// One flag answers for both interstitials and videos, as a row uses only one kind.
        /// </summary>
        public bool Ready { get; set; }

        /// <summary>
        /// The interface demands this event, but the script never raises it, so the empty accessors
        /// accept a listener and forget it. The other events written this way work alike.
        /// </summary>
        public event Action? AdFailEvent { add { } remove { } }

        public event Action? EndOfAdEvent { add { } remove { } }

        public event Action? InterstitialCachedSuccessfulEvent { add { } remove { } }

        public event Action? InterstitialCachedFailEvent { add { } remove { } }

        /// <summary>
        /// Stored as a real event, like VideoDisplayEvent, because showing an ad raises it.
        /// </summary>
        public event Action<string>? InterstitialDisplayEvent;

        public event Action? InterstitialClickedEvent { add { } remove { } }

        public event Action? GetInterstitialRequestEvent { add { } remove { } }

        public event Action? VideoCachedSuccessfulEvent { add { } remove { } }

        public event Action? VideoCachedFailEvent { add { } remove { } }

        public event Action<string>? VideoDisplayEvent;

        public event Action? VideoSuccessEvent { add { } remove { } }

        /// <summary>
        /// Listeners are dropped here, so a "fail" entry in the list can come only from the
        /// mechanism itself.
        /// </summary>
        public event Action<string>? VideoFailEvent { add { } remove { } }

        public event Action? VideoCaneceledEvent { add { } remove { } }

        public event Action? VideoClickEvent { add { } remove { } }

        public event Action? GetVideoRequestEvent { add { } remove { } }

        public event Action? BannerShowEvent { add { } remove { } }

        public event Action? BannerHideEvent { add { } remove { } }

        public event Action? BannerIsNotShownEvent { add { } remove { } }

        public event Action<string>? ClickOnBannerEvent { add { } remove { } }

        public void Initialize(string[] ids, bool autoInterstitialCaching)
        {
        }

        public void SetConsent(bool hasConsent)
        {
        }

        public void StartCachingInterstitial()
        {
        }

        public bool IsInterstitialReady(string placement) => Ready;

        public void ShowAdWithLocation(string placement)
        {
            seen.Add(name + "show " + placement);
            // Reports a placement other than the requested one, so the test can tell a value
            // passed through from the provider from one the mechanism filled in itself.
            InterstitialDisplayEvent?.Invoke("from-provider");
        }

        public bool IsVideoAvailable(string placement) => Ready;

        public bool IsVideoShowed() => false;

        public void ShowVideo(string placement)
        {
            // Noted before the event is raised, which puts "show" ahead of "display" in the
            // expected text.
            seen.Add(name + "show " + placement);
            VideoDisplayEvent?.Invoke("from-provider");
        }

        public void ShowBanner()
        {
        }

        public void HideBanner()
        {
        }
    }
}
