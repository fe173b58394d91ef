/*
 * Covers how Json turns objects into text and back: the format of each kind of field, the
 * conversion of values that do not quite fit, and the choice of a class by a name stored in the
 * data. Sample gathers the field kinds, with initial values picked to show one rule each, and is
 * used for both writing and reading. Reading and StoredClassNames run in a fresh game, the first
 * because it counts log messages and the second with its classes registered up front.
 */
using Arbolith.Assets;
using Arbolith.Json;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class JsonObjectTests
{
    public enum Gear
    {
        Low = 0,
        /// <summary>
        /// The gap after 0 shows that an enum is written by its value, 2, and not by its position,
        /// 1.
        /// </summary>
        High = 2,
    }

    public class Base
    {
        /// <summary>
        /// Inherited fields come after those of the derived class: baseText is last in the expected
        /// text.
        /// </summary>
        public string baseText = "b";
    }

    public class Sample : Base
    {
        public string text = "say \"hi\"";
        /// <summary>
        /// A null field is written as null, not left out.
        /// </summary>
        public List<int>? none;
        public double tenth = 0.1;
        public double tiny = 0.00001;
        /// <summary>
        /// Written as 1.234568E+08, with seven significant digits, so the text no longer holds the
        /// last digits of the number.
        /// </summary>
        public float big = 123456789f;
        /// <summary>
        /// Written as its character code, 65, and not as a text.
        /// </summary>
        public char letter = 'A';
        public Gear gear = Gear.High;

        [SerializeToJsonAsString]
        public Gear named = Gear.High;

        /// <summary>
        /// The alias replaces the field name in both directions: the text holds "alias", and an
        /// entry called "renamed" is ignored on reading.
        /// </summary>
        [SerializeToJsonAs("alias")]
        public int renamed = 3;

        public Dictionary<string, string> map = new() { ["$asset_path_0$"] = "a\tb" };

        [DontSerializeToJson]
        public int skipped = 9;

        /// <summary>
        /// Private and without a mark, so it is missing from the expected text.
        /// </summary>
        private readonly int hidden = 1;

        public int Hidden => hidden;
    }

    [Fact]
    public void Objects_are_written_by_the_fields_rules() =>
        Assert.Equal(
            "{\"text\":\"say \\\"hi\\\"\",\"none\":null,\"tenth\":0.1,\"tiny\":1E-05,\"big\":1.234568E+08,\"letter\":65,\"gear\":2,\"named\":\"High\",\"alias\":3," +
            "\"map\":{\"$asset_path_0$\":\"a\\tb\"},\"baseText\":\"b\"}",
            Json.SerializeToString(new Sample()));

    [Fact]
    public void A_side_file_record_has_its_exact_text()
    {
        // The whole text is compared, so a renamed or reordered field of the record makes the test
        // fail.
        var text = Json.SerializeToString(new AssetMetadata(3, "image/png", ".png"));
        Assert.Equal("{\"fileVersion\":3,\"mimeType\":\"image/png\",\"fileExtension\":\".png\"}", text);
        var back = Json.DeserializeFromString<AssetMetadata>(text)!;
        Assert.Equal((3u, "image/png", ".png"), (back.fileVersion, back.mimeType, back.fileExtension));
    }

    [Fact]
    public void Reading_converts_texts_and_logs_what_does_not_fit() => FreshGame.Run(typeof(JsonObjectTests), nameof(Reading));

    public static void Reading()
    {
        using var log = new LogCapture();
        // Each entry tries one rule. "renamed" is not the alias and is passed over, "12" becomes a
        // number, 7 is kept although Gear does not define it, "Middle" is no name of Gear and is
        // logged, and "unknown" matches no field and is ignored.
        var s = Json.DeserializeFromString<Sample>("{\"renamed\":\"x\",\"alias\":\"12\",\"text\":null,\"gear\":7,\"named\":\"Middle\",\"baseText\":\"null\",\"none\":[4,5],\"unknown\":1}")!;
        Assert.Equal(12, s.renamed);
        Assert.Null(s.text);
        // The quoted text "null" reads as null, just like the bare word used for the text field.
        Assert.Null(s.baseText);
        Assert.Equal((Gear)7, s.gear);
        Assert.Equal(Gear.Low, s.named);
        Assert.Equal([4, 5], s.none!);
        Assert.Equal(9, s.skipped);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Can't parse and match type for field: named with value 'Middle'"));
        var bad = Json.DeserializeFromString<Sample>("{\"alias\":\"twelve\"}")!;
        // A failed conversion leaves 0 and not the initial 3, so the field is overwritten even
        // then. In the same way named ends as Low above, although it starts as High.
        Assert.Equal(0, bad.renamed);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Can't parse and match type for field: renamed with value 'twelve'"));
    }

    /// <summary>
    /// Abstract, so a value for a field of this type can only be made from the class name stored
    /// beside it.
    /// </summary>
    public abstract class Shape
    {
    }

    public class Circle : Shape
    {
        public float r = 1;
    }

    public class Drawing
    {
        public Shape? shape;
        public object? anything;
    }

    [Fact]
    public void A_stored_class_name_only_picks_the_programs_own_classes() => FreshGame.Run(typeof(JsonObjectTests), nameof(StoredClassNames));

    public static void StoredClassNames()
    {
        Arbolith.Utils.ReflectionUtility.Register(typeof(Shape), typeof(Circle), typeof(Drawing));
        var text = Json.SerializeToString(new Drawing { shape = new Circle { r = 2 } });
        Assert.Contains("\"core_InstanceType\":\"Ropeburn.Game.Tests.Framework.JsonObjectTests+Circle, Ropeburn.Game.Tests\"", text);
        Assert.Equal(2, ((Circle)Json.DeserializeFromString<Drawing>(text)!.shape!).r);
        // A name from the data that is no class of ours creates nothing, however it is spelled.
        var hostile = Json.DeserializeFromString<Drawing>("{\"anything\":{\"core_InstanceType\":\"System.IO.FileInfo, System.Private.CoreLib\",\"x\":1}}")!;
        // The refused name leaves the value as a plain dictionary of its entries, so reading goes
        // on without an exception.
        Assert.IsType<Dictionary<string, object?>>(hostile.anything);
        Assert.False(Arbolith.Utils.ReflectionUtility.NamesOnlyLoadedLibraries("Evil.Type, Evil.Library"));
        // The outer List comes from a loaded library, but the name of its type argument does not.
        // One such part is enough to refuse the whole name, while the next check passes because
        // both parts are loaded.
        Assert.False(Arbolith.Utils.ReflectionUtility.NamesOnlyLoadedLibraries("System.Collections.Generic.List`1[[Evil.Type, Evil.Library]], System.Private.CoreLib"));
        Assert.True(Arbolith.Utils.ReflectionUtility.NamesOnlyLoadedLibraries("System.Collections.Generic.List`1[[Arbolith.Assets.AssetMetadata, Ropeburn.Game]], System.Private.CoreLib"));
    }
}
