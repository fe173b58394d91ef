using System.Diagnostics;
using System.Security.Cryptography;

namespace Ropeburn.TestSupport;

/// <summary>
/// Things that are no file of the game, planted at a name in a data folder, and a record of everything outside the
/// folder that they point at, to prove afterwards that nothing there was read into, written or removed.
/// </summary>
public static class Planted
{
    public const string Pipe = "pipe";
    public const string Device = "character device";
    public const string Folder = "folder";
    public const string LinkToFile = "link to a file outside";
    public const string LinkToFolder = "link to a folder outside";
    public const string LinkLoop = "link loop";

    /// <summary>Every kind, the device only where this machine lets a test make one (it takes the right to make devices).</summary>
    public static IEnumerable<string> Kinds()
    {
        yield return Pipe;
        if (CanMakeDevices.Value)
            yield return Device;
        yield return Folder;
        yield return LinkToFile;
        yield return LinkToFolder;
        yield return LinkLoop;
    }

    private static readonly Lazy<bool> CanMakeDevices = new(() =>
    {
        var probe = Path.Combine(Path.GetTempPath(), "ropeburn-device-probe-" + Guid.NewGuid().ToString("N")[..8]);
        var made = Run("mknod", probe, "c", "1", "3");
        File.Delete(probe);
        return made;
    });

    /// <summary>
    /// Plants the kind at the path. The links point into <paramref name="outside"/>, a folder outside the data folder
    /// that holds a file "victim" and a folder "victims" with one file, which must stay as they are.
    /// </summary>
    public static void Make(string kind, string at, string outside)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        switch (kind)
        {
            case Pipe:
                Require(Run("mkfifo", at), "mkfifo");
                break;
            case Device:
                // The device that swallows every write and reads as empty: the null device's own numbers.
                Require(Run("mknod", at, "c", "1", "3"), "mknod");
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(at, "inside"));
                File.WriteAllText(Path.Combine(at, "inside", "kept.txt"), "kept");
                break;
            case LinkToFile:
                File.CreateSymbolicLink(at, Path.Combine(outside, "victim"));
                break;
            case LinkToFolder:
                Directory.CreateSymbolicLink(at, Path.Combine(outside, "victims"));
                break;
            case LinkLoop:
                File.CreateSymbolicLink(at, at);
                break;
            default:
                throw new ArgumentException($"no kind '{kind}'", nameof(kind));
        }
    }

    /// <summary>A folder outside any data folder with the files the links point at.</summary>
    public static string NewOutside()
    {
        var outside = FreshGame.NewDataFolder();
        File.WriteAllText(Path.Combine(outside, "victim"), "{\"untouched\": true}\n");
        Directory.CreateDirectory(Path.Combine(outside, "victims"));
        File.WriteAllText(Path.Combine(outside, "victims", "old_1.meta"), "{\"fileVersion\":1,\"mimeType\":\"image/png\",\"fileExtension\":\".png\"}");
        File.WriteAllBytes(Path.Combine(outside, "victims", "old_1.png"), [0x89, 0x50, 0x4E, 0x47]);
        // Old enough for any clean-up of stale downloads to want it gone.
        foreach (var f in Directory.GetFiles(Path.Combine(outside, "victims")))
            File.SetLastAccessTimeUtc(f, DateTime.UtcNow.AddDays(-60));
        return outside;
    }

    /// <summary>Every entry below the folder with a hash of each file's bytes, to compare before and after.</summary>
    public static SortedDictionary<string, string> Listing(string folder)
    {
        var list = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos("*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 }))
        {
            var name = Path.GetRelativePath(folder, entry.FullName);
            list[name] = entry switch
            {
                _ when entry.LinkTarget is { } target => "link to " + target,
                DirectoryInfo => "folder",
                FileInfo f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f.FullName))),
                _ => "?",
            };
        }
        return list;
    }

    private static void Require(bool made, string tool)
    {
        if (!made)
            throw new InvalidOperationException($"{tool} failed");
    }

    private static bool Run(string tool, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true, UseShellExecute = false })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
