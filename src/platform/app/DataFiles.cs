using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ropeburn.Platform;

/// <summary>
/// The one way into the data folder. Every file and folder the game opens there goes through here, so that what a
/// player or another program left at one of its names cannot make the game write elsewhere or hang: only a regular
/// file or a real folder is opened, a link is never followed, and an open never waits (a pipe with no writer would
/// wait for ever). Whatever else stands at a name is set aside under a new name, or removed where the game owns the
/// name outright (the lock, a temporary file), and said once, in the log and to <see cref="Mended"/>. Safe from any
/// thread.
/// </summary>
public static class DataFiles
{
    private static readonly object Gate = new();
    private static readonly HashSet<string> Told = new(StringComparer.Ordinal);

    /// <summary>Raised with a sentence for the player each time the folder had to be mended, once per sentence in a run.</summary>
    public static event Action<string>? Mended;

    /// <summary>What stands at the path itself, a link being a link whatever it points at.</summary>
    public static DataEntryKind KindAt(string path) => UnixFiles.Available ? UnixFiles.KindAt(path) : ManagedKindAt(path);

    /// <summary>How a kind of thing is named in a sentence: "a folder", "a pipe".</summary>
    public static string Describe(DataEntryKind kind) => kind switch
    {
        DataEntryKind.None => "missing",
        DataEntryKind.File => "a file",
        DataEntryKind.Folder => "a folder",
        DataEntryKind.Link => "a link",
        DataEntryKind.Pipe => "a pipe",
        DataEntryKind.Device => "a device",
        DataEntryKind.Socket => "a socket",
        _ => "not a file",
    };

    /// <summary>Whether a symbolic link stands at the path, whether or not what it points at exists.</summary>
    public static bool IsLink(string path) => KindAt(path) == DataEntryKind.Link;

    /// <summary>Whether anything at all (a file, a folder, a link, a pipe) stands at the path.</summary>
    public static bool AnythingAt(string path) => KindAt(path) != DataEntryKind.None;

    /// <summary>Whether a regular file stands at the path (not a link to one).</summary>
    public static bool IsFile(string path) => KindAt(path) == DataEntryKind.File;

    /// <summary>Whether a real folder stands at the path (not a link to one).</summary>
    public static bool IsFolder(string path) => KindAt(path) == DataEntryKind.Folder;

    /// <summary>Removes a link standing at the path (the link only, never what it points at).</summary>
    public static void RemoveLink(string path)
    {
        if (IsLink(path))
            File.Delete(path);
    }

    /// <summary>
    /// Opens a regular file for reading; null when nothing stands there. Anything else at the name is set aside (or
    /// removed when <paramref name="owned"/>) and the open fails with a <see cref="DataFileException"/> naming it.
    /// </summary>
    public static FileStream? OpenRead(string path, bool owned = false)
    {
        if (!ClearParents(path, create: false))
            return null;
        var kind = KindAt(path);
        if (kind == DataEntryKind.None)
            return null;
        if (kind != DataEntryKind.File)
        {
            MakeWay(path, kind, owned);
            throw new DataFileException(path, kind);
        }
        try
        {
            return Open(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The whole of a regular file, or null when nothing stands there; as <see cref="OpenRead"/> otherwise.</summary>
    public static byte[]? ReadAllBytes(string path, bool owned = false)
    {
        using var stream = OpenRead(path, owned);
        if (stream is null)
            return null;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>
    /// Reads a whole file wherever it lies: below the data folder by its rule, elsewhere (the program's own files) as
    /// the system reads it. Throws <see cref="FileNotFoundException"/> when nothing is there.
    /// </summary>
    public static byte[] ReadFile(string path)
    {
        if (!InDataFolder(path))
            return File.ReadAllBytes(path);
        return ReadAllBytes(path) ?? throw new FileNotFoundException($"Could not find file '{path}'.", path);
    }

    /// <summary>Whether a file stands at the path: below the data folder a regular file only, elsewhere as the system sees it.</summary>
    public static bool FileExists(string path) => InDataFolder(path) ? IsFile(path) : File.Exists(path);

    /// <summary>The whole of a regular file as UTF-8 text, or null when nothing stands there.</summary>
    public static string? ReadAllText(string path, bool owned = false) =>
        ReadAllBytes(path, owned) is { } bytes ? new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8).ReadToEnd() : null;

    /// <summary>
    /// Opens a file for writing in one of the modes <see cref="FileMode.Append"/>, <see cref="FileMode.OpenOrCreate"/>,
    /// <see cref="FileMode.Create"/> or <see cref="FileMode.CreateNew"/>, making the folders it lies in. Whatever stands
    /// at the name and is not a regular file is first set aside, or removed when <paramref name="owned"/>, and a new
    /// file made in its place. <see cref="FileShare.None"/> takes a lock that no other copy can take at the same time.
    /// </summary>
    public static FileStream OpenWrite(string path, FileMode mode, FileShare share = FileShare.Read, int bufferSize = 4096, bool owned = false, FileAccess access = FileAccess.Write)
    {
        ClearParents(path, create: true);
        var kind = KindAt(path);
        if (kind is not (DataEntryKind.None or DataEntryKind.File))
            MakeWay(path, kind, owned);
        var stream = Open(path, mode == FileMode.Append ? FileMode.OpenOrCreate : mode, access, share, bufferSize);
        if (mode == FileMode.Append)
            stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// A new, empty file at the path for writing: whatever stood there is removed first and the file is made with an
    /// exclusive create, which refuses a link or a file that appears in between.
    /// </summary>
    public static FileStream CreateFresh(string path, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        ClearParents(path, create: true);
        var kind = KindAt(path);
        if (kind == DataEntryKind.File)
            File.Delete(path);
        else if (kind != DataEntryKind.None)
            MakeWay(path, kind, owned: true);
        return Open(path, FileMode.CreateNew, FileAccess.Write, share, bufferSize);
    }

    /// <summary>Writes a whole file afresh (see <see cref="CreateFresh"/>).</summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        using var stream = CreateFresh(path, FileShare.None);
        stream.Write(bytes);
    }

    /// <summary>
    /// Renames a file of the game over another name, replacing the file there: a link at the new name is replaced
    /// itself, never written through, and anything else that is not a regular file is first cleared as by
    /// <see cref="MakeWay"/>.
    /// </summary>
    public static void MoveOver(string from, string to, bool owned = false)
    {
        ClearParents(to, create: true);
        var kind = KindAt(to);
        if (kind is not (DataEntryKind.None or DataEntryKind.File))
            MakeWay(to, kind, owned);
        File.Move(from, to, overwrite: true);
    }

    /// <summary>
    /// Makes the folder and those it lies in where missing. A link, file, pipe or device standing where one of them
    /// belongs is set aside and a real folder made in its place, so nothing is written through it.
    /// </summary>
    public static void EnsureFolder(string path)
    {
        if (!InDataFolder(path))
        {
            Directory.CreateDirectory(path);
            return;
        }
        ClearParents(path, create: true);
        var kind = KindAt(path);
        if (kind == DataEntryKind.Folder)
            return;
        if (kind != DataEntryKind.None)
            MakeWay(path, kind, owned: false);
        Directory.CreateDirectory(path);
    }

    /// <summary>
    /// Clears the way at the path for a file or folder of the game: what stands there is set aside as
    /// "name.damaged-TIME.ext", or, when the game owns the name, removed (a link goes, never what it points at; a
    /// folder goes only when empty, and is set aside otherwise). Says so once. Throws a <see cref="DataFileException"/>
    /// naming what was found when it cannot be moved.
    /// </summary>
    public static void MakeWay(string path, DataEntryKind kind, bool owned)
    {
        var name = Path.GetFileName(path);
        try
        {
            if (owned && (kind != DataEntryKind.Folder || !Directory.EnumerateFileSystemEntries(path).Any()))
            {
                if (kind == DataEntryKind.Folder)
                    Directory.Delete(path);
                else
                    File.Delete(path);
                Tell($"{name} was {Describe(kind)}, not a file of the game; it was removed");
                return;
            }
            var aside = SetAsideName(path);
            // A rename moves a link, a pipe or a device itself, never what it points at.
            if (UnixFiles.Available)
                UnixFiles.Rename(path, aside);
            else if (kind == DataEntryKind.Folder)
                Directory.Move(path, aside);
            else
                File.Move(path, aside, overwrite: true);
            Tell($"{name} was {Describe(kind)}, not a file of the game; it was set aside as {Path.GetFileName(aside)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException(path, kind, e.Message);
        }
    }

    /// <summary>The name a thing at the path is set aside under: "prefs.json" becomes "prefs.damaged-20260101120000.json".</summary>
    public static string SetAsideName(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? string.Empty;
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}{Path.GetExtension(path)}");
        for (var n = 2; KindAt(aside) != DataEntryKind.None; n++)
            aside = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}.damaged-{stamp}-{n}{Path.GetExtension(path)}");
        return aside;
    }

    /// <summary>Says once, in the log and to <see cref="Mended"/>, what had to be done to the folder.</summary>
    public static void Tell(string text)
    {
        lock (Gate)
        {
            if (!Told.Add(text))
                return;
        }
        EngineLog.Warning(text);
        Mended?.Invoke(text);
    }

    /// <summary>Whether the path lies below the data folder, whose rule it then follows.</summary>
    public static bool InDataFolder(string path)
    {
        if (!App.HasDataPath)
            return false;
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.DataPath));
        return Path.GetFullPath(path).StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    // The folders between the data folder and the path: each must be a real folder, or missing (then made when
    // writing). Paths outside the data folder are the caller's own and are left as they are.
    private static bool ClearParents(string path, bool create)
    {
        if (!App.HasDataPath)
        {
            if (create && Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
                Directory.CreateDirectory(folder);
            return true;
        }
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(App.DataPath));
        var parent = Path.GetDirectoryName(Path.GetFullPath(path));
        if (parent is null || parent == root)
            return true;
        if (!parent.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            if (create)
                Directory.CreateDirectory(parent);
            return true;
        }
        var current = root;
        foreach (var part in parent[(root.Length + 1)..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            var kind = KindAt(current);
            if (kind == DataEntryKind.Folder)
                continue;
            if (kind != DataEntryKind.None)
                MakeWay(current, kind, owned: false);
            if (!create)
                return false;
            Directory.CreateDirectory(current);
        }
        return true;
    }

    private static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share, int bufferSize)
    {
        if (!UnixFiles.Available)
            return new FileStream(path, mode, access, share, bufferSize);
        var handle = UnixFiles.Open(path, mode, access, share);
        try
        {
            return new FileStream(handle, access, bufferSize);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static DataEntryKind ManagedKindAt(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null)
                return DataEntryKind.Link;
            if (Directory.Exists(path))
                return DataEntryKind.Folder;
            return info.Exists ? DataEntryKind.File : DataEntryKind.None;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return DataEntryKind.None;
        }
    }

    /// <summary>
    /// The system calls behind the rule on Linux: what stands at a name, read without following a link, and an open
    /// that neither follows a link nor waits, whose result is checked once more on the open file itself, so that a
    /// pipe slipped in between the look and the open is still refused.
    /// </summary>
    private static class UnixFiles
    {
        private const int AtFdCwd = -100;
        private const int AtSymlinkNoFollow = 0x100;
        private const int AtEmptyPath = 0x1000;
        private const uint StatxType = 1;
        private const int StatxBytes = 256;
        private const int ModeOffset = 28;

        private const int OWrOnly = 0x1;
        private const int ORdWr = 0x2;
        private const int OCreat = 0x40;
        private const int OExcl = 0x80;
        private const int OTrunc = 0x200;
        private const int ONonBlock = 0x800;
        private const int OCloExec = 0x80000;

        private const int LockExclusive = 2;
        private const int LockNoWait = 4;

        private const int ENoEnt = 2;
        private const int EWouldBlock = 11;
        private const int EAccess = 13;
        private const int EExist = 17;
        private const int EIsDir = 21;
        private const int ENoSpace = 28;
        private const int ELoop = 40;
        private const int ENoReader = 6;

        // The one flag whose number differs between the two Linux families the game is built for.
        private static readonly int ONoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

        public static readonly bool Available = OperatingSystem.IsLinux() && Probe();

        private static bool Probe()
        {
            try
            {
                var buffer = new byte[StatxBytes];
                return statx(AtFdCwd, "/", AtSymlinkNoFollow, StatxType, buffer) == 0;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }

        public static DataEntryKind KindAt(string path)
        {
            var buffer = new byte[StatxBytes];
            if (statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0)
                return DataEntryKind.None;
            return KindOf(BitConverter.ToUInt16(buffer, ModeOffset));
        }

        public static SafeFileHandle Open(string path, FileMode mode, FileAccess access, FileShare share)
        {
            var flags = OCloExec | ONoFollow | ONonBlock | (access switch
            {
                FileAccess.Read => 0,
                FileAccess.Write => OWrOnly,
                _ => ORdWr,
            });
            flags |= mode switch
            {
                FileMode.CreateNew => OCreat | OExcl,
                FileMode.Create => OCreat | OTrunc,
                FileMode.OpenOrCreate => OCreat,
                FileMode.Truncate => OTrunc,
                _ => 0,
            };
            var fd = open(path, flags, Convert.ToInt32("644", 8));
            if (fd < 0)
                throw Failure(path, Marshal.GetLastPInvokeError());
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            var buffer = new byte[StatxBytes];
            var kind = statx(fd, string.Empty, AtEmptyPath, StatxType, buffer) == 0 ? KindOf(BitConverter.ToUInt16(buffer, ModeOffset)) : DataEntryKind.Other;
            if (kind != DataEntryKind.File)
            {
                handle.Dispose();
                throw new DataFileException(path, kind);
            }
            if (share == FileShare.None && flock(fd, LockExclusive | LockNoWait) != 0)
            {
                var errno = Marshal.GetLastPInvokeError();
                handle.Dispose();
                throw Failure(path, errno);
            }
            return handle;
        }

        /// <summary>Renames the entry itself, whatever it is: a link to a folder too, which the runtime's moves refuse.</summary>
        public static void Rename(string from, string to)
        {
            if (rename(from, to) != 0)
                throw Failure(from, Marshal.GetLastPInvokeError());
        }

        private static DataEntryKind KindOf(ushort mode) => (mode & 0xF000) switch
        {
            0x8000 => DataEntryKind.File,
            0x4000 => DataEntryKind.Folder,
            0xA000 => DataEntryKind.Link,
            0x1000 => DataEntryKind.Pipe,
            0x2000 or 0x6000 => DataEntryKind.Device,
            0xC000 => DataEntryKind.Socket,
            _ => DataEntryKind.Other,
        };

        // The same exceptions the runtime's own open gives, so callers tell a missing file from a full disk as before;
        // a link met by the open is named as one.
        private static Exception Failure(string path, int errno) => errno switch
        {
            ENoEnt => new FileNotFoundException($"Could not find file '{path}'.", path),
            EAccess => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            EIsDir => new DataFileException(path, DataEntryKind.Folder),
            ELoop => new DataFileException(path, DataEntryKind.Link),
            EExist => new IOException($"The file '{path}' already exists.", errno),
            EWouldBlock => new IOException($"The file '{path}' is locked by another process.", errno),
            ENoSpace => new IOException($"No space left on device : '{path}'", errno),
            ENoReader => new DataFileException(path, DataEntryKind.Pipe),
            _ => new IOException($"'{path}' could not be opened (error {errno}).", errno),
        };

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        private static extern int open(string path, int flags, int mode);

        [DllImport("libc", SetLastError = true)]
        private static extern int flock(int fd, int operation);

        [DllImport("libc", SetLastError = true)]
        private static extern int rename(string from, string to);
    }
}
