using Ropeburn.Content.Levels;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.StandIns.Sdk.Ads;

namespace Ropeburn.Content.Sdk.Ads;

/// <summary>Developer scenes that put the local ad screen over the first level, one format each, to look at them.</summary>
public static class AdsPreviewScene
{
    public const string Banner = "AdsPreviewBanner";
    public const string Interstitial = "AdsPreviewInterstitial";
    public const string Rewarded = "AdsPreviewRewarded";

    /// <summary>How long the level plays before the ad comes up.</summary>
    public const float DelaySeconds = 1f;

    public static void Register()
    {
        Scenes.Register(Banner, static scene => Build(scene, LocalAdFormat.Banner));
        Scenes.Register(Interstitial, static scene => Build(scene, LocalAdFormat.Interstitial));
        Scenes.Register(Rewarded, static scene => Build(scene, LocalAdFormat.Rewarded));
    }

    private static void Build(Scene scene, LocalAdFormat format)
    {
        // Started straight into this scene, the framework is not up yet; its translations are wanted here.
        if (!Arbolith.Core.IsInitialized)
            Arbolith.Core.Initialize();
        LevelScene.Build(scene, 0);
        var host = new SceneObject("AdsPreview").AddComponent<EmptyActor>();
        host.InvokeAfter(() =>
        {
            if (format == LocalAdFormat.Banner)
                LocalAdNetwork.ShowBanner("preview-banner", Listener.Instance);
            else
                LocalAdNetwork.Show(format, "preview-" + format.ToString().ToLowerInvariant(), Listener.Instance);
        }, DelaySeconds);
    }

    // Nobody pays anything here: the preview only shows the screen.
    private sealed class Listener : ILocalAdListener
    {
        public static readonly Listener Instance = new();

        public void OnAdLoaded(LocalAdFormat format, string unitId)
        {
        }

        public void OnAdLoadFailed(LocalAdFormat format, string unitId, string error)
        {
        }

        public void OnAdShown(LocalAdFormat format, string unitId)
        {
        }

        public void OnAdShowFailed(LocalAdFormat format, string unitId, string error)
        {
        }

        public void OnAdClicked(LocalAdFormat format, string unitId)
        {
        }

        public void OnAdRewarded(string unitId)
        {
        }

        public void OnAdClosed(LocalAdFormat format, string unitId)
        {
        }
    }
}
