/*
 * Connects the waterfall source, the unit controllers, the ad filter, the downloads and the
 * tracking targets behind one service. Initialize reads the configuration, creates the source,
 * prepares targets, filter and controllers, and starts the source last, because it feeds
 * waterfalls into everything before it. Callers then ask for an ad by unit and placement, and the
 * request goes to that unit's controller. Impressions and clicks come back through
 * ExecuteImpression and ExecuteClickAsync, which offer them to the targets in descending priority
 * until one answers true.
 */
using Arbolith.Assets;
using Arbolith.FilteredLogger;
using Arbolith.Privacy;
using Arbolith.Utils;

namespace Arbolith.CrossPromo;

/// <summary>
/// The framework service through which the game gets house ads of the publisher's own apps: one controller per
/// ad unit fed by a waterfall source named in the "CrossPromo" configuration, the creative downloads, the
/// installed-app filter, and the impression and click targets found among the program's classes. Main thread.
/// It stays uninitialized when its source cannot be made; every query then finds no ad.
/// </summary>
[RequiredServices(typeof(IAssetsService))]
[InitializeAfterServices(typeof(IConsentService))]
public class CrossPromoService : ICoreService
{
    /// <summary>
    /// Null until Initialize reads the node and again after Deinitialize. It is also held when
    /// creating the source failed, so a non-null value does not mean the service is initialized;
    /// IsInitialized tells that.
    /// </summary>
    private CrossPromoConfigNode? configNode;
    private readonly IAdUnitController embeddedSquareController;
    private readonly IAdUnitController interstitialController;
    private readonly IAdUnitController bannerController;
    private readonly IAdUnitController rewardedController;
    private readonly IAdFilter adFilter;
    private readonly List<IImpressionTarget> impressionTargets = [];
    private readonly List<IClickTarget> clickTargets = [];

    public CrossPromoService()
    {
        embeddedSquareController = new EmbeddedSquareController();
        interstitialController = new InterstitialController();
        bannerController = new BannerController();
        rewardedController = new RewardedController();
        adFilter = new LocalAdFilter();
        AssetsDownloadManager = new AssetsDownloadManager();
        // Controllers pass this reference to the queues they build, which use it to reach the
        // filter and the download manager. It has to be set before any waterfall arrives.
        foreach (var c in (ReadOnlySpan<IAdUnitController>)[embeddedSquareController, interstitialController, bannerController, rewardedController])
        {
            if (c is AdUnitControllerBase owned)
                owned.Service = this;
        }
    }

    public IWaterfallsSource? WaterfallsSource { get; private set; }

    public virtual bool IsInitialized { get; private set; }

    public AssetsDownloadManager AssetsDownloadManager { get; }

    /// <summary>The impression targets in the order they are tried.</summary>
    public IReadOnlyList<IImpressionTarget> ImpressionTargets => impressionTargets;

    /// <summary>The click targets in the order they are tried.</summary>
    public IReadOnlyList<IClickTarget> ClickTargets => clickTargets;

    /// <summary>
    /// The explicit interface methods hold the state checks and the protected virtual ones do the
    /// work, so an override need not repeat the checks.
    /// </summary>
    void ICoreServiceBase.Initialize()
    {
        if (IsInitialized)
        {
            Log.WarningFormat("Cannot initialize service of type '{0}'. It's already initialized.", GetType().FullName);
            return;
        }
        Initialize();
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!IsInitialized)
        {
            // A service whose set-up failed may still hold a source that waits for consent.
            WaterfallsSource?.Deinitialize();
            Log.WarningFormat("Cannot deinitialize service of type '{0}'. It is not initialized.", GetType().FullName);
            return;
        }
        Deinitialize();
    }

    protected virtual void Initialize()
    {
        if (Core.Config is not { } config || !config.ContainsPropertyTreeKey(CrossPromoConfigNode.ConfigNodeKey))
        {
            // An application that does not configure cross-promotion simply has no house ads.
            Log.Info("[CP] The configuration has no \"CrossPromo\" node; no house ads in this run.");
            return;
        }
        configNode = config.GetDeserializedPropertyTree<CrossPromoConfigNode>(CrossPromoConfigNode.ConfigNodeKey);
        // Set before the source starts, so the limit is in place when the first waterfall queues
        // its downloads.
        AssetsDownloadManager.MaximumActiveDownloads = configNode.maximumConcurrentDownloads;
        if (string.IsNullOrEmpty(configNode.waterfallsSource))
        {
            Log.Error("Could not initialize Cross Promo service. The waterfall source is not set!");
            return;
        }
        if (CreateSource(configNode.waterfallsSource) is not { } source)
        {
            Log.Error("Could not initialize Cross Promo service. The waterfall source instance type is not assignable to IWaterfallsSource!");
            return;
        }
        WaterfallsSource = source;
        // Set before the remaining steps, so that if one of them throws, a later Deinitialize
        // still runs the full shut-down.
        IsInitialized = true;
        foreach (var type in ReflectionUtility.GetInheritingTypes(typeof(IImpressionTarget)))
        {
            if (ReflectionUtility.CreateInstance(type) is IImpressionTarget target)
            {
                // Added before its own Initialize, so shut-down also reaches a target whose set-up
                // threw.
                impressionTargets.Add(target);
                target.Initialize();
            }
        }
        // Comparing b with a sorts from high to low: priorities 0, -1000 and 50 become 50, 0,
        // -1000. List.Sort is not stable, so targets of equal priority have no guaranteed order.
        impressionTargets.Sort(static (a, b) => b.Priority.CompareTo(a.Priority));
        foreach (var type in ReflectionUtility.GetInheritingTypes(typeof(IClickTarget)))
        {
            if (ReflectionUtility.CreateInstance(type) is IClickTarget target)
            {
                clickTargets.Add(target);
                target.Initialize();
            }
        }
        clickTargets.Sort(static (a, b) => b.Priority.CompareTo(a.Priority));
        // Queues ask the filter before they choose a download, so it must be ready before the
        // source delivers anything.
        adFilter.Initialize();
        embeddedSquareController.Initialize();
        bannerController.Initialize();
        interstitialController.Initialize();
        rewardedController.Initialize();
        // Must stay last: the source may call SetWaterfallsData on a controller at once, and that
        // reads the unit's configuration, asks the filter and starts downloads.
        source.Initialize(GetAdUnitController);
    }

    protected virtual void Deinitialize()
    {
        // The source goes first because it holds the accessor through which it feeds the
        // controllers being shut down below.
        WaterfallsSource?.Deinitialize();
        foreach (var t in impressionTargets)
            t.Deinitialize();
        impressionTargets.Clear();
        foreach (var t in clickTargets)
            t.Deinitialize();
        clickTargets.Clear();
        embeddedSquareController.Deinitialize();
        bannerController.Deinitialize();
        interstitialController.Deinitialize();
        rewardedController.Deinitialize();
        adFilter.Deinitialize();
        AssetsDownloadManager.StopAllDownloads();
        IsInitialized = false;
        // From here the default placement is null.
        configNode = null;
    }

    /// <summary>
    /// With no configuration the default placement is null, and the overload below answers false
    /// for it.
    /// </summary>
    public bool IsAdAvailable(AdUnit adUnit) => IsAdAvailable(adUnit, DefaultPlacement(adUnit));

    public bool IsAdAvailable(AdUnit adUnit, string? placement)
    {
        // Without a held configuration (before start-up, after shut-down, or after a failed one) nothing is offered.
        if (!IsInitialized || string.IsNullOrEmpty(placement))
            return false;
        // A unit outside the enum does not give false here: GetAdUnitController throws
        // ArgumentOutOfRangeException.
        return GetAdUnitController(adUnit) is { } c && c.IsAdAvailableForPlacement(placement);
    }

    public bool IsAdAvailable<T>() where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)));

    public bool IsAdAvailable<T>(string? placement) where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)), placement);

    public IAd? GetAd(AdUnit adUnit) => GetAd(adUnit, DefaultPlacement(adUnit));

    public IAd? GetAd(AdUnit adUnit, string? placement)
    {
        // The same conditions as in IsAdAvailable, with null in place of false. A caller must
        // still expect null after these pass, because the controller may have nothing ready.
        if (!IsInitialized || string.IsNullOrEmpty(placement))
            return null;
        return GetAdUnitController(adUnit)?.GetAdForPlacement(placement);
    }

    /// <summary>
    /// The cast gives null both when there is no ad and when the controller returns an ad of
    /// another type.
    /// </summary>
    public T? GetAd<T>() where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T))) as T;

    public T? GetAd<T>(string? placement) where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T)), placement) as T;

    /// <summary>
    /// Matches the exact type only. IAd itself satisfies the generic constraints above but throws
    /// ArgumentException here, so GetAd&lt;IAd&gt;() fails at run time.
    /// </summary>
    public static AdUnit ConvertTypeToAdUnit(Type type)
    {
        if (type == typeof(Banner))
            return AdUnit.Banner;
        if (type == typeof(EmbeddedSquare))
            return AdUnit.EmbeddedSquare;
        if (type == typeof(Interstitial))
            return AdUnit.Interstitial;
        if (type == typeof(Rewarded))
            return AdUnit.Rewarded;
        throw new ArgumentException($"Unsupported ad type: {type}");
    }

    public IAdUnitController GetAdUnitController(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => embeddedSquareController,
        AdUnit.Banner => bannerController,
        AdUnit.Interstitial => interstitialController,
        AdUnit.Rewarded => rewardedController,
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit)),
    };

    /// <summary>The unit's settings; null when no configuration is held.</summary>
    public AdUnitConfiguration? GetAdUnitConfiguration(AdUnit adUnit)
    {
        // With no node a known unit gives null, while a value outside the enum throws either way.
        var node = configNode;
        return adUnit switch
        {
            AdUnit.EmbeddedSquare => node?.embeddedSquareConfiguration,
            AdUnit.Banner => node?.bannerConfiguration,
            AdUnit.Interstitial => node?.interstitialConfiguration,
            AdUnit.Rewarded => node?.rewardedConfiguration,
            _ => throw new ArgumentOutOfRangeException(nameof(adUnit)),
        };
    }

    /// <summary>
    /// Queues call this while holding their own lock, so a slow filter delays every other call on
    /// that queue.
    /// </summary>
    public bool CanShowAd(AdFilterArgs args) => adFilter.CanShowAd(args);

    /// <summary>Moves the placement's queue on and offers the impression to the targets; never awaited by the ad.</summary>
    public void ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info) => Detached.Run(() => ImpressAsync(adUnit, info), "impression dispatch");

    /// <summary>Offers the click to the targets in priority order; the task always completes normally.</summary>
    public async Task ExecuteClickAsync(AdUnit adUnit, DisplayedAdInfo info)
    {
        try
        {
            var handled = false;
            // Stops at the first target that answers true; with no targets the loop is skipped and
            // the warning below is logged.
            for (var i = 0; i < clickTargets.Count && !handled; i++)
            {
                try
                {
                    handled = await clickTargets[i].ExecuteClick(adUnit, info);
                }
                catch (Exception e)
                {
                    // A target that throws leaves handled false, so the next one is tried. If a
                    // target of priority 0 fails, DefaultClickTarget at -1000 can still open the
                    // address.
                    Log.WarningFormat("[cp] Error when processing click.\n{0}", e);
                }
            }
            if (!handled)
                Log.Warning("[cp] Could not find suitable target for invoking click!");
        }
        catch (Exception e)
        {
            Log.ErrorFormat("[cp] Unexpected error while processing click.\n {0}.", e.ToString());
        }
    }

    private async Task ImpressAsync(AdUnit adUnit, DisplayedAdInfo info)
    {
        // Runs before the first await, so the queue has moved on by the time ExecuteImpression
        // returns. Recording can take far longer: DefaultImpressionTarget alone makes up to three
        // requests with 15-second time-outs, about 45 seconds.
        GetAdUnitController(adUnit).AdvanceQueue(info.placementIdentifier);
        for (var i = 0; i < impressionTargets.Count; i++)
        {
            try
            {
                // The first true ends the dispatch, so one impression is not recorded by two
                // targets that both accept it. False or an exception passes it to the next.
                if (await impressionTargets[i].ExecuteImpression(adUnit, info))
                    return;
            }
            catch (Exception e)
            {
                Log.WarningFormat("[cp] Error when processing impression.\n{0}", e);
            }
        }
        // Reached only when no target answered true, which includes an empty list. The queue has
        // still moved on.
        Log.Warning("[cp] Could not find suitable target for impression!");
    }

    private string? DefaultPlacement(AdUnit adUnit) => GetAdUnitConfiguration(adUnit)?.defaultPlacementIdentifier;

    private static IWaterfallsSource? CreateSource(string typeName)
    {
        // Only a class of our own that is a source is made: the name comes from configuration that a patch can change.
        var type = ReflectionUtility.GetTypeIncludingFormerNames(typeName);
        // An unknown name, a type that is not a source, an abstract type and an unregistered one
        // all give null, which Initialize logs as the same error before it leaves the service
        // uninitialized.
        if (type is null || !typeof(IWaterfallsSource).IsAssignableFrom(type) || type.IsAbstract || !ReflectionUtility.IsRegistered(type))
            return null;
        return ReflectionUtility.CreateInstance(type) as IWaterfallsSource;
    }
}
