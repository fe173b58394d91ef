/*
 * Checks how the assets service downloads, versions, loads and clears files, mostly from outside:
 * through its callbacks and through what is left on disk. A test that needs the network owns a
 * loopback server, sets its replies and passes its address through FreshGame.Run to a static
 * method. That method prepares the configuration, initializes Core, starts a request and waits
 * with RealTime.Until for a callback to fill a local variable. The remaining tests lay out files
 * by hand or call the path, loader and status helpers directly.
 */
using System.IO.Compression;
using Arbolith;
using Arbolith.Assets;
using Arbolith.Utils;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class AssetsServiceTests
{
    /// <summary>
    /// Describes one resource, level1, with one variant, hd, whose required version is the only
    /// thing that tells two launches apart. The url ends with a slash and the relative path begins
    /// with one; the service has to join them with a single slash, or the server's hit count would
    /// not match.
    /// </summary>
    private static string Config(string url, int version) =>
        $"{{\"CoreAssets\":{{\"timeout\":2000,\"serverConfig\":{{\"url\":\"{url}/\"}},\"resources\":[{{\"identifier\":\"level1\",\"variants\":[{{\"identifier\":\"hd\",\"requiredVersion\":{version},\"serverRelativePath\":\"/bundles/level1_hd.zip\"}}]}}]}}}}";

    private static byte[] Zip(string text)
    {
        using var m = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are taken. Disposing it also closes the memory stream, but ToArray still works on
        // a closed one.
        using (var zip = new ZipArchive(m, ZipArchiveMode.Create))
        {
            // Declared inside the block, so it is flushed and closed before the archive is.
            using var w = new StreamWriter(zip.CreateEntry("hello.txt").Open());
            w.Write(text);
        }
        return m.ToArray();
    }

    [Fact]
    public void A_versioned_bundle_is_downloaded_found_at_the_next_launch_and_replaced_by_a_newer_version()
    {
        using var server = new LoopbackServer();
        // The three launches share this folder, which is how a later one finds what an earlier one
        // stored.
        var folder = FreshGame.NewDataFolder();
        server.Set("/bundles/level1_hd.zip", new LoopbackServer.Reply(200, Zip("first")));
        FreshGame.Run(typeof(AssetsServiceTests), nameof(Launch), folder, server.BaseUrl, "1", "download", "first");
        Assert.Equal(1, server.Hits("/bundles/level1_hd.zip"));
        // Same folder and same version: the hit count has to stay at 1, which shows that the
        // bundle came from disk.
        FreshGame.Run(typeof(AssetsServiceTests), nameof(Launch), folder, server.BaseUrl, "1", "cached", "first");
        Assert.Equal(1, server.Hits("/bundles/level1_hd.zip"));
        // New content on the server is not noticed by itself; the required version of 2 in the
        // next launch is what triggers the second download.
        server.Set("/bundles/level1_hd.zip", new LoopbackServer.Reply(200, Zip("second")));
        FreshGame.Run(typeof(AssetsServiceTests), nameof(Launch), folder, server.BaseUrl, "2", "download", "second");
        Assert.Equal(2, server.Hits("/bundles/level1_hd.zip"));
    }

    /// <summary>
    /// One launch of the game. The value "cached" for expect selects the path without a transfer,
    /// and any other value is treated as a download.
    /// </summary>
    public static void Launch(string folder, string url, string version, string expect, string content)
    {
        FrameworkBoot.Prepare(Config(url, int.Parse(version, System.Globalization.CultureInfo.InvariantCulture)), folder);
        Core.Initialize();
        var assets = Core.Assets!;
        // Has to be asked before the request, because a finished download makes the answer true in
        // both cases.
        Assert.Equal(expect == "cached", assets.IsResourceUpToDate("level1", "hd"));
        var progress = new List<float>();
        IAssetFileDownloadRequest? done = null;
        assets.DownloadResource("level1", "hd", progress.Add, r => done = r, r => Assert.Fail($"download failed: {r?.Error}"));
        if (expect == "cached")
        {
            // For a cached bundle the callbacks run inside DownloadResource, so the result is
            // there without waiting, and progress is reported as 1 twice.
            Assert.NotNull(done);
            Assert.Equal([1f, 1f], progress);
        }
        else
        {
            Assert.True(assets.IsDownloadingResource("level1", "hd"));
            // A second request for the same variant is refused at once.
            int? refused = null;
            // The refusal also arrives inside the call, so the variable is set by the next line.
            // The first download goes on undisturbed.
            assets.DownloadResource("level1", "hd", null, null, r => refused = r!.StatusCode);
            Assert.Equal(AssetsRequestStatusCode.AlreadyDownloading, refused);
            RealTime.Until(() => done is not null, 20, "the download");
            Assert.False(assets.IsDownloadingResource("level1", "hd"));
        }
        var path = Path.Combine("AssetBundles", "level1", "hd");
        // The version stored beside the file is the one the configuration required; the server's
        // reply carries none.
        Assert.Equal(uint.Parse(version, System.Globalization.CultureInfo.InvariantCulture), Cache.GetFileVersion(path));
        Assert.Equal(FileUtility.GetGlobalPathToFile(path, TargetDirectory.PersistentDataPath), done!.DestinationPath);
        IBundleRequest? loaded = null;
        assets.LoadBundle("level1", "hd", r => loaded = r);
        RealTime.Until(() => loaded is not null, 20, "the bundle load");
        Assert.True(loaded!.IsSuccessful);
        Assert.Equal(content, loaded.Bundle!.LoadText("hello.txt"));
        loaded.Bundle.Unload(true);
    }

    [Fact]
    public void A_temporary_picture_takes_its_extension_and_a_newer_version_leaves_one_pair()
    {
        using var server = new LoopbackServer();
        server.Set("/promo/pic.png?size=2", new LoopbackServer.Reply(200, Png(), "image/png"));
        FreshGame.Run(typeof(AssetsServiceTests), nameof(TemporaryPicture), server.BaseUrl);
        // One hit is the first load and the other the request for version 2, so the checks in
        // between must not touch the network.
        Assert.Equal(2, server.Hits("/promo/pic.png?size=2"));
    }

    public static void TemporaryPicture(string url)
    {
        FrameworkBoot.Prepare(Config(url, 1));
        Core.Initialize();
        var assets = Core.Assets!;
        var address = url + "/promo/pic.png?size=2";
        ITextureRequest? texture = null;
        assets.LoadTemporaryTexture(address, 1, r => texture = r, null);
        RealTime.Until(() => texture is not null, 20, "the picture");
        Assert.True(texture!.IsSuccessful, texture.Error);
        Assert.Equal(2, texture.LoadedTexture!.Width);
        // The query is missing from the readable part of the name but is still part of the hashed
        // address.
        var name = "pic_" + Math.Abs(AssetsUtility.UrlHash(address));
        Assert.Equal([Path.Combine("Temp", name + ".png")], Cache.GetFilesInDirectory("Temp"));
        Assert.Equal("{\"fileVersion\":1,\"mimeType\":\"image/png\",\"fileExtension\":\".png\"}", FileUtility.ReadTextFile(Path.Combine("Temp", name + ".meta"), TargetDirectory.PersistentDataPath));
        Assert.True(assets.IsTemporaryResourceUpToDate(address, 1));

        IAssetFileDownloadRequest? again = null;
        // Version 1 is on disk and 2 is asked for, so the file is fetched again and takes the
        // place of the old one under the same name.
        assets.DownloadTemporaryResource(address, 2, null, r => again = r, r => Assert.Fail(r?.Error));
        RealTime.Until(() => again is not null, 20, "the newer version");
        Assert.EndsWith(name + ".png", again!.DestinationPath);
        Assert.Equal([Path.Combine("Temp", name + ".png")], Cache.GetFilesInDirectory("Temp"));
        Assert.Equal(2u, Cache.LoadFileMeta(Path.Combine("Temp", name + ".meta"), TargetDirectory.PersistentDataPath).fileVersion);
        // Counts the raw files, because the cache listing leaves out a file without a side file
        // and would hide a leftover. Two means the picture and its .meta.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(Application.PersistentDataPath, "Temp")).Length);
    }

    [Fact]
    public void A_failed_temporary_download_reports_its_status_and_leaves_nothing()
    {
        using var server = new LoopbackServer();
        server.Set("/gone.mp4", new LoopbackServer.Reply(404, [1, 2, 3]));
        server.Set("/cut.mp4", new LoopbackServer.Reply(200, new byte[50000], "video/mp4", LoopbackServer.Misbehaviour.Drop));
        FreshGame.Run(typeof(AssetsServiceTests), nameof(FailedTemporary), server.BaseUrl);
    }

    public static void FailedTemporary(string url)
    {
        using var log = new LogCapture();
        FrameworkBoot.Prepare(Config(url, 1));
        Core.Initialize();
        // The 404 reply is reported as 400, the hundred it belongs to, and the transfer that
        // breaks off is reported as 1.
        foreach (var (path, status) in (ReadOnlySpan<(string, int)>)[("/gone.mp4", 400), ("/cut.mp4", 1)])
        {
            int? failed = null;
            Core.Assets!.DownloadTemporaryResource(url + path, 1, null, _ => Assert.Fail("succeeded"), r => failed = r!.StatusCode);
            RealTime.Until(() => failed is not null, 20, "the failure");
            Assert.Equal(status, failed);
        }
        // The folder may be absent or empty. The existence check comes first because enumerating a
        // missing folder throws.
        Assert.False(Directory.Exists(Path.Combine(Application.PersistentDataPath, "Temp")) && Directory.EnumerateFileSystemEntries(Path.Combine(Application.PersistentDataPath, "Temp")).Any());
        // Starts as a real object, so that finding null afterwards proves the failure callback ran
        // and was given null.
        IAssetFileDownloadRequest? none = new AssetFileDownloadRequest("x", "y", 1, 1);
        Core.Assets!.DownloadTemporaryResource(string.Empty, 1, null, null, r => none = r);
        Assert.Null(none);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Invalid url ``."));
    }

    [Fact]
    public void Start_up_clears_unknown_and_stale_files_and_deletes_an_unreadable_side_file() => FreshGame.Run(typeof(AssetsServiceTests), nameof(Cleanup));

    public static void Cleanup()
    {
        var folder = FrameworkBoot.Prepare(Config("http://127.0.0.1:9", 1));
        // Writes straight to disk and not through the cache, which makes it possible to lay out
        // pairs that are damaged or incomplete.
        void Put(string relative, string text)
        {
            var full = Path.Combine(folder, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        Put("AssetBundles/level1/hd", "kept");
        Put("AssetBundles/level1/hd.meta", "{\"fileVersion\":1,\"mimeType\":null,\"fileExtension\":\"\"}");
        // This pair is intact, but the configuration does not list it, and that alone gets it
        // deleted.
        Put("AssetBundles/old/thing", "unknown");
        Put("AssetBundles/old/thing.meta", "{\"fileVersion\":1}");
        Put("AssetBundles/broken", "x");
        // One side file is cut off in the middle of its JSON, and the next is not JSON at all and
        // has no file beside it. Neither may stop the start-up.
        Put("AssetBundles/broken.meta", "{\"fileVersion\":");
        Put("AssetBundles/bad.meta", "not json at all");
        Put("Temp/stale_1.png", "old");
        Put("Temp/stale_1.meta", "{\"fileVersion\":1,\"fileExtension\":\".png\"}");
        Put("Temp/fresh_2", "new");
        Put("Temp/fresh_2.meta", "{\"fileVersion\":1}");
        // Has .meta in the middle of its name, so it must be treated as an ordinary file and not
        // taken for a side file.
        Put("Temp/a.meta_3", "named with .meta inside");
        Put("Temp/a.meta_3.meta", "{\"fileVersion\":1}");
        var now = new DateTime(2030, 1, 10, 0, 0, 0, DateTimeKind.Utc);
        // Marks the boundary: seven days and one second since the last access is stale, while
        // exactly seven days is kept. The times are set after the writes, which could otherwise
        // change them.
        File.SetLastAccessTimeUtc(Path.Combine(folder, "Temp/stale_1.png"), now - TimeSpan.FromDays(7) - TimeSpan.FromSeconds(1));
        File.SetLastAccessTimeUtc(Path.Combine(folder, "Temp/fresh_2"), now - TimeSpan.FromDays(7));
        File.SetLastAccessTimeUtc(Path.Combine(folder, "Temp/a.meta_3"), now);
        // The clean-up runs inside Core.Initialize, so the clock has to be replaced before that
        // call.
        AssetsService.Clock = new FixedClock(now);
        Core.Initialize();
        Assert.True(Core.IsInitialized);
        Assert.True(File.Exists(Path.Combine(folder, "AssetBundles/level1/hd")));
        // The folder itself has to go too, once the pair in it is deleted.
        Assert.False(Directory.Exists(Path.Combine(folder, "AssetBundles/old")));
        Assert.False(File.Exists(Path.Combine(folder, "AssetBundles/bad.meta")));
        Assert.False(File.Exists(Path.Combine(folder, "AssetBundles/broken.meta")));
        Assert.False(File.Exists(Path.Combine(folder, "Temp/stale_1.png")));
        Assert.False(File.Exists(Path.Combine(folder, "Temp/stale_1.meta")));
        Assert.True(File.Exists(Path.Combine(folder, "Temp/fresh_2")));
        Assert.Contains(Path.Combine("Temp", "a.meta_3"), Cache.GetFilesInDirectory("Temp"));
    }

    [Fact]
    public void A_cancelled_or_stalled_load_ends_with_its_status_and_no_file()
    {
        using var server = new LoopbackServer();
        server.Set("/slow.png", new LoopbackServer.Reply(200, new byte[40000], "image/png", LoopbackServer.Misbehaviour.Stall));
        FreshGame.Run(typeof(AssetsServiceTests), nameof(CancelledAndStalled), server.BaseUrl);
    }

    public static void CancelledAndStalled(string url)
    {
        FrameworkBoot.Prepare(Config(url, 1));
        Core.Initialize();
        // A list and not a single value, because a cancelled load calls back twice.
        var finishes = new List<int>();
        var request = Core.Assets!.LoadTemporaryTexture(url + "/slow.png", 1, r => finishes.Add(r.StatusCode), null);
        request.CancelDownload();
        // CancelDownload calls back at once with ClientClosedRequest. The transfer ends later and
        // calls the same callback again with WebRequestCanceled, so a callback must cope with a
        // second call after a cancel.
        Assert.Equal([AssetsRequestStatusCode.ClientClosedRequest], finishes);
        Assert.Equal("Client closed the request.", request.Error);
        RealTime.Until(() => finishes.Count == 2, 20, "the transfer's own end");
        Assert.Equal(AssetsRequestStatusCode.WebRequestCanceled, finishes[1]);

        int? stalled = null;
        // Nothing cancels this request. It has to end by itself before the wait below runs out,
        // and it is reported as UnknownError.
        Core.Assets.DownloadTemporaryResource(url + "/slow.png", 1, null, _ => Assert.Fail("succeeded"), r => stalled = r!.StatusCode);
        RealTime.Until(() => stalled is not null, 20, "the stall");
        Assert.Equal(AssetsRequestStatusCode.UnknownError, stalled);
        var temp = Path.Combine(Application.PersistentDataPath, "Temp");
        Assert.True(!Directory.Exists(temp) || !Directory.EnumerateFileSystemEntries(temp).Any());
    }

    [Fact]
    public void A_bundle_load_cut_off_by_the_shut_down_fails() => FreshGame.Run(typeof(AssetsServiceTests), nameof(CutOff));

    public static void CutOff()
    {
        var folder = FrameworkBoot.Prepare("{}");
        // The archive is intact, so the failure below comes from the shut-down and not from bad
        // content.
        File.WriteAllBytes(Path.Combine(folder, "cut.zip"), Zip("never"));
        var request = new BundleRequest();
        var routine = AssetsResourcesLoader.LoadBundleFromFile(request, "cut.zip", TargetDirectory.PersistentDataPath);
        // Raised after the routine is created and before it is first advanced, so each step of it
        // runs during the shut-down.
        Core.IsDeinitializing = true;
        // The routine is driven by hand without a game loop. It must come to an end and mark the
        // request as done, or a caller waiting on IsDone would wait forever.
        while (routine.MoveNext())
        {
        }
        Assert.True(request.IsDone);
        Assert.False(request.IsSuccessful);
        Assert.Null(request.Bundle);
        Assert.Equal(AssetsRequestStatusCode.ResourceLoadFailed, request.StatusCode);
    }

    /// <summary>
    /// The rows try an encoded slash, backslashes, a bare parent folder and a colon as in a drive
    /// name. A URL is not refused for these: it still gets a name, with the separators and colons
    /// gone.
    /// </summary>
    [Theory]
    [InlineData("http://h/a/..%2F..%2Fevil.png")]
    [InlineData("http://h/a\\..\\..\\evil.png")]
    [InlineData("http://h/..")]
    [InlineData("http://h/a/C:evil")]
    public void No_url_names_a_file_outside_the_temporary_folder(string url)
    {
        var path = AssetsUtility.GetTemporaryBasePath(url);
        Assert.StartsWith("Temp" + Path.DirectorySeparatorChar, path);
        // The separator is one character on every platform, so the length of "Temp/" cuts off the
        // folder correctly whichever one is used.
        var name = path["Temp/".Length..];
        Assert.DoesNotContain('/', name);
        Assert.DoesNotContain('\\', name);
        Assert.DoesNotContain(':', name);
        Assert.False(name.StartsWith('.'));
    }

    /// <summary>
    /// Climbing with slashes, climbing with backslashes and a rooted path. Unlike a URL, a
    /// configured name is not rewritten but refused with an exception.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a\\..\\..\\b")]
    [InlineData("/etc/passwd")]
    public void A_configured_name_that_leaves_the_cache_is_refused(string identifier)
    {
        var resource = new AssetsResource { identifier = identifier, defaultVariant = new AssetsResourceVariant() };
        Assert.Throws<ArgumentException>(() => AssetsUtility.GetVariantCachePath(resource, resource.defaultVariant));
    }

    [Fact]
    public void Small_rules_of_the_cache()
    {
        // The hash is part of the file names on disk, so a changed result would leave already
        // cached files unfound.
        Assert.Equal(1099313834, AssetsUtility.UrlHash("abc"));
        Assert.Equal("http://h/a/b", AssetsUtility.CombineUri("http://h/a//", "/b"));
        Assert.Throws<ArgumentException>(() => AssetsUtility.CombineUri("", "b"));
        Assert.Equal(".jpg", AssetFileDownloadRequest.ExtensionFor("image/jpeg"));
        Assert.Equal(string.Empty, AssetFileDownloadRequest.ExtensionFor("text/html; charset=utf-8"));
        // Codes are cut down to their hundred, as 102 becomes 100. The small code 2 and the
        // negative -7 both become 1.
        Assert.Equal(100, AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(102));
        Assert.Equal(1, AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(2));
        Assert.Equal(1, AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(-7));
    }

    /// <summary>
    /// TemporaryPicture expects this picture to be 2 wide, so change the two together.
    /// </summary>
    private static byte[] Png() =>
        Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAEUlEQVR4nGP4z8DwH4QZYAwAR8oH+WdZbrcAAAAASUVORK5CYII=");

    private sealed class FixedClock(DateTime now) : TimeProvider
    {
        /// <summary>
        /// The conversion gives a zero offset only for a DateTime of kind Utc, which is what
        /// Cleanup passes; another kind would take the machine's local offset.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(now);
    }
}
