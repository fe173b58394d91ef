using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ropeburn.Platform;

/// <summary>
/// The key-value preference store: one JSON file in the data folder. A change is written within a second, off
/// the main thread, as a whole snapshot taken between frames: to a temporary file that is flushed and renamed
/// over the old one, which is kept as the backup. Loading falls back to the backup and sets a damaged file aside.
/// A save asked for in the middle of a frame waits for the frame's end, so that what goes to the disk is always a
/// state the game was in between frames (coins paid and what they bought land together). A write that fails (a full
/// disk) is logged once, leaves the old files as they were and is tried again a little later.
/// Read and written on the main thread.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    public const string BackupName = "prefs.backup.json";
    public const string TempName = FileName + ".tmp";

    /// <summary>How long after a change the snapshot is written, in real seconds.</summary>
    public const double WriteDelay = 0.5;

    /// <summary>How long after a failed write the store tries again, in real seconds.</summary>
    public const double RetryDelay = 5;

    /// <summary>A file larger than this is not a preference file of ours and is treated as damaged.</summary>
    private const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly Dictionary<string, JsonNode?> Values = new(StringComparer.Ordinal);
    private static readonly object WriteLock = new();
    private static string? folder;
    private static bool dirty;
    private static double dirtySince;
    private static Task pendingWrite = Task.CompletedTask;
    private static bool inFrame;
    private static bool saveAtFrameEnd;
    private static volatile bool writeFailed;
    private static bool failureLogged;

    /// <summary>Raised on the main thread when loading had to set a damaged file aside.</summary>
    public static event Action<string>? DamagedFileSetAside;

    /// <summary>Raised with a sentence for the player when the store had to mend the folder (the data folder's own report).</summary>
    public static event Action<string>? Mended
    {
        add => DataFiles.Mended += value;
        remove => DataFiles.Mended -= value;
    }

    public static string? Folder => folder;

    /// <summary>Whether the last write failed, so that the disk holds less than the game (read after a flush).</summary>
    public static bool LastWriteFailed => writeFailed;

    /// <summary>The write in flight, if any.</summary>
    internal static Task PendingWrite => pendingWrite;

    /// <summary>Which file the values came from when the store was opened.</summary>
    public static PrefsSource LoadedFrom { get; private set; }

    /// <summary>
    /// For the kill test only: called on the writing thread at each step of a write ("temp" halfway through the
    /// temporary file, "rename" before the main file becomes the backup, "swap" between that and the temporary
    /// file becoming the main one, "done" after), so that a process can be killed right there. Nothing in the
    /// game sets it.
    /// </summary>
    internal static Action<string>? WriteStepHook { get; set; }

    /// <summary>
    /// Opens the store in a folder, reading the file there (or its backup). Whatever stands where a file of the
    /// store must go and is not one (a folder, a pipe, a device) is cleared out of the way first, and the player
    /// told through <see cref="Mended"/>, so that saving works again.
    /// </summary>
    public static void Open(string dataFolder)
    {
        Flush();
        folder = dataFolder;
        Values.Clear();
        dirty = false;
        saveAtFrameEnd = false;
        LoadedFrom = PrefsSource.None;
        Directory.CreateDirectory(dataFolder);
        var main = Path.Combine(dataFolder, FileName);
        var backup = Path.Combine(dataFolder, BackupName);
        ClearTemporary(Path.Combine(dataFolder, TempName));
        if (DataFiles.KindAt(backup) is not (DataEntryKind.None or DataEntryKind.File))
            ClearAway(backup, owned: false);
        if (TryRead(main, out var loaded))
        {
            Fill(loaded);
            LoadedFrom = PrefsSource.Main;
            return;
        }
        SetAside(main, "preference file");
        if (TryRead(backup, out loaded))
        {
            Fill(loaded);
            LoadedFrom = PrefsSource.Backup;
            EngineLog.Warning("Preferences were restored from the backup");
            MarkDirty();
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>A copy of the stored value as it was read or written; null when the key is missing or holds null.</summary>
    public static JsonNode? GetNode(string key) => Values.TryGetValue(key, out var v) ? v?.DeepClone() : null;

    /// <summary>Every stored key, in no set order.</summary>
    public static IReadOnlyCollection<string> Keys => Values.Keys;

    public static int GetInt(string key, int fallback = 0) =>
        Values.TryGetValue(key, out var v) && v is JsonValue j && j.TryGetValue<int>(out var i) ? i : fallback;

    /// <summary>The stored number; the fallback when it is missing, not a number, or not finite.</summary>
    public static float GetFloat(string key, float fallback = 0f)
    {
        if (!Values.TryGetValue(key, out var v) || v is not JsonValue j)
            return fallback;
        if (j.TryGetValue<float>(out var f))
            return float.IsFinite(f) ? f : fallback;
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

    /// <summary>
    /// Writes without waiting for the delay: at once between frames, at the end of the frame when called during one
    /// (a purchase may still be half done).
    /// </summary>
    public static void Save()
    {
        if (!dirty)
            return;
        if (inFrame)
            saveAtFrameEnd = true;
        else
            WriteSnapshot();
    }

    /// <summary>Writes what is pending at once, even inside a frame, and waits for the disk; for pausing and exit.</summary>
    public static void Flush()
    {
        if (dirty)
            WriteSnapshot();
        pendingWrite.Wait();
    }

    /// <summary>
    /// Waits, from any thread, for the write in flight to reach the disk, at most for the given time; for ending the
    /// process when the main thread cannot. Whether it finished.
    /// </summary>
    public static bool WaitForPendingWrite(TimeSpan timeout)
    {
        try
        {
            return pendingWrite.Wait(timeout);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    internal static void OnFrameStart() => inFrame = true;

    internal static void OnFrameEnd()
    {
        inFrame = false;
        if (writeFailed && !dirty)
        {
            // Nothing new since the write that failed: try the same values again after a while.
            writeFailed = false;
            dirty = true;
            dirtySince = Time.Real + RetryDelay - WriteDelay;
        }
        if (dirty && (saveAtFrameEnd || Time.Real - dirtySince >= WriteDelay))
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
        saveAtFrameEnd = false;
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
        var main = Path.Combine(dir, FileName);
        var temp = Path.Combine(dir, TempName);
        var backup = Path.Combine(dir, BackupName);
        try
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            // Made afresh: a link planted under the temporary name is removed, not written through.
            using (var stream = DataFiles.CreateFresh(temp))
            {
                var half = bytes.Length / 2;
                stream.Write(bytes, 0, half);
                if (WriteStepHook is { } hook)
                {
                    stream.Flush();
                    hook("temp");
                }
                stream.Write(bytes, half, bytes.Length - half);
                stream.Flush(flushToDisk: true);
            }
            WriteStepHook?.Invoke("rename");
            // The main file becomes the backup by a rename, so the backup is always a whole file; until the next
            // rename there is no main file, and the loader takes the backup.
            if (DataFiles.IsFile(main) && TryRead(main, out _))
            {
                DataFiles.MoveOver(main, backup);
                WriteStepHook?.Invoke("swap");
            }
            DataFiles.MoveOver(temp, main);
            WriteStepHook?.Invoke("done");
            writeFailed = false;
            if (failureLogged)
            {
                failureLogged = false;
                EngineLog.Info("Preferences are written again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            writeFailed = true;
            // A full disk fails every write until space is freed; one line says so, not one a second.
            if (!failureLogged)
            {
                failureLogged = true;
                EngineLog.Error($"Preferences could not be written; the last saved ones are kept: {e.Message}");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a leftover: the next write replaces it.
        }
    }

    // Only a regular file is read, and no more of it than the bound; anything else at the name (a pipe that would
    // never end, a device that would never stop, a link) is set aside as it is met.
    // A key given twice is a file no run of the game wrote, and so a damaged one.
    private static bool TryRead(string path, out JsonObject result)
    {
        result = [];
        try
        {
            using var stream = DataFiles.OpenRead(path);
            if (stream is null || stream.Length == 0 || stream.Length > MaxFileBytes)
                return false;
            var bytes = new byte[MaxFileBytes + 1];
            var length = 0;
            int read;
            while (length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0)
                length += read;
            if (length == 0 || length > MaxFileBytes)
                return false;
            var text = Encoding.UTF8.GetString(bytes, 0, length).TrimStart('\uFEFF');
            if (JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) is not JsonObject obj)
                return false;
            result = obj;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    // The temporary file holds nothing worth keeping: a file left by a write cut short goes quietly, whatever else
    // blocks its name goes with a word.
    private static void ClearTemporary(string temp)
    {
        var kind = DataFiles.KindAt(temp);
        if (kind == DataEntryKind.File)
            TryDelete(temp);
        else if (kind != DataEntryKind.None)
            ClearAway(temp, owned: true);
    }

    private static void ClearAway(string path, bool owned)
    {
        try
        {
            DataFiles.MakeWay(path, DataFiles.KindAt(path), owned);
        }
        catch (DataFileException e)
        {
            // It stays where it is; the next write puts a good file in its place where it can.
            EngineLog.Warning(e.Message);
        }
    }

    // A damaged file goes out of the way under a new name, kept for whoever wants it.
    private static void SetAside(string path, string what)
    {
        if (!DataFiles.IsFile(path))
            return;
        var aside = DataFiles.SetAsideName(path);
        try
        {
            File.Move(path, aside, overwrite: false);
            Tell($"The {what} was damaged; it was set aside as {Path.GetFileName(aside)}");
            DamagedFileSetAside?.Invoke(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The {what} was damaged and could not be set aside: {e.Message}");
        }
    }

    private static void Tell(string text) => DataFiles.Tell(text);

    private static void Fill(JsonObject obj)
    {
        foreach (var (k, v) in obj)
            Values[k] = v?.DeepClone();
    }

    internal static string Describe(string key) =>
        Values.TryGetValue(key, out var v) ? v?.ToJsonString() ?? "null" : string.Create(CultureInfo.InvariantCulture, $"(none)");
}
