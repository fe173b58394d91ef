using System.Collections;
using Arbolith.Utils;
using Ropeburn.Platform;
using Ropeburn.Platform.Bundles;
using Ropeburn.Platform.Web;

namespace Arbolith.Assets;

/// <summary>Chains a transfer into the cache with loading the file as a texture or an asset bundle.</summary>
public static class AssetsResourcesLoader
{
    public static void DownloadFromRemote(IAssetFileDownloadRequest transfer) => transfer.StartDownload();

    public static void DownloadFromRemote(IAssetFileDownloadRequest transfer, Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed) =>
        transfer.StartDownload(progress, succeeded, failed);

    public static void DownloadResourceFromRemoteAndLoad(AssetRequest request, string relativeSavePath, string url, uint version, int timeout)
    {
        request.State = AssetRequestState.Downloading;
        var transfer = new AssetFileDownloadRequest(url, relativeSavePath, version, timeout);
        request.FileDownloadRequest = transfer;
        transfer.StartDownload(
            p => request.Progress = p,
            done => LoadResourceFromFile(request, ((AssetFileDownloadRequest)done).RelativeSavePath, TargetDirectory.PersistentDataPath),
            failed => Fail(request, failed));
    }

    public static void DownloadResourceFromRemoteAndLoad(AssetRequest request, AssetsServerConfig serverConfig, AssetsResource resource, AssetsResourceVariant variant, int timeout)
    {
        var path = AssetsUtility.GetVariantCachePath(resource, variant);
        request.State = AssetRequestState.Downloading;
        variant.DownloadRequest = request;
        var transfer = new AssetFileDownloadRequest(AssetsUtility.CombineUri(serverConfig.url, variant.serverRelativePath), path, variant.requiredVersion, timeout, giveExtension: false);
        request.FileDownloadRequest = transfer;
        transfer.StartDownload(
            p => request.Progress = p,
            _ =>
            {
                LoadResourceFromFile(request, path, TargetDirectory.PersistentDataPath);
                variant.DownloadRequest = null;
            },
            failed =>
            {
                variant.DownloadRequest = null;
                Fail(request, failed);
            });
    }

    public static void LoadResourceFromFile(AssetRequest request, string relativePath, TargetDirectory targetDirectory)
    {
        request.State = AssetRequestState.Loading;
        switch (request)
        {
            case BundleRequest bundle:
                if (Core.ActorHost is { } host)
                {
                    host.StartRoutine(LoadBundleFromFile(bundle, relativePath, targetDirectory));
                }
                else
                {
                    bundle.Error = "Asset bundles load on the framework's host, which is not running.";
                    bundle.StatusCode = AssetsRequestStatusCode.ResourceLoadFailed;
                    bundle.Finish(false);
                }
                break;
            case TextureRequest texture:
                LoadTexture(texture, relativePath, targetDirectory);
                break;
            default:
                request.State = AssetRequestState.Idle;
                Exceptions.Throw(new ArgumentException($"Unsupported AssetRequest type: {request.GetType().FullName}."));
                break;
        }
    }

    public static IEnumerator LoadBundleFromFile(BundleRequest request, string relativePath, TargetDirectory targetDirectory)
    {
        var load = AssetBundle.LoadFromFileAsync(FileUtility.GetGlobalPathToFile(relativePath, targetDirectory));
        while (!load.IsDone && !Core.IsDeinitializing)
        {
            request.Progress = load.Progress;
            yield return null;
        }
        if (Core.IsDeinitializing)
        {
            // Cut off by the framework's shut-down: the request fails rather than report a bundle it never got.
            while (!load.IsDone)
                yield return null;
            load.AssetBundle?.Unload(false);
            request.Bundle = null;
            request.Progress = 0f;
            request.Error = "The asset bundle load was cut off by the framework's deinitialization.";
            request.StatusCode = AssetsRequestStatusCode.ResourceLoadFailed;
            request.Finish(false);
            yield break;
        }
        request.Bundle = load.AssetBundle;
        if (request.Bundle is null)
        {
            request.Error = "Requested asset bundle cannot be loaded. Make sure it has not been loaded already.";
            request.StatusCode = AssetsRequestStatusCode.ResourceLoadFailed;
        }
        else
        {
            request.StatusCode = AssetsRequestStatusCode.Success;
        }
        request.Finish(request.StatusCode == AssetsRequestStatusCode.Success);
    }

    public static void LoadTexture(TextureRequest request, string relativePath, TargetDirectory targetDirectory)
    {
        var texture = LoadTexture(FileUtility.GetGlobalPathToFile(relativePath, targetDirectory));
        request.LoadedTexture = texture;
        if (texture is null)
        {
            request.Error = "Requested texture cannot be loaded. Make sure it is encoded as jpg or png.";
            request.StatusCode = AssetsRequestStatusCode.ResourceLoadFailed;
            request.Finish(false);
            return;
        }
        request.StatusCode = AssetsRequestStatusCode.Success;
        request.Finish(true);
    }

    public static Ropeburn.Platform.Rendering.Texture2D? LoadTexture(string absolutePath)
    {
        try
        {
            return DataFiles.FileExists(absolutePath) ? ImageDecoder.Decode(DataFiles.ReadFile(absolutePath), Path.GetFileName(absolutePath)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Fail(AssetRequest request, IAssetFileDownloadRequest transfer)
    {
        request.Error = transfer.Error;
        request.StatusCode = transfer.StatusCode;
        request.State = AssetRequestState.Idle;
        request.Finish(false);
    }
}
