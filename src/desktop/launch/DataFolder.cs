using Ropeburn.Platform;

namespace Ropeburn.Desktop.Launch;

/// <summary>
/// The folder that holds preferences, saves and the log, claimed for this run: it is created when missing,
/// proved writable, and locked so that a second copy of the game cannot write into it at the same time. A folder
/// on a full disk is still claimed: the game plays, keeps its last save, and saves again once space is freed.
/// </summary>
public sealed class DataFolder : IDisposable
{
    const string LockFileName = "ropeburn.lock";

    readonly FileStream lockStream;

    public string Path { get; }

    /// <summary>Whether the disk was full when the folder was claimed.</summary>
    public bool DiskFull { get; }

    DataFolder(string path, FileStream lockStream, bool diskFull)
    {
        Path = path;
        this.lockStream = lockStream;
        DiskFull = diskFull;
    }

    /// <summary>The folder used when the command line names none.</summary>
    public static string DefaultPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return System.IO.Path.Combine(root, "Ropeburn");
    }

    /// <summary>Creates, checks and locks the folder; throws <see cref="LaunchException"/> naming what is wrong.</summary>
    public static DataFolder Claim(string path)
    {
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new LaunchException($"the data folder '{path}' cannot be created: {e.Message}");
        }

        bool diskFull = !ProveWritable(full);

        FileStream stream;
        string lockPath = System.IO.Path.Combine(full, LockFileName);
        try
        {
            // FileShare.None takes an exclusive lock that a second process cannot get while this one lives,
            // and the system drops it when the process dies, so a crash leaves no stale lock behind.
            // Whatever else stands in the lock's place (a link, a pipe, a device, a folder) is removed first, so that
            // the lock and its number are never written elsewhere; a plain lock file stays, since a running copy holds
            // its lock on that very file. Unbuffered, so that a number a full disk refused is not written again when
            // the file closes.
            stream = DataFiles.OpenWrite(lockPath, FileMode.OpenOrCreate, FileShare.None, bufferSize: 0, owned: true, access: FileAccess.ReadWrite);
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            throw new LaunchException($"the disk holding the data folder '{full}' is full");
        }
        catch (DataFileException e)
        {
            throw new LaunchException($"the data folder '{full}' cannot be locked: {e.Message}");
        }
        catch (IOException)
        {
            throw new LaunchException($"the data folder '{full}' is in use by another running copy of the game");
        }
        catch (UnauthorizedAccessException e)
        {
            throw new LaunchException($"the data folder '{full}' is not writable: {e.Message}");
        }

        try
        {
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
            stream.Write(pid);
        }
        catch (IOException)
        {
            // The number is only a hint for a person looking at the folder; the lock is what counts.
        }
        return new DataFolder(full, stream, diskFull);
    }

    /// <summary>Throws when the folder cannot be written; false when only the disk is full.</summary>
    static bool ProveWritable(string full)
    {
        string probe = System.IO.Path.Combine(full, $".write-test-{Environment.ProcessId}");
        try
        {
            DataFiles.WriteAllBytes(probe, "ok"u8.ToArray());
            File.Delete(probe);
            return true;
        }
        catch (IOException e) when (IsDiskFull(e))
        {
            TryDelete(probe);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the data folder '{full}' is not writable: {e.Message}");
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An empty probe left on a full disk harms no one.
        }
    }

    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    static bool IsDiskFull(IOException e) => e.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);

    public void Dispose()
    {
        try
        {
            lockStream.Dispose();
        }
        catch (IOException)
        {
            // Closing the lock lets it go whatever else fails.
        }
    }
}
