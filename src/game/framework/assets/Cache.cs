using Arbolith.FilteredLogger;
using Arbolith.Json;
using Arbolith.Utils;

namespace Arbolith.Assets;

/// <summary>
/// The cached files of the remote-assets service, each beside a JSON side file with its version, content type and
/// extension. A file counts as cached only with a readable side file; an unreadable side file is deleted.
/// Paths are relative to the persistent data folder. Main thread only.
/// </summary>
public static class Cache
{
    public const string MetaExtension = ".meta";
    public const TargetDirectory CacheTargetDirectory = TargetDirectory.PersistentDataPath;

    public static void CreateFileMeta(string relativePath, uint version, string? mimeType, string? fileExtension)
    {
        if (!FileUtility.FileExists(relativePath, CacheTargetDirectory))
            throw new InvalidOperationException("Meta file cannot be created for non existing file: \"" + relativePath + "\".");
        SaveFileMeta(new AssetMetadata(version, mimeType, fileExtension), relativePath + MetaExtension, CacheTargetDirectory);
    }

    public static void SaveFileMeta(AssetMetadata record, string fileMetaPath, TargetDirectory targetDirectory) =>
        FileUtility.WriteTextFile(fileMetaPath, Json.Json.SerializeToString(record), targetDirectory);

    /// <summary>Reads a side file; throws when its text is not a side file.</summary>
    public static AssetMetadata LoadFileMeta(string fileMetaPath, TargetDirectory targetDirectory)
    {
        var text = FileUtility.ReadTextFile(fileMetaPath, targetDirectory) ?? throw new FileNotFoundException(fileMetaPath);
        return Json.Json.DeserializeFromString<AssetMetadata>(text) ?? throw new InvalidJsonFormatException($"\"{fileMetaPath}\" is not a side file");
    }

    /// <summary>The side file's record, or null when it is missing or unreadable; an unreadable one is deleted so it cannot fail later starts.</summary>
    public static AssetMetadata? TryLoadFileMeta(string fileMetaPath, TargetDirectory targetDirectory)
    {
        if (!FileUtility.FileExists(fileMetaPath, targetDirectory))
            return null;
        try
        {
            return LoadFileMeta(fileMetaPath, targetDirectory);
        }
        catch (Exception e) when (e is InvalidJsonFormatException or ArgumentException or IOException)
        {
            Log.WarningFormat("Removed an unreadable assets side file: {0}", fileMetaPath);
            FileUtility.DeleteFile(fileMetaPath, targetDirectory);
            return null;
        }
    }

    public static bool ContainsFile(string relativePath, TargetDirectory targetDirectory = CacheTargetDirectory) =>
        FileUtility.FileExists(relativePath, targetDirectory) && FileUtility.FileExists(relativePath + MetaExtension, targetDirectory);

    public static uint GetFileVersion(string relativePath, TargetDirectory targetDirectory = CacheTargetDirectory)
    {
        if (ContainsFile(relativePath, targetDirectory) && TryLoadFileMeta(relativePath + MetaExtension, targetDirectory) is { } meta)
            return meta.fileVersion;
        throw new FileNotFoundException("File \"" + relativePath + "\" could not be found in cache.");
    }

    public static bool IsCachedVersionUpToDate(string relativePath, uint requiredVersion)
    {
        if (!ContainsFile(relativePath))
            return false;
        if (TryLoadFileMeta(relativePath + MetaExtension, CacheTargetDirectory) is not { } meta)
            return false;
        if (requiredVersion < meta.fileVersion)
            Log.WarningFormat("Cached resource '{0}' version is higher than required. It can cause unexpected error in future updates.", relativePath);
        return meta.fileVersion >= requiredVersion;
    }

    /// <summary>The temporary path of the URL, and whether it holds at least <paramref name="version"/>.</summary>
    public static string? GetCachedFilePathForUrl(string remoteUrl, uint version, out bool isUpToDate)
    {
        var path = AssetsUtility.GetTemporaryCachePathForUrl(remoteUrl, out var meta);
        isUpToDate = false;
        if (meta is null || !FileUtility.FileExists(path, CacheTargetDirectory))
            return null;
        if (meta.fileVersion < version)
            return path;
        isUpToDate = true;
        if (meta.fileVersion != version)
            Log.WarningFormat("Cached resource for URL '{0}' version is higher than required. It can cause unexpected error in future updates.", remoteUrl);
        return path;
    }

    public static void MoveFile(string oldRelativePath, string newRelativePath, TargetDirectory targetDirectory = CacheTargetDirectory)
    {
        if (!FileUtility.FileExists(oldRelativePath, targetDirectory) || !FileUtility.FileExists(oldRelativePath + MetaExtension, targetDirectory))
            return;
        FileUtility.MoveFile(oldRelativePath, newRelativePath, targetDirectory);
        FileUtility.MoveFile(oldRelativePath + MetaExtension, newRelativePath + MetaExtension, targetDirectory);
    }

    public static void DeleteFile(string relativePath, bool deleteEmptyParentDirectories)
    {
        if (FileUtility.FileExists(relativePath + MetaExtension, CacheTargetDirectory))
        {
            FileUtility.DeleteFile(relativePath + MetaExtension, CacheTargetDirectory);
        }
        else
        {
            // A temporary file carries its extension; its side file is named without it.
            var bare = Path.Combine(Path.GetDirectoryName(relativePath) ?? string.Empty, Path.GetFileNameWithoutExtension(relativePath)) + MetaExtension;
            if (FileUtility.FileExists(bare, CacheTargetDirectory))
                FileUtility.DeleteFile(bare, CacheTargetDirectory);
        }
        FileUtility.DeleteFile(relativePath, CacheTargetDirectory);
        if (deleteEmptyParentDirectories)
            RemoveEmptyParentDirectories(relativePath, CacheTargetDirectory);
    }

    public static void RemoveEmptyParentDirectories(string relativePath, TargetDirectory targetDirectory)
    {
        for (var path = relativePath; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
        {
            var full = FileUtility.GetGlobalPathToFile(path, targetDirectory);
            try
            {
                if (FileUtility.DirectoryExists(path, targetDirectory) && !Directory.EnumerateFileSystemEntries(full).Any())
                    Directory.Delete(full);
            }
            catch (Exception e) when (e is UnauthorizedAccessException or DirectoryNotFoundException)
            {
                return;
            }
        }
    }

    /// <summary>The cached files below a folder that have readable side files, as paths with their recorded extensions.</summary>
    public static List<string> GetFilesInDirectory(string relativePathToSearch)
    {
        var result = new List<string>();
        var root = FileUtility.GetGlobalPathToFile(relativePathToSearch, CacheTargetDirectory);
        // Only a real folder is searched, and no link below it followed: a link in a cache folder's place must not
        // lead the clean-up to files elsewhere.
        if (!FileUtility.DirectoryExists(relativePathToSearch, CacheTargetDirectory))
            return result;
        var persistent = FileUtility.GetGlobalPathToFile(string.Empty, CacheTargetDirectory);
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
        foreach (var metaFile in Directory.GetFiles(root, "*" + MetaExtension, options))
        {
            var relative = Path.GetRelativePath(persistent, metaFile);
            if (!FileUtility.FileExists(relative, CacheTargetDirectory))
                continue;
            var text = FileUtility.ReadTextFile(relative, CacheTargetDirectory) ?? string.Empty;
            if (text.Length == 0)
                continue;
            if (TryLoadFileMeta(relative, CacheTargetDirectory) is not { } meta)
                continue;
            // Only the final ".meta" names the side file; a ".meta" inside a name belongs to the name.
            result.Add(relative[..^MetaExtension.Length] + AssetsUtility.SafeExtension(meta.fileExtension));
        }
        return result;
    }

    public static DateTime GetLastAccessTimeToFile(string relativePath, TargetDirectory targetDirectory = CacheTargetDirectory) =>
        File.GetLastAccessTimeUtc(FileUtility.GetGlobalPathToFile(relativePath, targetDirectory));
}
