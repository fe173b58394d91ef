using System.Globalization;
using System.Text;
using Ropeburn.Platform;

namespace Ropeburn.Desktop.Launch;

/// <summary>
/// Writes the engine log to a file in the data folder. The file is bounded: before an entry would take it past
/// <see cref="MaxBytes"/> it becomes the one old copy and a new file starts, so a long session never fills the
/// disk, and one entry longer than <see cref="MaxEntryChars"/> is cut, so no message, whatever it holds, takes a
/// file past its bound. Safe to call from any thread.
/// </summary>
public sealed class FileLog : IDisposable
{
    public const string FileName = "ropeburn.log";
    public const string OldFileName = "ropeburn.log.old";

    readonly object gate = new();
    readonly string path;
    readonly string oldPath;
    readonly long maxBytes;
    StreamWriter? writer;

    public long MaxBytes => maxBytes;

    public string Path => path;

    public FileLog(string folder, long maxBytes = 2 * 1024 * 1024)
    {
        path = System.IO.Path.Combine(folder, FileName);
        oldPath = System.IO.Path.Combine(folder, OldFileName);
        this.maxBytes = Math.Max(4096, maxBytes);
        Open();
    }

    /// <summary>The log of the folder, or null, with the reason, when its file cannot be opened (a full folder in its place that cannot be set aside).</summary>
    public static FileLog? TryOpen(string folder, out string? reason)
    {
        try
        {
            reason = null;
            return new FileLog(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return null;
        }
    }

    /// <summary>Starts copying every engine log message into the file.</summary>
    public void Attach() => EngineLog.MessageLogged += OnMessage;

    void OnMessage(LogMessage message) => Write(message.Severity, message.Text, message.StackTrace);

    /// <summary>The most characters one entry's text, or its stack, keeps; the rest is cut so one entry cannot pass the bound.</summary>
    public int MaxEntryChars => (int)Math.Min(int.MaxValue, maxBytes / 16);

    public void Write(LogSeverity severity, string text, string stackTrace = "")
    {
        text = Bounded(text);
        stackTrace = Bounded(stackTrace);
        lock (gate)
        {
            if (writer == null)
                return;
            try
            {
                // The file starts afresh before an entry that would take it past its bound, not only after.
                var entryBytes = EntryOverhead + Encoding.UTF8.GetByteCount(text) + Encoding.UTF8.GetByteCount(stackTrace);
                if (writer.BaseStream.Length > 0 && writer.BaseStream.Length + entryBytes > maxBytes)
                    Rotate();
                if (writer == null)
                    return;
                writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
                writer.Write(" [");
                writer.Write(severity.ToString());
                writer.Write("] ");
                writer.WriteLine(text);
                if (!string.IsNullOrEmpty(stackTrace) && severity != LogSeverity.Info)
                    writer.WriteLine(stackTrace.TrimEnd());
                writer.Flush();
                if (writer.BaseStream.Length > maxBytes)
                    Rotate();
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it; the log is only a record.
            }
        }
    }

    // The time stamp, the severity and the line ends around an entry's text, at their longest.
    const int EntryOverhead = 48;

    string Bounded(string text)
    {
        var limit = MaxEntryChars;
        if (text.Length <= limit)
            return text;
        // Never split a character in two.
        var keep = char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit;
        return string.Concat(text.AsSpan(0, keep), $" [cut: {text.Length - keep} more characters]");
    }

    void Open()
    {
        // Anything but a plain file in the log's place (a link that would send the writes elsewhere, a pipe that would
        // never take them, a device) goes, and a new file starts.
        var stream = DataFiles.OpenWrite(path, FileMode.Append, FileShare.Read, owned: true);
        writer = new StreamWriter(stream) { AutoFlush = false };
        if (stream.Length > maxBytes)
            Rotate();
    }

    void Rotate()
    {
        Close();
        DataFiles.MoveOver(path, oldPath, owned: true);
        writer = new StreamWriter(DataFiles.CreateFresh(path, FileShare.Read));
    }

    // What a full disk refused stays in the writer's buffer, and closing would try to write it once more.
    void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Lost with the disk's space; the log is only a record.
        }
        writer = null;
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnMessage;
        lock (gate)
            Close();
    }
}
