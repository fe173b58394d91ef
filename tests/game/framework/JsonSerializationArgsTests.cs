/*
 * Checks the state that JsonSerializationArgs carries through a serialization: the shared text,
 * the depth and the path. One test writes two values through the same args, and the other
 * serializes an object that contains itself and reads the logged path.
 */
using System.Text;
using Arbolith.Json;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class JsonSerializationArgsTests
{
    public class Link
    {
        public string name = "";
        public Link? next;
        /// <summary>
        /// Offers a second route to another Link, so a path can contain a dictionary key after a
        /// field name.
        /// </summary>
        public Dictionary<string, Link> side = [];
    }

    [Fact]
    public void Values_written_through_one_args_share_its_text()
    {
        var args = new JsonSerializationArgs(new StringBuilder("["));
        JsonSerializer.Serialize(new Link { name = "a" }, null, args);
        args.Builder.Append(',');
        // With a name, the value is written as a named entry, "n":7. The comma between the two
        // values came from the test, not from the serializer.
        JsonSerializer.Serialize(7, "n", args);
        Assert.Equal("[{\"name\":\"a\",\"next\":null,\"side\":{}},\"n\":7", args.Builder.ToString());
        // Depth and path are back at their starting values, so one value leaves no trace in the
        // next.
        Assert.Equal((0, ""), (args.Depth, args.Path));
    }

    [Fact]
    public void A_cycle_is_cut_off_and_logged_with_the_path_to_it() => FreshGame.Run(typeof(JsonSerializationArgsTests), nameof(Cycle));

    public static void Cycle()
    {
        using var log = new LogCapture();
        var loop = new Link { name = "loop" };
        loop.side["back"] = loop;
        var root = new Link { name = "root", next = loop };
        var text = JsonSerializer.Serialize(root);
        Assert.StartsWith("{\"name\":\"root\",\"next\":{\"name\":\"loop\",\"next\":null,\"side\":{\"back\":{", text);
        // The path passes "back" twice, so the loop is followed once more before it is cut, and
        // one message is logged for it.
        Assert.Equal(1, log.Count(LogSeverity.Error, "at next/side/back/side/back/"));
        // The cut-off value is written as null, so every brace that was opened is closed.
        Assert.Contains("\"back\":null}", text);
        // Counting is enough because none of the names contains a brace.
        Assert.Equal(text.Count(c => c == '{'), text.Count(c => c == '}'));
    }
}
