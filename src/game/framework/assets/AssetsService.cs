using Arbolith.FilteredLogger;
using Arbolith.Utils;
using Ropeburn.Platform.Bundles;

namespace Arbolith.Assets;

/// <summary>
/// The remote-assets service: downloads versioned files over HTTP into the cache with their side files, tells
/// whether a cached copy is up to date, deletes copies, and loads a cached, shipped or already loaded copy as a
/// texture or an asset bundle. A named variant is downloaded by one request at a time. Main thread only;
/// transfers run in the background and report back on the main thread.
/// </summary>
public sealed class AssetsService : CoreService, AssetsModule
{
    private AssetsConfigNode? configNode;
    private List<string> defaultVariants = [];

    /// <summary>The clock that ages temporary files; tests may replace it.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    private AssetsConfigNode Node => configNode ?? throw new InvalidOperationException("The assets service is not initialized");

    protected override void Initialize()
    {
        configNode = Core.Config?.GetDeserializedPropertyTree<AssetsConfigNode>(AssetsConfigNode.ConfigKey) ?? new AssetsConfigNode();
        defaultVariants = [];
        ClearCache();
    }

    protected override void Deinitialize()
    {
        defaultVariants.Clear();
        CancelAllDownloads();
        configNode = null;
    }

    /// <summary>Removes cached files that no configured variant owns, and temporary files unread for longer than the retention.</summary>
    public void ClearCache()
    {
        var cached = Cache.GetFilesInDirectory(AssetsUtility.ResourcesRelativePath);
        foreach (var resource in Node.resources)
        {
            foreach (var variant in resource.GetVariants())
            {
                if (TryVariantPath(resource, variant) is { } path)
                    cached.Remove(path);
            }
        }
        foreach (var path in cached)
        {
            Log.InfoFormat("Removed undefined assets resource from the cache: {0}", path);
            Cache.DeleteFile(path, true);
        }
        var now = Clock.GetUtcNow().UtcDateTime;
        foreach (var path in Cache.GetFilesInDirectory(AssetsUtility.TemporaryFilesRelativePath))
        {
            if (!FileUtility.FileExists(path, Cache.CacheTargetDirectory))
                continue;
            if (now - Cache.GetLastAccessTimeToFile(path) > Node.TemporaryResourcesRetentionTimeSpan)
            {
                Log.InfoFormat("Removed unused assets temporary file from the cache: {0}", path);
                Cache.DeleteFile(path, false);
            }
        }
    }

    public void CancelAllDownloads()
    {
        if (configNode is null)
            return;
        foreach (var resource in configNode.resources)
        {
            foreach (var variant in resource.GetVariants())
            {
                if (variant.DownloadRequest is { State: AssetRequestState.Downloading } r)
                    r.CancelDownload();
            }
        }
    }

    public void AddDefaultVariant(string variantIdentifier) => defaultVariants.Add(variantIdentifier);

    public List<string> GetDefaultVariants() => defaultVariants;

    public bool IsDownloadingResource(string resourceIdentifier) => Default(resourceIdentifier).Variant.IsDownloading;

    public bool IsDownloadingResource(string resourceIdentifier, string variantIdentifier) => Named(resourceIdentifier, variantIdentifier).Variant.IsDownloading;

    public IAssetRequest? GetCurrentDownloadRequest(string resourceIdentifier) => Default(resourceIdentifier).Variant.DownloadRequest;

    public IAssetRequest? GetCurrentDownloadRequest(string resourceIdentifier, string variantIdentifier) => Named(resourceIdentifier, variantIdentifier).Variant.DownloadRequest;

    public void CancelDownload(string resourceIdentifier)
    {
        var (_, variant) = Default(resourceIdentifier);
        if (variant.DownloadRequest is not { } request)
        {
            Log.WarningFormat("There is no asset download request being active for the resource: {0}.", resourceIdentifier);
            return;
        }
        if (request.State == AssetRequestState.Downloading)
            request.CancelDownload();
    }

    public void CancelDownload(string resourceIdentifier, string variantIdentifier)
    {
        var (_, variant) = Named(resourceIdentifier, variantIdentifier);
        if (variant.DownloadRequest is not { } request)
        {
            Log.WarningFormat("There is no asset download request being active for the resource: {0} with variant {1}.", resourceIdentifier, variantIdentifier);
            return;
        }
        if (request.State == AssetRequestState.Downloading)
            request.CancelDownload();
    }

    public bool IsResourceUpToDate(string resourceIdentifier) => IsUpToDate(Default(resourceIdentifier));

    public bool IsResourceUpToDate(string resourceIdentifier, string variantIdentifier) => IsUpToDate(Named(resourceIdentifier, variantIdentifier));

    public bool IsBundleUpToDate(string resourceIdentifier) => IsResourceUpToDate(resourceIdentifier);

    public bool IsBundleUpToDate(string resourceIdentifier, string variantIdentifier) => IsResourceUpToDate(resourceIdentifier, variantIdentifier);

    public void DeleteCachedResource(string resourceIdentifier) => Delete(Default(resourceIdentifier));

    public void DeleteCachedResource(string resourceIdentifier, string variantIdentifier) => Delete(Named(resourceIdentifier, variantIdentifier));

    public void DeleteCachedBundle(string resourceIdentifier) => DeleteCachedResource(resourceIdentifier);

    public void DeleteCachedBundle(string resourceIdentifier, string variantIdentifier) => DeleteCachedResource(resourceIdentifier, variantIdentifier);

    public void DownloadResource(string resourceIdentifier) => Download(Default(resourceIdentifier), null, null, null);

    public void DownloadResource(string resourceIdentifier, string variantIdentifier) => Download(Named(resourceIdentifier, variantIdentifier), null, null, null);

    public void DownloadResource(string resourceIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed) =>
        Download(Default(resourceIdentifier), progressChangedTo, succeeded, failed);

    public void DownloadResource(string resourceIdentifier, string variantIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed) =>
        Download(Named(resourceIdentifier, variantIdentifier), progressChangedTo, succeeded, failed);

    public void DownloadBundle(string resourceIdentifier) => DownloadResource(resourceIdentifier);

    public void DownloadBundle(string resourceIdentifier, string variantIdentifier) => DownloadResource(resourceIdentifier, variantIdentifier);

    public void DownloadBundle(string resourceIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed) =>
        DownloadResource(resourceIdentifier, progressChangedTo, succeeded, failed);

    public void DownloadBundle(string resourceIdentifier, string variantIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed) =>
        DownloadResource(resourceIdentifier, variantIdentifier, progressChangedTo, succeeded, failed);

    public string GetCachedResourcePath(string resourceIdentifier) => CachedPath(Default(resourceIdentifier));

    public string GetCachedResourcePath(string resourceIdentifier, string variantIdentifier) => CachedPath(Named(resourceIdentifier, variantIdentifier));

    public void DownloadTemporaryResource(string url, uint resourceVersion, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.ErrorFormat("Invalid url `{0}`.", url);
            progressChangedTo?.Invoke(1f);
            failed?.Invoke(null);
            return;
        }
        var cached = Cache.GetCachedFilePathForUrl(url, resourceVersion, out var upToDate);
        if (upToDate && cached is not null)
        {
            progressChangedTo?.Invoke(1f);
            var done = new AssetFileDownloadRequest(url, cached, resourceVersion, Node.timeout);
            done.FinishWithoutStarting(true, AssetsRequestStatusCode.Success);
            succeeded?.Invoke(done);
            return;
        }
        var basePath = ReplaceTemporaryCopy(url);
        Log.InfoFormat("Downloading resource \"{0}\" from remote server...", url);
        new AssetFileDownloadRequest(url, basePath, resourceVersion, Node.timeout).StartDownload(progressChangedTo, succeeded, failed);
    }

    public bool IsTemporaryResourceUpToDate(string url, uint resourceVersion)
    {
        Cache.GetCachedFilePathForUrl(url, resourceVersion, out var upToDate);
        return upToDate;
    }

    public void DeleteTemporaryResource(string url) => Cache.DeleteFile(AssetsUtility.GetTemporaryCachePathForUrl(url, out _), true);

    public string? GetCachedTemporaryResourcePath(string url)
    {
        var path = AssetsUtility.GetTemporaryCachePathForUrl(url, out var meta);
        return meta is null ? null : FileUtility.GetGlobalPathToFile(path, Cache.CacheTargetDirectory);
    }

    public ITextureRequest LoadTexture(string resourceIdentifier) => LoadTexture(resourceIdentifier, (Action<ITextureRequest>?)null, null);

    public ITextureRequest LoadTexture(string resourceIdentifier, Action<ITextureRequest>? ended) => LoadTexture(resourceIdentifier, ended, null);

    public ITextureRequest LoadTexture(string resourceIdentifier, Action<ITextureRequest>? ended, Action<ITextureRequest>? progressUpdated) =>
        Load(Default(resourceIdentifier), Texture(ended, progressUpdated));

    public ITextureRequest LoadTexture(string resourceIdentifier, string variantIdentifier) => LoadTexture(resourceIdentifier, variantIdentifier, null, null);

    public ITextureRequest LoadTexture(string resourceIdentifier, string variantIdentifier, Action<ITextureRequest>? ended) => LoadTexture(resourceIdentifier, variantIdentifier, ended, null);

    public ITextureRequest LoadTexture(string resourceIdentifier, string variantIdentifier, Action<ITextureRequest>? ended, Action<ITextureRequest>? progressUpdated) =>
        Load(Named(resourceIdentifier, variantIdentifier), Texture(ended, progressUpdated));

    public ITextureRequest LoadTemporaryTexture(string url, uint resourceVersion) => LoadTemporaryTexture(url, resourceVersion, null, null);

    public ITextureRequest LoadTemporaryTexture(string url, uint resourceVersion, Action<ITextureRequest>? ended, Action<ITextureRequest>? progressUpdated) =>
        LoadTemporary(url, resourceVersion, Texture(ended, progressUpdated));

    public IBundleRequest LoadBundle(string resourceIdentifier) => LoadBundle(resourceIdentifier, (Action<IBundleRequest>?)null, null);

    public IBundleRequest LoadBundle(string resourceIdentifier, Action<IBundleRequest>? ended) => LoadBundle(resourceIdentifier, ended, null);

    public IBundleRequest LoadBundle(string resourceIdentifier, Action<IBundleRequest>? ended, Action<IBundleRequest>? progressUpdated) =>
        Load(Default(resourceIdentifier), Bundle(ended, progressUpdated));

    public IBundleRequest LoadBundle(string resourceIdentifier, string variantIdentifier) => LoadBundle(resourceIdentifier, variantIdentifier, null, null);

    public IBundleRequest LoadBundle(string resourceIdentifier, string variantIdentifier, Action<IBundleRequest>? ended) => LoadBundle(resourceIdentifier, variantIdentifier, ended, null);

    public IBundleRequest LoadBundle(string resourceIdentifier, string variantIdentifier, Action<IBundleRequest>? ended, Action<IBundleRequest>? progressUpdated) =>
        Load(Named(resourceIdentifier, variantIdentifier), Bundle(ended, progressUpdated));

    public IBundleRequest LoadTemporaryBundle(string url, uint resourceVersion) => LoadTemporaryBundle(url, resourceVersion, null, null);

    public IBundleRequest LoadTemporaryBundle(string url, uint resourceVersion, Action<IBundleRequest>? ended, Action<IBundleRequest>? progressUpdated) =>
        LoadTemporary(url, resourceVersion, Bundle(ended, progressUpdated));

    public AssetsServerConfig GetServerConfig(AssetsResourceVariant variant) =>
        !string.IsNullOrEmpty(variant.customServerConfig?.url) ? variant.customServerConfig! : Node.serverConfig ?? new AssetsServerConfig();

    private static TextureRequest Texture(Action<ITextureRequest>? ended, Action<ITextureRequest>? progress)
    {
        var r = new TextureRequest();
        if (ended is not null)
            r.Finished += ended;
        if (progress is not null)
            r.ProgressUpdated += progress;
        return r;
    }

    private static BundleRequest Bundle(Action<IBundleRequest>? ended, Action<IBundleRequest>? progress)
    {
        var r = new BundleRequest();
        if (ended is not null)
            r.Finished += ended;
        if (progress is not null)
            r.ProgressUpdated += progress;
        return r;
    }

    private (AssetsResource Resource, AssetsResourceVariant Variant) Default(string resourceIdentifier)
    {
        var resource = Node.FindResource(resourceIdentifier);
        return (resource, resource.GetVariant());
    }

    private (AssetsResource Resource, AssetsResourceVariant Variant) Named(string resourceIdentifier, string variantIdentifier)
    {
        var resource = Node.FindResource(resourceIdentifier);
        return (resource, resource.GetVariant(variantIdentifier));
    }

    private static string Label(AssetsResourceVariant variant) =>
        string.IsNullOrEmpty(variant.identifier) ? string.Empty : $" variant \"{variant.identifier}\"";

    private static bool StreamingCopyUsable(AssetsResourceVariant v) =>
        !string.IsNullOrEmpty(v.streamingAssetsPath) && v.versionInStreamingAssets >= v.requiredVersion
        && FileNames.IsContainedRelativePath(v.streamingAssetsPath) && FileUtility.FileExists(v.streamingAssetsPath, TargetDirectory.StreamingAssets);

    private static bool IsUpToDate((AssetsResource Resource, AssetsResourceVariant Variant) rv) =>
        StreamingCopyUsable(rv.Variant) || Cache.IsCachedVersionUpToDate(AssetsUtility.GetVariantCachePath(rv.Resource, rv.Variant), rv.Variant.requiredVersion);

    private static void Delete((AssetsResource Resource, AssetsResourceVariant Variant) rv) =>
        Cache.DeleteFile(AssetsUtility.GetVariantCachePath(rv.Resource, rv.Variant), true);

    private static string CachedPath((AssetsResource Resource, AssetsResourceVariant Variant) rv) =>
        FileUtility.GetGlobalPathToFile(AssetsUtility.GetVariantCachePath(rv.Resource, rv.Variant), Cache.CacheTargetDirectory);

    /// <summary>The cache path of a configured variant, or null when its names could not make one.</summary>
    private static string? TryVariantPath(AssetsResource resource, AssetsResourceVariant variant)
    {
        try
        {
            return AssetsUtility.GetVariantCachePath(resource, variant);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Moves an up-to-date copy from its old location (its server path in the cache) to the variant's path.</summary>
    private static bool TryMoveLegacyCopy(AssetsResource resource, AssetsResourceVariant variant, string variantPath)
    {
        if (string.IsNullOrEmpty(variant.serverRelativePath))
            return false;
        string legacy;
        try
        {
            legacy = AssetsUtility.GetFilePathInCache(variant.serverRelativePath);
        }
        catch (ArgumentException)
        {
            return false;
        }
        if (!Cache.IsCachedVersionUpToDate(legacy, variant.requiredVersion))
            return false;
        if (legacy != variantPath)
        {
            Log.InfoFormat("Moving resource \"{0}\"{1} to the new path...", resource.identifier, Label(variant));
            Cache.MoveFile(legacy, variantPath);
        }
        return true;
    }

    private void Download((AssetsResource Resource, AssetsResourceVariant Variant) rv, Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed)
    {
        var (resource, variant) = rv;
        var server = GetServerConfig(variant);
        var url = AssetsUtility.CombineUri(server.url, variant.serverRelativePath);
        var path = AssetsUtility.GetVariantCachePath(resource, variant);
        if (IsUpToDate(rv) || TryMoveLegacyCopy(resource, variant, path))
        {
            progress?.Invoke(1f);
            var done = new AssetFileDownloadRequest(url, path, variant.requiredVersion, Node.timeout, giveExtension: false);
            done.FinishWithoutStarting(true, AssetsRequestStatusCode.Success);
            progress?.Invoke(1f);
            succeeded?.Invoke(done);
            return;
        }
        if (variant.IsDownloading)
        {
            var refused = new AssetFileDownloadRequest(url, path, variant.requiredVersion, Node.timeout, giveExtension: false);
            refused.FinishWithoutStarting(false, AssetsRequestStatusCode.AlreadyDownloading, AssetsRequestStatusCode.GetMessage(AssetsRequestStatusCode.AlreadyDownloading));
            progress?.Invoke(1f);
            failed?.Invoke(refused);
            return;
        }
        var request = new AssetRequest { State = AssetRequestState.Downloading };
        var transfer = new AssetFileDownloadRequest(url, path, variant.requiredVersion, Node.timeout, giveExtension: false);
        transfer.Transfer.DownloadProgressChangedTo += p => request.Progress = p;
        transfer.Transfer.Succeded += () =>
        {
            request.StatusCode = AssetsRequestStatusCode.Success;
            request.Finish(true);
            variant.DownloadRequest = null;
        };
        transfer.Transfer.Failed += () =>
        {
            variant.DownloadRequest = null;
            request.Error = transfer.Transfer.Error;
            request.StatusCode = AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(transfer.Transfer.StatusCode);
            request.State = AssetRequestState.Idle;
            request.Finish(false);
        };
        variant.DownloadRequest = request;
        request.FileDownloadRequest = transfer;
        Log.InfoFormat("Downloading resource \"{0}\"{1} from remote server...", resource.identifier, Label(variant));
        transfer.StartDownload(progress, succeeded, failed);
    }

    private T Load<T>((AssetsResource Resource, AssetsResourceVariant Variant) rv, T request) where T : AssetRequest
    {
        var (resource, variant) = rv;
        if (request is BundleRequest bundle && !string.IsNullOrEmpty(variant.resourceName) && AssetBundle.Find(variant.resourceName) is { } loaded)
        {
            Log.InfoFormat("Loading asset bundle \"{0}\" from memory...", variant.resourceName);
            bundle.Bundle = loaded;
            bundle.StatusCode = AssetsRequestStatusCode.Success;
            bundle.Finish(true);
            return request;
        }
        if (StreamingCopyUsable(variant))
        {
            if (variant.requiredVersion < variant.versionInStreamingAssets)
                Log.WarningFormat("Resource \"{0}\"{1} version in streaming assets is higher than required. It can cause unexpected error in future updates.", resource.identifier, Label(variant));
            Log.InfoFormat("Loading resource \"{0}\"{1} from streaming assets...", resource.identifier, Label(variant));
            AssetsResourcesLoader.LoadResourceFromFile(request, variant.streamingAssetsPath, TargetDirectory.StreamingAssets);
            return request;
        }
        var path = AssetsUtility.GetVariantCachePath(resource, variant);
        if (!TryMoveLegacyCopy(resource, variant, path) && !Cache.IsCachedVersionUpToDate(path, variant.requiredVersion))
        {
            if (variant.IsDownloading)
            {
                request.Error = "Another request is already downloading the resource variant. Check if any request is downloading the variant before starting the download. ";
                request.StatusCode = AssetsRequestStatusCode.AlreadyDownloading;
                request.State = AssetRequestState.Idle;
                request.Finish(false);
                return request;
            }
            Log.InfoFormat("Downloading resource \"{0}\"{1} from remote server...", resource.identifier, Label(variant));
            AssetsResourcesLoader.DownloadResourceFromRemoteAndLoad(request, GetServerConfig(variant), resource, variant, Node.timeout);
            return request;
        }
        Log.InfoFormat("Loading resource \"{0}\"{1} from local cache...", resource.identifier, Label(variant));
        AssetsResourcesLoader.LoadResourceFromFile(request, path, Cache.CacheTargetDirectory);
        return request;
    }

    private T LoadTemporary<T>(string url, uint version, T request) where T : AssetRequest
    {
        var cached = Cache.GetCachedFilePathForUrl(url, version, out var upToDate);
        if (upToDate && cached is not null)
        {
            Log.InfoFormat("Will load resource '{0}' from local cache under path '{1}'.", url, cached);
            AssetsResourcesLoader.LoadResourceFromFile(request, cached, Cache.CacheTargetDirectory);
            return request;
        }
        Log.InfoFormat("Will download resource '{0}' from remote server.", url);
        AssetsResourcesLoader.DownloadResourceFromRemoteAndLoad(request, ReplaceTemporaryCopy(url), url, version, Node.timeout);
        return request;
    }

    /// <summary>Removes an outdated copy of a temporary resource, so that the new download leaves exactly one pair; gives the base path to download to.</summary>
    private static string ReplaceTemporaryCopy(string url)
    {
        var existing = AssetsUtility.GetTemporaryCachePathForUrl(url, out var meta);
        if (meta is not null)
            Cache.DeleteFile(existing, false);
        return AssetsUtility.GetTemporaryBasePath(url);
    }
}
