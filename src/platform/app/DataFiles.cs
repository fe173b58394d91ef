namespace Ropeburn.Platform;

/// <summary>
/// Care for the files the game writes in its data folder: what stands at one of their names may be a link planted
/// to send the writes elsewhere, or a folder where a file belongs. The game writes only files it has made afresh in
/// the data folder, never through a link.
/// </summary>
public static class DataFiles
{
    /// <summary>Whether a symbolic link stands at the path, whether or not what it points at exists.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Whether anything at all (a file, a folder, a link, a pipe) stands at the path.</summary>
    public static bool AnythingAt(string path) => IsLink(path) || File.Exists(path) || Directory.Exists(path);

    /// <summary>Removes a link standing at the path (the link only, never what it points at).</summary>
    public static void RemoveLink(string path)
    {
        if (IsLink(path))
            File.Delete(path);
    }

    /// <summary>
    /// A new, empty file at the path for writing: whatever file or link stood there is removed first and the file
    /// is made with an exclusive create, which refuses to follow a link that appears in between. A folder at the
    /// path is left alone and the create fails.
    /// </summary>
    public static FileStream CreateFresh(string path, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        if (IsLink(path) || File.Exists(path))
            File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, share, bufferSize);
    }
}
