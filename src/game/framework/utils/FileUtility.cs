/*
 * Turns a TargetDirectory and a relative path into a full path, then takes one of three routes.
 * Reads, writes and moves in PersistentDataPath and Cache go through DataFiles, StreamingAssets
 * goes through the package readers, and Global and DataPath use System.IO directly. A package
 * address is an ordinary string that SplitPackagePath later takes apart, so the code that builds
 * it and the code that splits it must agree on the format. Application.CacheRuntimeValues has to
 * run first: until then the cached folders are empty strings and the paths come out relative.
 */
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Arbolith.FilteredLogger;
using Ropeburn.Platform;

namespace Arbolith.Utils;

/// <summary>
/// Reads and writes files relative to a named folder. Streaming assets are read-only and addressed as entries
/// of the application package ("jar:file://package!/assets/..."); on the desktop the package is the program's
/// folder and its shipped files lie in the streaming-assets folder. Synchronous calls run on the caller's thread.
/// </summary>
public static partial class FileUtility
{
    public const string FileProtocol = "file://";
    public const string DirectorySeparatorString = "/";

    private const string JarPrefix = "jar:file://";
    private const string AssetsInPackage = "!/assets";

    public static string GetGlobalPathToFile(string relativePath, TargetDirectory targetDirectory) => targetDirectory switch
    {
        TargetDirectory.Global => relativePath,
        TargetDirectory.DataPath => Path.Combine(Application.DataPath, relativePath),
        TargetDirectory.PersistentDataPath => Path.Combine(Application.PersistentDataPath, relativePath),
        TargetDirectory.Cache => Path.Combine(Application.TemporaryCachePath, relativePath),
        TargetDirectory.StreamingAssets => CombinePath([JarPrefix + Application.DataPath + AssetsInPackage, relativePath]),
        _ => throw new ArgumentOutOfRangeException(nameof(targetDirectory)),
    };

    public static bool FileExists(string relativePath, TargetDirectory targetDirectory)
    {
        var path = GetGlobalPathToFile(relativePath, targetDirectory);
        // The package named in the path is tried first, then the base package, as the reading
        // methods also do, so a file reported here is found by them in the same place.
        if (targetDirectory == TargetDirectory.StreamingAssets)
            return AndroidStreamingAssetsFileExists(path) || AndroidStreamingAssetsFileExists(GetFilePathInBaseApk(path));
        if (!InDataFolder(targetDirectory))
            return File.Exists(path);
        // In the data folder only a plain file counts; anything else at the name is set aside where it is met.
        var kind = DataFiles.KindAt(path);
        if (kind is DataEntryKind.File or DataEntryKind.None)
            return kind == DataEntryKind.File;
        // This check can therefore change the disk. If the entry cannot be moved aside, the
        // failure is logged and the answer is still false, because no plain file is there.
        try
        {
            DataFiles.MakeWay(path, kind, owned: false);
        }
        catch (DataFileException e)
        {
            Log.Warning(e.Message);
        }
        return false;
    }

    /// <summary>
    /// Streaming assets give false without a lookup, since their address is no folder path on disk.
    /// </summary>
    public static bool DirectoryExists(string relativePath, TargetDirectory targetDirectory) =>
        targetDirectory != TargetDirectory.StreamingAssets && (InDataFolder(targetDirectory)
            ? DataFiles.IsFolder(GetGlobalPathToFile(relativePath, targetDirectory))
            : Directory.Exists(GetGlobalPathToFile(relativePath, targetDirectory)));

    /// <summary>
    /// Null means there is nothing to read: the file is missing, or DataFiles refused it and the
    /// reason was logged. An empty streaming asset also gives null, because the existence check
    /// wants content, while an empty file under Global or DataPath gives an empty array.
    /// </summary>
    public static byte[]? ReadBinaryFile(string relativePath, TargetDirectory targetDirectory)
    {
        var path = GetGlobalPathToFile(relativePath, targetDirectory);
        if (targetDirectory == TargetDirectory.StreamingAssets)
        {
            if (AndroidStreamingAssetsFileExists(path))
                return ReadAndroidStreamingAssetBinaryFile(path);
            var inBase = GetFilePathInBaseApk(path);
            return AndroidStreamingAssetsFileExists(inBase) ? ReadAndroidStreamingAssetBinaryFile(inBase) : null;
        }
        if (!InDataFolder(targetDirectory))
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        try
        {
            return DataFiles.ReadAllBytes(path);
        }
        catch (DataFileException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Streaming assets come back with their line ends rewritten to "\n"; text from the other
    /// folders is decoded from UTF-8 as it stands.
    /// </summary>
    public static string? ReadTextFile(string relativePath, TargetDirectory targetDirectory)
    {
        if (targetDirectory == TargetDirectory.StreamingAssets)
        {
            var path = GetGlobalPathToFile(relativePath, targetDirectory);
            if (AndroidStreamingAssetsFileExists(path))
                return ReadAndroidStreamingAssetTextFile(path);
            var inBase = GetFilePathInBaseApk(path);
            return AndroidStreamingAssetsFileExists(inBase) ? ReadAndroidStreamingAssetTextFile(inBase) : null;
        }
        var bytes = ReadBinaryFile(relativePath, targetDirectory);
        return bytes is null ? null : Encoding.UTF8.GetString(bytes);
    }

    public static void WriteTextFile(string relativePath, string text, TargetDirectory targetDirectory) =>
        WriteBinaryFile(relativePath, Encoding.UTF8.GetBytes(text), targetDirectory);

    public static void WriteBinaryFile(string relativePath, byte[] bytes, TargetDirectory targetDirectory)
    {
        if (targetDirectory == TargetDirectory.StreamingAssets)
        {
            Log.Error("You can't write to Streaming assets in runtime!");
            return;
        }
        var path = GetGlobalPathToFile(relativePath, targetDirectory);
        // An access refusal is logged and the method returns normally, so the log is where it
        // shows. Other exceptions from System.IO, such as a full disk, reach the caller.
        try
        {
            if (InDataFolder(targetDirectory))
            {
                DataFiles.WriteAllBytes(path, bytes);
                return;
            }
            // File.WriteAllBytes does not create missing folders, so the parent must exist before
            // it runs.
            CreateParent(path);
            File.WriteAllBytes(path, bytes);
        }
        catch (UnauthorizedAccessException e)
        {
            Log.ErrorFormat("Unauthorized access exception while writing file {0}.\n{1}", relativePath, e.Message);
        }
    }

    public static void WriteTextFileAsync(string relativePath, string text, TargetDirectory targetDirectory, Action? callback) =>
        WriteBinaryFileAsync(relativePath, Encoding.UTF8.GetBytes(text), targetDirectory, callback);

    /// <summary>Writes in the background; the callback runs on the thread that finished the write.</summary>
    public static void WriteBinaryFileAsync(string relativePath, byte[] bytes, TargetDirectory targetDirectory, Action? callback)
    {
        // The refusal returns without running the callback, so a caller must not wait for it in
        // this case.
        if (targetDirectory == TargetDirectory.StreamingAssets)
        {
            Log.Error("You can't write to Streaming assets in runtime!");
            return;
        }
        var path = GetGlobalPathToFile(relativePath, targetDirectory);
        // The file is opened before the method returns, so a failure to open it is thrown to the
        // caller. The byte array is handed on without a copy here and must stay unchanged until
        // the write has ended.
        FileStream stream;
        if (InDataFolder(targetDirectory))
        {
            stream = DataFiles.CreateFresh(path);
        }
        else
        {
            CreateParent(path);
            // Create empties an existing file, and FileShare.None keeps others from opening it
            // until the stream is closed.
            stream = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.None, 4096, useAsync: true);
        }
        _ = WriteAndClose(stream, bytes, callback);
    }

    private static async Task WriteAndClose(FileStream stream, byte[] bytes, Action? callback)
    {
        try
        {
            await stream.WriteAsync(bytes).ConfigureAwait(false);
        }
        finally
        {
            // The stream is closed before the callback runs, so the callback can open the finished
            // file.
            await stream.DisposeAsync().ConfigureAwait(false);
        }
        // Reached when both the write and the close succeeded. A callback that needs the main
        // thread can pass its work to ThreadUtility.ExecuteOnMainThread.
        callback?.Invoke();
    }

    public static void CreateDirectory(string relativePath, TargetDirectory targetDirectory)
    {
        if (RefuseStreamingAssets(targetDirectory))
            return;
        if (InDataFolder(targetDirectory))
            DataFiles.EnsureFolder(GetGlobalPathToFile(relativePath, targetDirectory));
        else
            Directory.CreateDirectory(GetGlobalPathToFile(relativePath, targetDirectory));
    }

    public static void DeleteDirectory(string relativePath, TargetDirectory targetDirectory)
    {
        if (RefuseStreamingAssets(targetDirectory))
            return;
        var path = GetGlobalPathToFile(relativePath, targetDirectory);
        // A link in the folder's place goes itself; what it points at is never emptied.
        if (InDataFolder(targetDirectory) && DataFiles.KindAt(path) == DataEntryKind.Link)
            File.Delete(path);
        else if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    public static void DeleteFile(string relativePath, TargetDirectory targetDirectory)
    {
        if (RefuseStreamingAssets(targetDirectory))
            return;
        // File.Exists is false for a missing file and for a folder, so in both cases the call does
        // nothing.
        var path = GetGlobalPathToFile(relativePath, targetDirectory);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Never replaces what is at the new path: a missing source ends the call silently, and an
    /// occupied target is logged and leaves both in place.
    /// </summary>
    public static void MoveFile(string oldRelativePath, string newRelativePath, TargetDirectory targetDirectory)
    {
        if (RefuseStreamingAssets(targetDirectory))
            return;
        var from = GetGlobalPathToFile(oldRelativePath, targetDirectory);
        var to = GetGlobalPathToFile(newRelativePath, targetDirectory);
        if (InDataFolder(targetDirectory) ? !DataFiles.IsFile(from) : !File.Exists(from))
            return;
        if (InDataFolder(targetDirectory) ? DataFiles.AnythingAt(to) : File.Exists(to))
        {
            Log.Error("Cannot move file to the occupied path.");
            return;
        }
        if (InDataFolder(targetDirectory))
        {
            DataFiles.MoveOver(from, to);
            return;
        }
        CreateParent(to);
        File.Move(from, to);
    }

    /// <summary>
    /// Joins with "/" on every system, skipping null and empty parts and adding no second slash
    /// after a part that ends in one: "a/", "", "b", "c" gives "a/b/c". A leading slash is kept, so
    /// "a", "/b" gives "a//b". No parts give an empty string.
    /// </summary>
    public static string CombinePath(IReadOnlyList<string?> paths)
    {
        var parts = new List<string>();
        foreach (var p in paths)
        {
            if (!string.IsNullOrEmpty(p))
                parts.Add(p);
        }
        var sb = new StringBuilder();
        for (var i = 0; i < parts.Count; i++)
        {
            sb.Append(parts[i]);
            if (i < parts.Count - 1 && !parts[i].EndsWith('/'))
                sb.Append('/');
        }
        return sb.ToString();
    }

    public static string FixPathFileProtocol(string path) => path.Contains("://", StringComparison.Ordinal) ? path : FileProtocol + path;

    /// <summary>The same file looked up in the base package of a split installation.</summary>
    public static string GetFilePathInBaseApk(string path) => PackageName().Replace(path, "base");

    /// <summary>Whether the package holds the file with something to read: an empty entry reads as end of stream at once, so it counts as missing.</summary>
    public static bool AndroidStreamingAssetsFileExists(string path)
    {
        // There are three cases: no package address means a plain file, a folder as the package
        // means the desktop layout, and otherwise the package is opened as a zip archive.
        var (archive, entry) = SplitPackagePath(path);
        if (archive is null)
            return HasContent(path);
        if (Directory.Exists(archive))
            return HasContent(ShippedFile(entry));
        if (!File.Exists(archive))
            return false;
        try
        {
            using var zip = ZipFile.OpenRead(archive);
            // The pattern fails both for a missing entry, where GetEntry returns null, and for one
            // of zero length.
            return zip.GetEntry(entry) is { Length: > 0 };
        }
        catch (InvalidDataException)
        {
            // A file that is not a readable zip archive counts as holding no assets.
            return false;
        }
    }

    /// <summary>
    /// Throws when the file is missing, so callers ask AndroidStreamingAssetsFileExists first, as
    /// ReadBinaryFile does.
    /// </summary>
    public static byte[] ReadAndroidStreamingAssetBinaryFile(string path)
    {
        var (archive, entry) = SplitPackagePath(path);
        if (archive is null)
            return File.ReadAllBytes(path);
        if (Directory.Exists(archive))
            return File.ReadAllBytes(ShippedFile(entry));
        using var zip = ZipFile.OpenRead(archive);
        var e = zip.GetEntry(entry) ?? throw new FileNotFoundException(path);
        using var s = e.Open();
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    public static string ReadAndroidStreamingAssetTextFile(string path)
    {
        // Read line by line and end each line, as a line reader of the package would.
        var text = Encoding.UTF8.GetString(ReadAndroidStreamingAssetBinaryFile(path));
        var sb = new StringBuilder();
        using var reader = new StringReader(text);
        // ReadLine accepts "\r\n", "\r" and "\n", and the last line gets an end too: "a\r\nb"
        // becomes "a\nb\n", while an empty text stays empty.
        while (reader.ReadLine() is { } line)
            sb.Append(line).Append('\n');
        return sb.ToString();
    }

    private static bool HasContent(string path)
    {
        // ShippedFile answers with an empty string for a path it refuses, and FileInfo would throw
        // on that.
        if (string.IsNullOrEmpty(path))
            return false;
        var info = new FileInfo(path);
        return info.Exists && info.Length > 0;
    }

    private static (string? Archive, string Entry) SplitPackagePath(string path)
    {
        if (!path.StartsWith(JarPrefix, StringComparison.Ordinal))
            return (null, path);
        var bang = path.IndexOf("!/", StringComparison.Ordinal);
        if (bang < 0)
            return (null, path);
        return (path[JarPrefix.Length..bang], path[(bang + 2)..]);
    }

    // On the desktop the package is a folder; what it ships under "assets/" lies in the streaming-assets folder.
    private static string ShippedFile(string entry)
    {
        var rel = entry.StartsWith("assets/", StringComparison.Ordinal) ? entry["assets/".Length..] : entry;
        // Any two dots in a row are refused, even inside a name such as "a..b.txt"; the empty
        // result makes the existence check report the file as missing.
        if (rel.Contains("..", StringComparison.Ordinal))
            return string.Empty;
        return Path.Combine(Application.StreamingAssetsPath, rel);
    }

    /// <summary>
    /// True means the request was refused and logged, and the caller must return without touching
    /// the disk.
    /// </summary>
    private static bool RefuseStreamingAssets(TargetDirectory targetDirectory)
    {
        if (targetDirectory != TargetDirectory.StreamingAssets)
            return false;
        Log.Error("You can't modify Streaming Assets in runtime!");
        return true;
    }

    // The persistent data folder and the cache lie in the game's data folder, whose rule they follow.
    private static bool InDataFolder(TargetDirectory targetDirectory) =>
        targetDirectory is TargetDirectory.PersistentDataPath or TargetDirectory.Cache;

    private static void CreateParent(string path)
    {
        // The parent is empty for a bare file name and null for a root; neither needs a folder
        // made.
        var parent = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(parent) && !Directory.Exists(parent))
            Directory.CreateDirectory(parent);
    }

    /// <summary>
    /// Matches the name between a slash and ".apk", so "/app/split_x.apk!/assets/a.txt" becomes
    /// "/app/base.apk!/assets/a.txt". A path without ".apk" stays the same, and the second lookup
    /// then asks for the same file again.
    /// </summary>
    [GeneratedRegex(@"(?<=\/)([A-Za-z0-9_\.]*)(?=\.apk)")]
    private static partial Regex PackageName();
}
