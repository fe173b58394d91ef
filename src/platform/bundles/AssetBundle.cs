using System.IO.Compression;

namespace Ropeburn.Platform.Bundles;

/// <summary>
/// A downloadable package of named files: a zip archive, read whole into memory. Its name is the archive's
/// comment when it has one, else the file name without extension; two bundles of one name cannot be loaded
/// at once. Loaded bundles are listed until unloaded. Safe to load from any thread.
/// </summary>
public sealed class AssetBundle
{
    private static readonly List<AssetBundle> Loaded = [];
    private readonly Dictionary<string, byte[]> files;

    private AssetBundle(string name, Dictionary<string, byte[]> files)
    {
        Name = name;
        this.files = files;
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>The loaded bundle of that name, or null.</summary>
    public static AssetBundle? Find(string name)
    {
        lock (Loaded)
            return Loaded.Find(b => b.Name == name);
    }

    /// <summary>Loads the archive; null when it cannot be read or a bundle of its name is already loaded.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        Dictionary<string, byte[]> files;
        string name;
        try
        {
            // A bundle downloaded into the data folder is opened by the folder's rule: no link, no pipe.
            using var zip = new ZipArchive(new MemoryStream(DataFiles.ReadFile(path)), ZipArchiveMode.Read);
            name = string.IsNullOrEmpty(zip.Comment) ? Path.GetFileNameWithoutExtension(path) : zip.Comment;
            files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in zip.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                    continue;
                using var s = entry.Open();
                using var m = new MemoryStream();
                s.CopyTo(m);
                files[entry.FullName] = m.ToArray();
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The asset bundle '{path}' cannot be read: {e.Message}");
            return null;
        }
        var bundle = new AssetBundle(name, files);
        lock (Loaded)
        {
            if (Loaded.Exists(b => b.Name == name))
                return null;
            Loaded.Add(bundle);
        }
        return bundle;
    }

    /// <summary>Loads the archive in the background; yield the request from a routine or poll it.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        var request = new AssetBundleCreateRequest();
        _ = Task.Run(() => request.Complete(LoadFromFile(path)));
        return request;
    }

    public bool Contains(string fileName) => files.ContainsKey(fileName);

    public string? LoadText(string fileName) => files.TryGetValue(fileName, out var b) ? System.Text.Encoding.UTF8.GetString(b) : null;

    /// <summary>Forgets the bundle; what was already taken from it stays usable.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        IsUnloaded = true;
        lock (Loaded)
            Loaded.Remove(this);
        if (unloadAllLoadedObjects)
            files.Clear();
    }

    public override string ToString() => Name;
}
