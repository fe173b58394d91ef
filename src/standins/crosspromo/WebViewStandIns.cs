/*
 * Registers native classes on the bridge so that calls meant for the publisher's ad views reach
 * local code. A show, hide or unload call is queued through Run, and its action then changes
 * Banner or FullScreen and reports the outcome. Banner and interstitial events go out as messages
 * to named receivers, while rewarded events go to the listener passed in the call, through Tell.
 * Register has to run before the bridge can find these classes. Banner and full-screen views use
 * separate slots, so one of each can be up together.
 */
using System.Text.Json;
using Ropeburn.Platform;
using Ropeburn.Platform.Bridge;

namespace Ropeburn.StandIns.CrossPromo;

/// <summary>
/// The desktop's stand-ins for the publisher's three cross-promotion web views and for the package manager the
/// installed-app filter asks. The views draw the downloaded creative over the game (<see cref="CreativeOverlay"/>)
/// and send the native layer's messages, always on a later frame; the rewarded view grants only when it was
/// watched to the end. The host page is never run.
/// </summary>
public static class WebViewStandIns
{
    public const string BannerClass = "com.northgale.crosspromotion.WebViewBanner";
    public const string InterstitialClass = "com.northgale.crosspromotion.WebViewInterstitial";
    public const string RewardedClass = "com.northgale.crosspromotion.WebViewRewarded";
    public const string BannerReceiver = "core_CrossPromo_banners";
    public const string InterstitialReceiver = "core_CrossPromo_Interstitials";
    public const string ActivityHolderClass = "com.ropeburn.stage.StagePlayer";
    /// <summary>
    /// The property of a display document whose string value is the path of the creative's file.
    /// </summary>
    public const string AssetPathKey = "$asset_path_0$";

    /// <summary>
    /// Guards listenerChain only; Banner and FullScreen are changed without it, in the actions and
    /// view events.
    /// </summary>
    private static readonly object Gate = new();
    /// <summary>
    /// The tail of the queue of listener calls; it starts completed, so the first call has nothing
    /// to wait for.
    /// </summary>
    private static Task listenerChain = Task.CompletedTask;

    /// <summary>The loaded banner (shown or hidden), if any.</summary>
    public static CreativeOverlay? Banner { get; private set; }

    /// <summary>The open interstitial or rewarded view, if any.</summary>
    public static CreativeOverlay? FullScreen { get; private set; }

    public static void Register()
    {
        var banner = new NativeClassDefinition(BannerClass);
        // Argument 0 is the ad's id and argument 2 its display document; argument 1 is not read.
        banner.StaticMethods["ShowBanner"] = a => Run(() => ShowBanner(Text(a, 0), Text(a, 2)));
        banner.StaticMethods["HideBanner"] = _ => Run(() => Banner?.SetVisible(false));
        banner.StaticMethods["UnloadBanner"] = _ => Run(UnloadBanner);
        NativeBridge.Register(banner);
        var interstitial = new NativeClassDefinition(InterstitialClass);
        interstitial.StaticMethods["ShowInterstitial"] = a => Run(() => ShowInterstitial(Text(a, 0), Text(a, 2)));
        NativeBridge.Register(interstitial);
        var rewarded = new NativeClassDefinition(RewardedClass);
        rewarded.StaticMethods["ShowRewarded"] = a =>
        {
            // A missing argument or one of another type gives null; the ad still shows, but Tell
            // then reports nothing.
            var listener = a.Length > 3 ? a[3] as NativeListener : null;
            return Run(() => ShowRewarded(Text(a, 0), Text(a, 2), listener));
        };
        NativeBridge.Register(rewarded);
        // An activity holder registered earlier is kept, so its package manager answers instead of
        // this one.
        if (!NativeBridge.IsRegistered(ActivityHolderClass))
            NativeBridge.Register(ActivityHolder());
    }

    /// <summary>The content file named by a display document, or empty when the document names none.</summary>
    public static string ContentPath(string document)
    {
        // For example, {"$asset_path_0$":"ads/a.png"} gives ads/a.png, while an array, a missing
        // key or a number as the value gives empty. Empty text is not valid JSON, so it ends in
        // the catch.
        try
        {
            using var json = JsonDocument.Parse(document);
            return json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty(AssetPathKey, out var p) && p.ValueKind == JsonValueKind.String
                ? p.GetString() ?? string.Empty
                : string.Empty;
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }

    private static object? Run(Action action)
    {
        // The native views answer on a later frame, never inside the call.
        MainThread.Run(action);
        return null;
    }

    /// <summary>
    /// A missing, null or non-string argument reads as empty, so the actions never get a null text.
    /// </summary>
    private static string Text(object?[] args, int index) => index < args.Length ? args[index] as string ?? string.Empty : string.Empty;

    private static void ShowBanner(string id, string document)
    {
        // With the same id the document is not read again: a new creative under that id appears
        // only after an unload.
        if (Banner is { } loaded && loaded.AdId == id)
        {
            // The rotation shows its banner again after hiding it: the same view comes back, nothing is overridden.
            loaded.SetVisible(true);
            NativeBridge.SendMessage(BannerReceiver, "OnBannerShown", id);
            return;
        }
        // The old banner goes before the new file is checked, so a failed show leaves no banner at
        // all.
        if (Banner is { } previous)
        {
            NativeBridge.SendMessage(BannerReceiver, "OnBannerOverriden", previous.AdId);
            previous.Remove();
            Banner = null;
        }
        var path = ContentPath(document);
        if (!DataFiles.FileExists(path))
        {
            NativeBridge.SendMessage(BannerReceiver, "OnBannerFailedToShow", id);
            return;
        }
        var view = CreativeOverlay.Create(CreativeKind.Banner, id, path);
        view.ClickedArea += () => NativeBridge.SendMessage(BannerReceiver, "OnBannerClicked", id);
        // Closing only hides the view. Banner stays set, so the next show of this id takes the
        // short path above.
        view.Closed += () => view.SetVisible(false);
        Banner = view;
        NativeBridge.SendMessage(BannerReceiver, "OnBannerShown", id);
    }

    private static void UnloadBanner()
    {
        if (Banner is not { } view)
            return;
        Banner = null;
        view.Remove();
        NativeBridge.SendMessage(BannerReceiver, "OnBannerUnloaded", view.AdId);
    }

    private static void ShowInterstitial(string id, string document)
    {
        var path = ContentPath(document);
        // Interstitial and rewarded views share one slot: a request made while either is open
        // fails and leaves the open one alone.
        if (FullScreen is not null || !DataFiles.FileExists(path))
        {
            NativeBridge.SendMessage(InterstitialReceiver, "OnAdFailedToShow", id);
            return;
        }
        var view = CreativeOverlay.Create(CreativeKind.Interstitial, id, path);
        view.ClickedArea += () => NativeBridge.SendMessage(InterstitialReceiver, "OnAdClicked", id);
        view.Closed += () =>
        {
            // The slot is freed before the message is sent, so a show requested in answer to it is
            // not refused.
            CloseFullScreen(view);
            NativeBridge.SendMessage(InterstitialReceiver, "OnAdHidden", id);
        };
        FullScreen = view;
        NativeBridge.SendMessage(InterstitialReceiver, "OnAdShown", id);
    }

    private static void ShowRewarded(string id, string document, NativeListener? listener)
    {
        var path = ContentPath(document);
        if (FullScreen is not null || !DataFiles.FileExists(path))
        {
            // A failed show still sends both events, in this order, so the listener hears an end,
            // with "false" for no reward.
            Tell(listener, id, "shown", "false");
            Tell(listener, id, "hidden", "false");
            return;
        }
        var view = CreativeOverlay.Create(CreativeKind.Rewarded, id, path);
        view.ClickedArea += () => Tell(listener, id, "click", string.Empty);
        view.Closed += () =>
        {
            CloseFullScreen(view);
            // Watched is read after the view has been removed, so it must keep its value past
            // Remove.
            Tell(listener, id, "hidden", view.Watched ? "true" : "false");
        };
        FullScreen = view;
        Tell(listener, id, "shown", "true");
    }

    private static void CloseFullScreen(CreativeOverlay view)
    {
        // Only the view that holds the slot clears it, so closing another view cannot drop the
        // current one.
        if (FullScreen == view)
            FullScreen = null;
        view.Remove();
    }

    /// <summary>The native rewarded view calls its listener on a thread of its own, one event after another.</summary>
    private static void Tell(NativeListener? listener, string id, string eventId, string data)
    {
        if (listener is null)
            return;
        lock (Gate)
        {
            // Each call is appended to the one before, so "shown" reaches the listener before
            // "hidden" even on thread-pool threads. The lock keeps two callers from continuing the
            // same tail, which would let their events overlap. All listeners share this chain, so
            // a slow one delays the rest.
            listenerChain = listenerChain.ContinueWith(_ =>
            {
                try
                {
                    listener.Invoke("OnAdEventReceived", id, eventId, data);
                }
                catch (NativeBridgeException e)
                {
                    EngineLog.Exception(e, "rewarded web view listener");
                }
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>
    /// The game walks from currentActivity through getPackageManager to getLaunchIntentForPackage,
    /// where a null intent means not installed. The list is asked at each call, so later changes to
    /// InstalledApps count.
    /// </summary>
    private static NativeClassDefinition ActivityHolder()
    {
        var packageManager = new NativeInstance("android.content.pm.PackageManager");
        packageManager.Methods["getLaunchIntentForPackage"] = a =>
            InstalledApps.Contains(Text(a, 0)) ? new NativeInstance("android.content.Intent") : null;
        var activity = new NativeInstance("android.app.Activity");
        activity.Methods["getPackageManager"] = _ => packageManager;
        var holder = new NativeClassDefinition(ActivityHolderClass);
        holder.StaticFields["currentActivity"] = activity;
        return holder;
    }
}
