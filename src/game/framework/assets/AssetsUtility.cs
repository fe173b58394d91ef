using System.Globalization;
using Arbolith.Utils;

namespace Arbolith.Assets;

/// <summary>Paths of the assets cache and download addresses. No name from a URL, the configuration or a side file leads outside the cache folders.</summary>
public static class AssetsUtility
{
    public const string ResourcesRelativePath = "AssetBundles";
    public const string TemporaryFilesRelativePath = "Temp";

    /// <summary>The extensions a cached file may carry.</summary>
    public static readonly string[] KnownExtensions = [".mp4", ".html", ".png", ".gif", ".jpg"];

    public static string GetFilePathInCache(string relativePath)
    {
        var trimmed = relativePath.TrimStart('/', Path.DirectorySeparatorChar);
        if (!FileNames.IsContainedRelativePath(trimmed))
            throw new ArgumentException($"The cache path \"{relativePath}\" would lead outside the assets cache.");
        return Path.Combine(ResourcesRelativePath, trimmed);
    }

    public static string GetVariantCachePath(AssetsResource resource, AssetsResourceVariant variant) =>
        string.IsNullOrEmpty(variant.identifier)
            ? GetFilePathInCache(Checked(resource.identifier))
            : GetFilePathInCache(Path.Combine(Checked(resource.identifier), Checked(variant.identifier)));

    /// <summary>"Temp/name_hash" plus the extension its side file records; <paramref name="metadata"/> is that side file's record, or null.</summary>
    public static string GetTemporaryCachePathForUrl(string url, out AssetMetadata? metadata)
    {
        var basePath = GetTemporaryBasePath(url);
        metadata = Cache.TryLoadFileMeta(basePath + Cache.MetaExtension, Cache.CacheTargetDirectory);
        return basePath + SafeExtension(metadata?.fileExtension);
    }

    /// <summary>The temporary path of a URL without any extension.</summary>
    public static string GetTemporaryBasePath(string url)
    {
        var segment = url[(url.LastIndexOf('/') + 1)..];
        var dot = segment.LastIndexOf('.');
        var name = dot >= 0 ? segment[..dot] : segment;
        var hash = UrlHash(url);
        var abs = hash == int.MinValue ? hash : Math.Abs(hash);
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}_{3}", TemporaryFilesRelativePath, Path.DirectorySeparatorChar, FileNames.Safe(name), abs);
    }

    /// <summary>A 32-bit hash of the URL's UTF-16 units, the same on every run and every machine.</summary>
    public static int UrlHash(string url)
    {
        unchecked
        {
            int h1 = 5381, h2 = 5381;
            for (var i = 0; i < url.Length; i += 2)
            {
                h1 = (h1 * 33) ^ url[i];
                if (i + 1 >= url.Length)
                    break;
                h2 = (h2 * 33) ^ url[i + 1];
            }
            return h1 + (h2 * 1566083941);
        }
    }

    /// <summary>The server's base address and a relative path, joined by exactly one slash.</summary>
    public static string CombineUri(string? baseUri, string? relativeUri)
    {
        if (string.IsNullOrEmpty(baseUri))
            throw new ArgumentException("Server url cannot be empty.");
        return baseUri.TrimEnd('/') + "/" + (relativeUri ?? string.Empty).TrimStart('/');
    }

    /// <summary>A recorded extension when it is one that the cache gives files, else none.</summary>
    public static string SafeExtension(string? extension) => extension is not null && Array.IndexOf(KnownExtensions, extension) >= 0 ? extension : string.Empty;

    private static string Checked(string identifier)
    {
        if (string.IsNullOrEmpty(identifier) || !FileNames.IsContainedRelativePath(identifier) || identifier.Contains('/') || identifier == ".")
            throw new ArgumentException($"\"{identifier}\" cannot name a file of the assets cache.");
        return identifier;
    }
}
