/*
 * Exercises the JSON parser and the property tree it builds, from well-formed text to random
 * input. The small tests check how values, escapes, order and quoting survive the way into the
 * tree and back to text, and which message malformed text produces. The last test sends the texts
 * from Inputs through parsing, writing and deserializing on a thread with a small stack. There,
 * the two exception types for refused input are accepted, and anything else, or running too long,
 * is a failure.
 */
using Arbolith.Json;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class JsonParserTests
{
    [Fact]
    public void An_array_becomes_a_sequential_tree_of_numbers()
    {
        // Elements are stored under their positions as names, "0" and "1". The sequential layout
        // is what makes the tree come out as an array again, without the space of the input.
        var tree = Json.GetPropertyTreeFromJson("[1, 2]");
        Assert.True(tree.HasSequentialLayout);
        Assert.Equal(JsonObjectType.Number, ((JsonProperty)tree.GetProperty("0")!).ObjectType);
        Assert.Equal("2", tree.GetProperty("1")!.Value);
        Assert.Equal("[1,2]", Json.GetJsonFromPropertyTree(tree));
    }

    /// <summary>
    /// Value holds text for each kind: escapes are resolved, and true and the number keep the
    /// spelling of the input.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":\"x\\\"y\\\\z\\u0041\\n\"}", "x\"y\\zA\n")]
    [InlineData("{ \"a\" : true }", "true")]
    [InlineData("{\"a\":-1.5e+3}", "-1.5e+3")]
    public void Values_are_read_with_their_escapes(string json, string expected) =>
        Assert.Equal(expected, Json.GetPropertyTreeFromJson(json).GetProperty("a")!.Value);

    [Fact]
    public void Values_are_written_before_sub_trees_and_keep_their_quoting()
    {
        // The sub-tree "t" is first in the input but last in the output, after the plain values.
        // The pair 7 and "7" shows that the tree remembers which one was quoted.
        var tree = Json.GetPropertyTreeFromJson("{\"t\":{\"x\":[true,null]},\"n\":7,\"s\":\"7\",\"b\":false}");
        Assert.Equal("{\"n\":7,\"s\":\"7\",\"b\":false,\"t\":{\"x\":[true,null]}}", Json.GetJsonFromPropertyTree(tree));
    }

    /// <summary>
    /// The second case fixes how a position is reported: the stray colon is at index 19, counted
    /// from 0, and the quoted excerpt begins ten characters earlier, at the "h" at index 9.
    /// </summary>
    [Theory]
    [InlineData(":1", "JSON error at '0' ':1': Read a ':' character, but there is no key before it.")]
    [InlineData("{\"abcdefghijkl\":1, :2}", "JSON error at '19' 'hijkl\":1, :2}': Read a ':' character")]
    [InlineData("5", "neither key, nor value")]
    [InlineData("{\"a\":tr\"ue\"}", "currently parsing unenquoted value")]
    [InlineData("{\"a\":\"\\q\"}", "is not a valid escaped character")]
    [InlineData("{\"a\":\"\\u12\"}", "can not be parsed to an integer")]
    public void Malformed_text_fails_with_the_parsers_error(string json, string message)
    {
        var e = Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(json));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void An_unquoted_word_is_logged_and_kept_as_text() => FreshGame.Run(typeof(JsonParserTests), nameof(UnquotedWord));

    public static void UnquotedWord()
    {
        using var log = new LogCapture();
        var tree = Json.GetPropertyTreeFromJson("{\"a\":hello}");
        // The word is stored as a String, which is why it gains quotes when the tree is written
        // back.
        Assert.Equal(JsonObjectType.String, ((JsonProperty)tree.GetProperty("a")!).ObjectType);
        Assert.Equal("{\"a\":\"hello\"}", Json.GetJsonFromPropertyTree(tree));
        Assert.Equal(1, log.Count(LogSeverity.Error, "The value hello is not a proper unescaped value in JSON"));
    }

    /// <summary>
    /// The input stops inside a nested object. That is not an error here: no exception is thrown,
    /// and the value of "a" read before the break is available.
    /// </summary>
    [Fact]
    public void Text_that_ends_early_yields_what_was_read() =>
        Assert.Equal("1", Json.GetPropertyTreeFromJson("{\"a\":1,\"b\":{\"c\":").GetProperty("a")!.Value);

    [Fact]
    public void Deep_random_and_truncated_input_ends_without_hanging_or_overflowing()
    {
        // A small stack proves that the nesting bound, not luck, keeps the stack safe.
        Exception? unexpected = null;
        var thread = new Thread(() =>
        {
            try
            {
                foreach (var text in Inputs())
                {
                    try
                    {
                        // The tree is also written and read into three target types, so that
                        // nesting and values of the wrong shape reach those steps as well as the
                        // parser. The inner try is inside the loop, so a refused text does not end
                        // the run.
                        var tree = Json.GetPropertyTreeFromJson(text);
                        _ = Json.GetJsonFromPropertyTree(tree);
                        _ = Json.DeserializeFromPropertyTree<object>(tree);
                        _ = Json.DeserializeFromPropertyTree<JsonObjectTests.Sample>(tree);
                        _ = Json.DeserializeFromPropertyTree<Arbolith.Assets.AssetsConfigNode>(tree);
                    }
                    catch (InvalidJsonFormatException)
                    {
                    }
                    catch (ArgumentException)
                    {
                        // A repeated key is refused by the tree.
                    }
                }
            }
            catch (Exception e)
            {
                // Kept for the test's own thread, because an exception that leaves a thread
                // unhandled would end the whole process.
                unexpected = e;
            }
        }, 256 * 1024);
        thread.Start();
        // The time limit turns an endless loop into a failed test. The result is read only after
        // the thread has ended.
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "the parser did not finish");
        Assert.Null(unexpected);
    }

    private static IEnumerable<string> Inputs()
    {
        // These are 100,000 arrays, then as many objects, opened and never closed; the third text
        // closes all of its 50,000 arrays.
        yield return new string('[', 100_000);
        yield return new string('{', 1) + string.Concat(Enumerable.Repeat("\"a\":{", 100_000));
        yield return string.Concat(Enumerable.Repeat("[", 50_000)) + string.Concat(Enumerable.Repeat("]", 50_000));
        // The names match fields of the target classes, but the kinds do not: for Sample, text
        // gets an object, map an array and gear an empty array.
        yield return "{\"text\":{\"a\":1},\"none\":{\"x\":[1]},\"map\":[1,2],\"gear\":[],\"resources\":[{\"variants\":{\"0\":\"x\"}}]}";
        const string Sample = "{\"servicesFacade\":{\"list\":[1,2.5,-3e4,true,null,\"x\\u00e9\\n\"],\"o\":{\"k\":\"v\"}},\"z\":\"end\"}";
        // Both ends are included, so the cuts run from the empty text to the complete sample.
        for (var cut = 0; cut <= Sample.Length; cut++)
            yield return Sample[..cut];
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        var random = new Random(1234);
        // Mostly signs and letters that occur in JSON, to get more of the random texts past their
        // first characters.
        const string Alphabet = "{}[]:,\"\\ u0123456789abcdeftrunl-+.eE\n\t";
        for (var i = 0; i < 3000; i++)
        {
            // The upper bound is exclusive, so the lengths run from 1 to 79.
            var chars = new char[random.Next(1, 80)];
            for (var j = 0; j < chars.Length; j++)
                chars[j] = Alphabet[random.Next(Alphabet.Length)];
            yield return new string(chars);
        }
    }
}
