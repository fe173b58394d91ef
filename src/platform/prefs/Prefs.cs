using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ropeburn.Platform;

/// <summary>
/// The key-value preference store: one JSON file in the data folder. A change is written within a second, off
/// the main thread, as a whole snapshot taken between frames: to a temporary file that is flushed and renamed
/// over the old one, which is kept as the backup. Loading falls back to the backup and sets a damaged file aside.
/// Read and written on the main thread.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    public const string BackupName = "prefs.backup.json";

    /// <summary>How long after a change the snapshot is written, in real seconds.</summary>
    public const double WriteDelay = 0.5;

    private static readonly Dictionary<string, JsonNode?> Values = new(StringComparer.Ordinal);
    private static readonly object WriteLock = new();
    private static string? folder;
    private static bool dirty;
    private static double dirtySince;
    private static Task pendingWrite = Task.CompletedTask;

    /// <summary>Raised on the main thread when loading had to set a damaged file aside.</summary>
    public static event Action<string>? DamagedFileSetAside;

    public static string? Folder => folder;

    /// <summary>The write in flight, if any.</summary>
    internal static Task PendingWrite => pendingWrite;

    /// <summary>Opens the store in a folder, reading the file there (or its backup).</summary>
    public static void Open(string dataFolder)
    {
        Flush();
        folder = dataFolder;
        Values.Clear();
        dirty = false;
        Directory.CreateDirectory(dataFolder);
        var main = Path.Combine(dataFolder, FileName);
        var backup = Path.Combine(dataFolder, BackupName);
        if (TryRead(main, out var loaded))
        {
            Fill(loaded);
            return;
        }
        if (File.Exists(main))
        {
            var aside = Path.Combine(dataFolder, $"prefs.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}.json");
            File.Move(main, aside, overwrite: true);
            EngineLog.Warning($"The preference file was damaged; it was set aside as {Path.GetFileName(aside)}");
            DamagedFileSetAside?.Invoke(aside);
        }
        if (TryRead(backup, out loaded))
        {
            Fill(loaded);
            EngineLog.Warning("Preferences were restored from the backup");
            MarkDirty();
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v is JsonValue j && j.TryGetValue<int>(out var i) ? i : fallback;

    public static float GetFloat(string key, float fallback = 0f)
    {
        if (!Values.TryGetValue(key, out var v) || v is not JsonValue j)
            return fallback;
        if (j.TryGetValue<float>(out var f))
            return f;
        return j.TryGetValue<int>(out var i) ? i : fallback;
    }

    public static string GetString(string key, string fallback = "") =>
        Values.TryGetValue(key, out var v) && v is JsonValue j && j.TryGetValue<string>(out var s) ? s : fallback;

    public static void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public static void SetFloat(string key, float value) => Set(key, JsonValue.Create(value));

    public static void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            MarkDirty();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        MarkDirty();
    }

    /// <summary>Starts writing now instead of after the delay.</summary>
    public static void Save()
    {
        if (dirty)
            WriteSnapshot();
    }

    /// <summary>Writes what is pending and waits for the disk; for pausing and exit.</summary>
    public static void Flush()
    {
        Save();
        pendingWrite.Wait();
    }

    internal static void OnFrameEnd()
    {
        if (dirty && Time.Real - dirtySince >= WriteDelay)
            WriteSnapshot();
    }

    private static void Set(string key, JsonNode node)
    {
        if (Values.TryGetValue(key, out var old) && old is not null && JsonNode.DeepEquals(old, node))
            return;
        Values[key] = node;
        MarkDirty();
    }

    private static void MarkDirty()
    {
        if (!dirty)
            dirtySince = Time.Real;
        dirty = true;
    }

    private static void WriteSnapshot()
    {
        dirty = false;
        if (folder is null)
            return;
        var snapshot = new JsonObject();
        foreach (var (k, v) in Values)
            snapshot[k] = v?.DeepClone();
        var text = snapshot.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        var target = folder;
        var previous = pendingWrite;
        pendingWrite = Task.Run(() =>
        {
            previous.Wait();
            lock (WriteLock)
                WriteFile(target, text);
        });
    }

    private static void WriteFile(string dir, string text)
    {
        try
        {
            var main = Path.Combine(dir, FileName);
            var temp = Path.Combine(dir, FileName + ".tmp");
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = System.Text.Encoding.UTF8.GetBytes(text);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(main) && TryRead(main, out _))
                File.Copy(main, Path.Combine(dir, BackupName), overwrite: true);
            File.Move(temp, main, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Preferences could not be written: {e.Message}");
        }
    }

    private static bool TryRead(string path, out JsonObject result)
    {
        result = [];
        try
        {
            if (!File.Exists(path))
                return false;
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject obj)
                return false;
            result = obj;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void Fill(JsonObject obj)
    {
        foreach (var (k, v) in obj)
            Values[k] = v?.DeepClone();
    }

    internal static string Describe(string key) =>
        Values.TryGetValue(key, out var v) ? v?.ToJsonString() ?? "null" : string.Create(CultureInfo.InvariantCulture, $"(none)");
}
