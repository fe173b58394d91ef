/*
 * Addresses cached content in two ways: by a resource identifier with an optional variant, or by a
 * URL together with the version the caller wants. The download calls return nothing and report a
 * file transfer through separate success and failure handlers. The load calls return a request at
 * once, which the caller can watch, cancel and read the texture or bundle from, and they take one
 * handler for the end, good or bad.
 */
namespace Arbolith.Assets;

/// <summary>
/// Keeps versioned copies of remote files on the device and loads them as textures and asset bundles: named
/// resources from the "CoreAssets" configuration, and temporary resources known only by URL. Main thread only.
/// </summary>
[ServiceTypeKey("servicesFacade/servicesConfig/assetsServiceType", "Arbolith.Assets.AssetsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAssetsService : ICoreService
{
    void AddDefaultVariant(string variantIdentifier);

    List<string> GetDefaultVariants();

    bool IsDownloadingResource(string resourceIdentifier);

    bool IsDownloadingResource(string resourceIdentifier, string variantIdentifier);

    /// <summary>
    /// Null is a possible answer, so test it before reading State or Progress.
    /// </summary>
    IAssetRequest? GetCurrentDownloadRequest(string resourceIdentifier);

    IAssetRequest? GetCurrentDownloadRequest(string resourceIdentifier, string variantIdentifier);

    void CancelDownload(string resourceIdentifier);

    void CancelDownload(string resourceIdentifier, string variantIdentifier);

    /// <summary>
    /// In Cache.IsCachedVersionUpToDate a file without a readable side file is never up to date,
    /// even when the file itself exists.
    /// </summary>
    bool IsResourceUpToDate(string resourceIdentifier);

    bool IsResourceUpToDate(string resourceIdentifier, string variantIdentifier);

    void DeleteCachedResource(string resourceIdentifier);

    void DeleteCachedResource(string resourceIdentifier, string variantIdentifier);

    void DownloadResource(string resourceIdentifier);

    void DownloadResource(string resourceIdentifier, string variantIdentifier);

    /// <summary>
    /// The failed handler must accept null, since a failure can come without a request; the
    /// succeeded handler is given one.
    /// </summary>
    void DownloadResource(string resourceIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed);

    void DownloadResource(string resourceIdentifier, string variantIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed);

    /// <summary>Downloads a file known by URL into the temporary cache; an empty URL fails with no request at all.</summary>
    void DownloadTemporaryResource(string url, uint resourceVersion, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed);

    /// <summary>
    /// Cache.GetCachedFilePathForUrl accepts a newer copy: a stored version 5 satisfies a request
    /// for 3, while a stored 2 does not.
    /// </summary>
    bool IsTemporaryResourceUpToDate(string url, uint resourceVersion);

    /// <summary>
    /// Pass exactly the string used for the download, because AssetsUtility.GetTemporaryBasePath
    /// hashes the whole URL. Addresses ending in "pic.png?v=1" and "pic.png?v=2" share the name
    /// part "pic" but are hashed as different strings.
    /// </summary>
    void DeleteTemporaryResource(string url);

    string GetCachedResourcePath(string resourceIdentifier);

    /// <summary>
    /// AssetsUtility.GetVariantCachePath puts variant "hd" of "hero" at AssetBundles/hero/hd, and
    /// an empty variant at AssetBundles/hero.
    /// </summary>
    string GetCachedResourcePath(string resourceIdentifier, string variantIdentifier);

    /// <summary>
    /// Unlike the named form this may give null. A path alone proves no version, as
    /// Cache.GetCachedFilePathForUrl also returns the path of an outdated copy.
    /// </summary>
    string? GetCachedTemporaryResourcePath(string url);

    ITextureRequest LoadTexture(string resourceIdentifier);

    ITextureRequest LoadTexture(string resourceIdentifier, Action<ITextureRequest>? ended);

    /// <summary>
    /// The ended handler gets no success flag: TextureRequest raises Finished for success, failure
    /// and a cancel alike, so check IsSuccessful before using LoadedTexture.
    /// </summary>
    ITextureRequest LoadTexture(string resourceIdentifier, Action<ITextureRequest>? ended, Action<ITextureRequest>? progressUpdated);

    ITextureRequest LoadTexture(string resourceIdentifier, string variantIdentifier);

    ITextureRequest LoadTexture(string resourceIdentifier, string variantIdentifier, Action<ITextureRequest>? ended);

    ITextureRequest LoadTexture(string resourceIdentifier, string variantIdentifier, Action<ITextureRequest>? ended, Action<ITextureRequest>? progressUpdated);

    ITextureRequest LoadTemporaryTexture(string url, uint resourceVersion);

    ITextureRequest LoadTemporaryTexture(string url, uint resourceVersion, Action<ITextureRequest>? ended, Action<ITextureRequest>? progressUpdated);

    bool IsBundleUpToDate(string resourceIdentifier);

    bool IsBundleUpToDate(string resourceIdentifier, string variantIdentifier);

    IBundleRequest LoadBundle(string resourceIdentifier);

    IBundleRequest LoadBundle(string resourceIdentifier, Action<IBundleRequest>? ended);

    IBundleRequest LoadBundle(string resourceIdentifier, Action<IBundleRequest>? ended, Action<IBundleRequest>? progressUpdated);

    IBundleRequest LoadBundle(string resourceIdentifier, string variantIdentifier);

    IBundleRequest LoadBundle(string resourceIdentifier, string variantIdentifier, Action<IBundleRequest>? ended);

    IBundleRequest LoadBundle(string resourceIdentifier, string variantIdentifier, Action<IBundleRequest>? ended, Action<IBundleRequest>? progressUpdated);

    IBundleRequest LoadTemporaryBundle(string url, uint resourceVersion);

    IBundleRequest LoadTemporaryBundle(string url, uint resourceVersion, Action<IBundleRequest>? ended, Action<IBundleRequest>? progressUpdated);

    void DeleteCachedBundle(string resourceIdentifier);

    void DeleteCachedBundle(string resourceIdentifier, string variantIdentifier);

    /// <summary>
    /// Gives no AssetBundle object; the handlers of the longer forms receive the file transfer with
    /// its DestinationPath.
    /// </summary>
    void DownloadBundle(string resourceIdentifier);

    void DownloadBundle(string resourceIdentifier, string variantIdentifier);

    void DownloadBundle(string resourceIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed);

    void DownloadBundle(string resourceIdentifier, string variantIdentifier, Action<float>? progressChangedTo, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed);
}
