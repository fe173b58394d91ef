/*
 * Checks the asset cache on disk, where a file counts as cached once a .meta side file with its
 * version, type and extension lies beside it. Both scenarios run through FreshGame.Run, prepare an
 * empty configuration and then use the static Cache class directly, without initializing Core.
 * Within a scenario each step builds on the files the earlier ones left, so the order of the steps
 * matters.
 */
using Arbolith.Assets;
using Arbolith.Utils;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class AssetCacheTests
{
    [Fact]
    public void Only_a_file_beside_its_side_file_counts_and_a_higher_version_is_up_to_date_with_a_warning() => FreshGame.Run(typeof(AssetCacheTests), nameof(Versions));

    public static void Versions()
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare("{}");
        // This constant hides System.IO.Path inside the method, which is why the class is written
        // with its full name below.
        const string Path = "AssetBundles/level1/hd";
        var missing = Assert.Throws<InvalidOperationException>(() => Cache.CreateFileMeta(Path, 3, null, string.Empty));
        Assert.Equal("Meta file cannot be created for non existing file: \"AssetBundles/level1/hd\".", missing.Message);

        // The file alone is not cached: never up to date, no version, not listed, not moved.
        FileUtility.WriteTextFile(Path, "bundle", Cache.CacheTargetDirectory);
        // The required version is 0, the lowest possible, so the answer can only be false because
        // the side file is missing.
        Assert.False(Cache.IsCachedVersionUpToDate(Path, 0));
        Assert.Equal("File \"AssetBundles/level1/hd\" could not be found in cache.", Assert.Throws<FileNotFoundException>(() => Cache.GetFileVersion(Path)).Message);
        Assert.Empty(Cache.GetFilesInDirectory("AssetBundles"));
        Cache.MoveFile(Path, "AssetBundles/elsewhere");
        Assert.True(FileUtility.FileExists(Path, Cache.CacheTargetDirectory));

        Cache.CreateFileMeta(Path, 3, "application/zip", string.Empty);
        // The text is compared exactly, so renaming or reordering a metadata field fails here.
        Assert.Equal("{\"fileVersion\":3,\"mimeType\":\"application/zip\",\"fileExtension\":\"\"}", FileUtility.ReadTextFile(Path + ".meta", Cache.CacheTargetDirectory));
        Assert.Equal([System.IO.Path.Combine("AssetBundles", "level1", "hd")], Cache.GetFilesInDirectory("AssetBundles"));
        Assert.True(Cache.IsCachedVersionUpToDate(Path, 3));
        Assert.Equal(0, log.Count(LogSeverity.Warning, "Cached resource 'AssetBundles/level1/hd' version is higher than required. It can cause unexpected error in future updates."));
        // A stored version satisfies any requirement up to itself: with 3 stored, 3 passes
        // silently, 2 passes with one warning, and 4 fails.
        Assert.True(Cache.IsCachedVersionUpToDate(Path, 2));
        Assert.Equal(1, log.Count(LogSeverity.Warning, "Cached resource 'AssetBundles/level1/hd' version is higher than required. It can cause unexpected error in future updates."));
        Assert.False(Cache.IsCachedVersionUpToDate(Path, 4));

        // A pair moves together.
        Cache.MoveFile(Path, "AssetBundles/level1/sd");
        Assert.Equal(3u, Cache.GetFileVersion("AssetBundles/level1/sd"));
        Assert.False(Cache.ContainsFile(Path));
    }

    [Fact]
    public void A_temporary_file_is_found_by_its_url_and_deleted_with_its_side_file_and_emptied_folders() => FreshGame.Run(typeof(AssetCacheTests), nameof(Temporary));

    public static void Temporary()
    {
        using var log = new LogCapture();
        var folder = FrameworkBoot.Prepare("{}");
        const string Url = "http://h/ads/promo.mp4?x=1";
        var basePath = AssetsUtility.GetTemporaryBasePath(Url);
        // The name drops the URL's extension and query, but the hash covers the whole URL, so
        // addresses that differ only in the query normally get different files. The hash can be
        // negative, hence Math.Abs.
        Assert.Equal(System.IO.Path.Combine("Temp", "promo_" + Math.Abs(AssetsUtility.UrlHash(Url))), basePath);
        Assert.Null(Cache.GetCachedFilePathForUrl(Url, 1, out var upToDate));
        Assert.False(upToDate);

        FileUtility.WriteTextFile(basePath + ".mp4", "video", Cache.CacheTargetDirectory);
        // The side file takes the place of the extension: promo_N.mp4 pairs with promo_N.meta. The
        // extension is stored inside it, so that the lookup by URL can return the full name.
        Cache.SaveFileMeta(new AssetMetadata(2, "video/mp4", ".mp4"), basePath + ".meta", Cache.CacheTargetDirectory);
        FileUtility.WriteTextFile("Temp/other_1", "kept", Cache.CacheTargetDirectory);
        Cache.SaveFileMeta(new AssetMetadata(1, null, string.Empty), "Temp/other_1.meta", Cache.CacheTargetDirectory);

        // An outdated file is still returned, so a caller has to check upToDate and not just the
        // path.
        Assert.Equal(basePath + ".mp4", Cache.GetCachedFilePathForUrl(Url, 3, out upToDate));
        Assert.False(upToDate);
        Assert.Equal(basePath + ".mp4", Cache.GetCachedFilePathForUrl(Url, 1, out upToDate));
        Assert.True(upToDate);
        Assert.Equal(1, log.Count(LogSeverity.Warning, $"Cached resource for URL '{Url}' version is higher than required. It can cause unexpected error in future updates."));
        Assert.Contains(basePath + ".mp4", Cache.GetFilesInDirectory("Temp"));

        // The other_1 pair keeps Temp from being empty here; the folder goes only when that last
        // pair is deleted below.
        Cache.DeleteFile(basePath + ".mp4", true);
        Assert.False(File.Exists(System.IO.Path.Combine(folder, basePath + ".mp4")));
        Assert.False(File.Exists(System.IO.Path.Combine(folder, basePath + ".meta")));
        Assert.True(Directory.Exists(System.IO.Path.Combine(folder, "Temp")));
        Cache.DeleteFile("Temp/other_1", true);
        Assert.False(Directory.Exists(System.IO.Path.Combine(folder, "Temp")));
    }
}
