using System.Text;
using System.Text.Json;

namespace Ropeburn.StandIns.Sdk;

/// <summary>
/// A local record of what an outside service would have been sent: one JSON object a line, in a file of the
/// data folder whose size is bounded. When a line would take the file past its bound, the file becomes the
/// one older generation ("name.1") and a new file starts, so at most twice the bound is ever kept.
/// Safe from any thread.
/// </summary>
public sealed class JsonLinesFile(string path, long maxBytes = JsonLinesFile.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 256 * 1024;

    // JSON readers refuse a line that starts with a byte-order mark, and a new file would begin with one.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();

    public string Path { get; } = path;

    /// <summary>Writes one record as a line. A file that cannot be written loses the record, not the game.</summary>
    public void Append(IReadOnlyDictionary<string, object?> record)
    {
        var line = JsonSerializer.Serialize(record) + "\n";
        var bytes = Encoding.UTF8.GetByteCount(line);
        lock (gate)
        {
            try
            {
                // Opened through the data folder's rule: a link or a pipe in the file's place is set aside, never
                // written through or waited on.
                var stream = Platform.DataFiles.OpenWrite(Path, FileMode.Append);
                if (stream.Length > 0 && stream.Length + bytes > maxBytes)
                {
                    stream.Dispose();
                    Platform.DataFiles.MoveOver(Path, Path + ".1");
                    stream = Platform.DataFiles.CreateFresh(Path, FileShare.Read);
                }
                using (stream)
                    stream.Write(Utf8.GetBytes(line));
            }
            catch (IOException e)
            {
                Platform.EngineLog.Warning($"Could not write {System.IO.Path.GetFileName(Path)}: {e.Message}");
            }
            catch (UnauthorizedAccessException e)
            {
                Platform.EngineLog.Warning($"Could not write {System.IO.Path.GetFileName(Path)}: {e.Message}");
            }
        }
    }

    /// <summary>The records of the current file, oldest first; none when it does not exist.</summary>
    public List<JsonElement> ReadAll()
    {
        var list = new List<JsonElement>();
        lock (gate)
        {
            if (Platform.DataFiles.ReadAllText(Path) is not { } text)
                return list;
            foreach (var line in text.Split('\n'))
            {
                if (line.Length > 0)
                    list.Add(JsonDocument.Parse(line).RootElement.Clone());
            }
        }
        return list;
    }
}
