/*
 * Checks the size-bounded JSON-lines log that the local services write to: its roll-over into a
 * second file, its escaping and its first bytes. Both tests write real files in a new data folder.
 */
using Ropeburn.StandIns.Sdk;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Sdk.StandIns;

public class JsonLinesFileTests
{
    [Fact]
    public void Records_stay_readable_and_the_files_stay_within_their_bound()
    {
        var path = Path.Combine(FreshGame.NewDataFolder(), "events.jsonl");
        var file = new JsonLinesFile(path, maxBytes: 2000);
        for (var i = 0; i < 200; i++)
            file.Append(new Dictionary<string, object?> { ["n"] = i, ["name"] = "event \"quoted\"\nline" });
        Assert.True(new FileInfo(path).Length <= 2000);
        // Each record takes at least 39 bytes, so 200 of them overflow 2000 bytes and a ".1" file
        // must exist.
        Assert.True(new FileInfo(path + ".1").Length <= 2000);
        var records = file.ReadAll();
        Assert.NotEmpty(records);
        Assert.Equal(199, records[^1].GetProperty("n").GetInt32());
        Assert.Equal("event \"quoted\"\nline", records[0].GetProperty("name").GetString());
    }

    [Fact]
    public void A_new_file_starts_with_its_first_record_and_no_byte_order_mark()
    {
        var path = Path.Combine(FreshGame.NewDataFolder(), "events.jsonl");
        new JsonLinesFile(path).Append(new Dictionary<string, object?> { ["n"] = 1 });
        var bytes = File.ReadAllBytes(path);
        Assert.Equal((byte)'{', bytes[0]);
        // Without its last byte, the line end, the file must parse as one JSON value.
        System.Text.Json.JsonDocument.Parse(bytes.AsMemory(0, bytes.Length - 1));
    }
}
