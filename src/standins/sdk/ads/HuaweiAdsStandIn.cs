/*
 * Answers the native ads class's bridge calls by driving the shared local ad network. Register
 * publishes the class, and getInstance makes a Network whose method table takes the calls. A load
 * or show passes that Network along as listener, the network answers through the listener methods,
 * and these update the state flags and send named messages to the receiver. initialize has to come
 * before loads and shows, because they read the unit ids at the moment of the call.
 */
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.Sdk.Ads;

/// <summary>
/// The native Huawei ads class on the local ad network: one instance that loads and shows the three formats and
/// reports back by messages to the receiver object it names, which the bridge delivers on a later frame. A
/// rewarded video's reward (or its cancellation) is reported when it closes, just before the close itself.
/// Main thread only.
/// </summary>
public static class HuaweiAdsStandIn
{
    public const string ClassName = "com.northgale.plugins.huawei.ads.HuaweiAds";
    public const string Receiver = "HuaweiAdsReceiver";

    /// <summary>
    /// Made by the first getInstance call and kept from then on, so flags, ids and counters last as
    /// long as the process.
    /// </summary>
    private static Network? instance;

    /// <summary>What the native side was told: its identifiers, test mode and consent.</summary>
    public static (string Interstitial, string Rewarded, string Banner) Identifiers => instance?.Ids ?? default;

    public static bool TestMode => instance?.TestMode ?? false;

    /// <summary>
    /// Null until consent has been set, which keeps "never asked" apart from a refusal.
    /// </summary>
    public static bool? Consent => instance?.Consent;

    /// <summary>How many loads of each kind were asked for.</summary>
    public static (int Interstitial, int Rewarded, int Banner) LoadRequests => instance is null ? default : (instance.InterstitialLoads, instance.RewardedLoads, instance.BannerLoads);

    public static void Register()
    {
        var definition = new NativeClassDefinition(ClassName);
        definition.StaticFields["STAGE_SCENE_OBJECT"] = Receiver;
        definition.StaticMethods["getInstance"] = _ => (instance ??= new Network()).Native;
        NativeBridge.Register(definition);
    }

    private sealed class Network : ILocalAdListener
    {
        /// <summary>
        /// For interstitials and rewarded videos a load sets loading, its answer clears loading,
        /// and a fill sets loaded. A show uses loaded up, so each show needs a fresh load.
        /// </summary>
        private bool interstitialLoaded;
        private bool interstitialLoading;
        private bool rewardedLoaded;
        private bool rewardedLoading;
        private bool rewardedShown;
        private bool rewardEarned;
        private bool bannerLoaded;

        public Network()
        {
            Native = new NativeInstance(ClassName);
            var m = Native.Methods;
            // A missing or non-string argument is stored as an empty string.
            m["initialize"] = a =>
            {
                Ids = (Text(a, 0), Text(a, 1), Text(a, 2));
                return null;
            };
            m["setTestMode"] = a =>
            {
                TestMode = a.Length > 0 && a[0] is true;
                return null;
            };
            // Once this is called, consent is no longer null: a missing or non-boolean argument
            // counts as false.
            m["setConsent"] = a =>
            {
                Consent = a.Length > 0 && a[0] is true;
                return null;
            };
            m["loadInterstitial"] = _ => Do(LoadInterstitial);
            m["isInterstitialLoaded"] = _ => interstitialLoaded;
            m["isInterstitialLoading"] = _ => interstitialLoading;
            m["showInterstitial"] = _ => Do(ShowInterstitial);
            m["loadRewardedVideo"] = _ => Do(LoadRewarded);
            m["isRewardedVideoLoaded"] = _ => rewardedLoaded;
            m["isRewardedVideoShown"] = _ => rewardedShown;
            m["showRewardedVideo"] = _ => Do(ShowRewarded);
            m["loadBanner"] = _ => Do(LoadBanner);
            m["isBannerLoaded"] = _ => bannerLoaded;
            // Does not look at bannerLoaded. The network opens the strip later, and skips it if a
            // hide comes in between.
            m["showBanner"] = _ => Do(() => LocalAdNetwork.ShowBanner(Ids.Banner, this));
            m["hideBanner"] = _ => Do(HideBanner);
        }

        public NativeInstance Native { get; }

        public (string Interstitial, string Rewarded, string Banner) Ids { get; private set; }

        public bool TestMode { get; private set; }

        public bool? Consent { get; private set; }

        public int InterstitialLoads { get; private set; }

        public int RewardedLoads { get; private set; }

        public int BannerLoads { get; private set; }

        public void OnAdLoaded(LocalAdFormat format, string unitId)
        {
            switch (format)
            {
                case LocalAdFormat.Interstitial:
                    (interstitialLoaded, interstitialLoading) = (true, false);
                    Send("OnInterstitialLoadSucceeded");
                    break;
                case LocalAdFormat.Rewarded:
                    (rewardedLoaded, rewardedLoading) = (true, false);
                    Send("OnVideoLoadSucceeded");
                    break;
                default:
                    bannerLoaded = true;
                    Send("OnBannerLoadSucceeded");
                    break;
            }
        }

        /// <summary>
        /// The error text, such as "No fill", travels as the message's text. The loaded flags need
        /// no change, since a load only starts while its flag is false.
        /// </summary>
        public void OnAdLoadFailed(LocalAdFormat format, string unitId, string error)
        {
            switch (format)
            {
                case LocalAdFormat.Interstitial:
                    interstitialLoading = false;
                    Send("OnInterstitialLoadFailed", error);
                    break;
                case LocalAdFormat.Rewarded:
                    rewardedLoading = false;
                    Send("OnVideoLoadFailed", error);
                    break;
                default:
                    Send("OnBannerLoadFailed", error);
                    break;
            }
        }

        public void OnAdShown(LocalAdFormat format, string unitId) => Send(format switch
        {
            LocalAdFormat.Interstitial => "OnInterstitialOpened",
            LocalAdFormat.Rewarded => "OnVideoOpened",
            _ => "OnBannerOpened",
        });

        /// <summary>
        /// The show already used up the loaded ad, so after this failure the game must load again
        /// before another show.
        /// </summary>
        public void OnAdShowFailed(LocalAdFormat format, string unitId, string error)
        {
            if (format == LocalAdFormat.Rewarded)
            {
                rewardedShown = false;
                Send("OnVideoFailed", error);
            }
            else
            {
                Send("OnInterstitialFailed", error);
            }
        }

        public void OnAdClicked(LocalAdFormat format, string unitId) => Send(format switch
        {
            LocalAdFormat.Interstitial => "OnInterstitialClicked",
            LocalAdFormat.Rewarded => "OnVideoClicked",
            _ => "OnBannerClicked",
        });

        /// <summary>
        /// Only remembers the reward and reports the end of the video; OnAdClosed turns the memory
        /// into the rewarded or cancelled message.
        /// </summary>
        public void OnAdRewarded(string unitId)
        {
            rewardEarned = true;
            Send("OnVideoFinished");
        }

        public void OnAdClosed(LocalAdFormat format, string unitId)
        {
            if (format == LocalAdFormat.Interstitial)
            {
                Send("OnInterstitialClosed");
                return;
            }
            // Cleared before the messages go out. A video closed after 3 of its 5 seconds sends
            // OnVideoCancelled, then OnVideoClosed; one watched to the end has sent
            // OnVideoFinished and now sends OnVideoRewarded, then OnVideoClosed.
            rewardedShown = false;
            Send(rewardEarned ? "OnVideoRewarded" : "OnVideoCancelled");
            Send("OnVideoClosed");
        }

        /// <summary>
        /// Lets void methods fit the table, whose entries must return a value; the caller gets
        /// null.
        /// </summary>
        private static object? Do(Action action)
        {
            action();
            return null;
        }

        private static string Text(object?[] args, int index) => args.Length > index ? args[index] as string ?? string.Empty : string.Empty;

        private static void Send(string message, string text = "") => NativeBridge.SendMessage(Receiver, message, text);

        private void LoadInterstitial()
        {
            // Counted before the guard, so two calls in a row count 2 but start one network load.
            InterstitialLoads++;
            if (interstitialLoaded || interstitialLoading)
                return;
            // Set before the request, so that the answer, whenever it comes, is what clears it.
            interstitialLoading = true;
            LocalAdNetwork.Load(LocalAdFormat.Interstitial, Ids.Interstitial, this);
        }

        private void ShowInterstitial()
        {
            // With nothing loaded the call ends without any message to the receiver.
            if (!interstitialLoaded)
                return;
            interstitialLoaded = false;
            LocalAdNetwork.Show(LocalAdFormat.Interstitial, Ids.Interstitial, this);
        }

        private void LoadRewarded()
        {
            RewardedLoads++;
            if (rewardedLoaded || rewardedLoading)
                return;
            rewardedLoading = true;
            LocalAdNetwork.Load(LocalAdFormat.Rewarded, Ids.Rewarded, this);
        }

        private void ShowRewarded()
        {
            if (!rewardedLoaded)
                return;
            rewardedLoaded = false;
            // True from the request on, before the screen opens on a later frame, until the video
            // closes or fails to show.
            rewardedShown = true;
            // Forgets the previous video's reward; otherwise a second video closed early would
            // still send OnVideoRewarded.
            rewardEarned = false;
            LocalAdNetwork.Show(LocalAdFormat.Rewarded, Ids.Rewarded, this);
        }

        private void LoadBanner()
        {
            // Has no guard, unlike the other formats: each call reaches the network and gets its
            // own answer.
            BannerLoads++;
            LocalAdNetwork.Load(LocalAdFormat.Banner, Ids.Banner, this);
        }

        private void HideBanner()
        {
            // Read first, because hiding clears the current banner. The hide runs even with no
            // banner up, since it also cancels a show still on its way; OnBannerClosed is sent
            // only if one was up.
            var wasUp = LocalAdNetwork.Banner is not null;
            LocalAdNetwork.HideBanner();
            if (wasUp)
                Send("OnBannerClosed");
        }
    }
}
