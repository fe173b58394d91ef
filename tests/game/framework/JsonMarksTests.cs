/*
 * Pins down, by exact JSON text, how attributes on fields, classes and enums change what Json
 * writes and reads. The nested data classes carry the marks in different combinations, and the
 * tests compare their text and, for some, the values read back. Only the instance type test needs
 * a fresh game, where it registers its classes before any type name is written or looked up.
 */
using Arbolith.Json;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

/// <summary>The field and class marks that decide what a data class writes and how.</summary>
public class JsonMarksTests
{
    /// <summary>
    /// The mark sits on the enum itself, so the side field of Kept is written as "Right" without a
    /// mark of its own.
    /// </summary>
    [SerializeToJsonAsString]
    public enum Side
    {
        Left = 0,
        Right = 1,
    }

    public class Kept
    {
        /// <summary>
        /// The mark overrides both private and readonly: 4 is written, and 40 is read back into the
        /// field.
        /// </summary>
        [SerializeToJson]
        private readonly int secret = 4;

        [NonSerialized]
        public int skippedPublic = 5;

        /// <summary>
        /// SerializeToJson wins over NonSerialized, while skippedPublic with NonSerialized alone is
        /// left out.
        /// </summary>
        [NonSerialized]
        [SerializeToJson]
        public int forcedPublic = 6;

        [SerializeToJsonAsString]
        public int quotedNumber = 7;

        public Side side = Side.Right;

        /// <summary>
        /// Lets the test see the private field. As a property it does not appear in the expected
        /// text itself.
        /// </summary>
        public int Secret => secret;
    }

    /// <summary>
    /// Without regard to being a list, the class is written as an object of its fields, so the
    /// elements 1 and 2 in the test do not reach the text.
    /// </summary>
    [SerializeToJsonDirectly]
    public class Convoy : List<int>
    {
        public string leader = "red";
    }

    public interface IPainted
    {
    }

    [EncodeInstanceTypeToJson]
    public class Stamped
    {
        public int n = 1;
    }

    public class Paint : IPainted
    {
        public int shade = 3;
    }

    public class Holder
    {
        public Stamped stamped = new();

        /// <summary>
        /// Paint has no mark on its class, so here the mark on the field brings the type name into
        /// the text.
        /// </summary>
        [EncodeInstanceTypeToJson]
        public Paint marked = new();

        /// <summary>
        /// The element type is an interface, which cannot be created by itself; the type name
        /// written with each element tells the reader to make a Paint.
        /// </summary>
        public List<IPainted> coats = [new Paint()];
    }

    [Fact]
    public void Marked_fields_are_written_and_read_back_unmarked_non_public_ones_are_not()
    {
        var text = Json.SerializeToString(new Kept());
        Assert.Equal("{\"secret\":4,\"forcedPublic\":6,\"quotedNumber\":\"7\",\"side\":\"Right\"}", text);
        // The text offers 50 for skippedPublic, but the field keeps its initial 5. The quoted "70"
        // is turned back into a number.
        var back = Json.DeserializeFromString<Kept>("{\"secret\":40,\"skippedPublic\":50,\"quotedNumber\":\"70\",\"side\":\"Left\"}")!;
        Assert.Equal((40, 5, 70, Side.Left), (back.Secret, back.skippedPublic, back.quotedNumber, back.side));
    }

    [Fact]
    public void A_collection_marked_to_be_written_directly_is_an_object_of_its_fields() =>
        Assert.Equal("{\"leader\":\"red\"}", Json.SerializeToString(new Convoy { 1, 2 }));

    [Fact]
    public void Instance_types_go_with_marked_classes_marked_fields_and_elements_of_open_lists() => FreshGame.Run(typeof(JsonMarksTests), nameof(InstanceTypes));

    public static void InstanceTypes()
    {
        Arbolith.Utils.ReflectionUtility.Register(typeof(Stamped), typeof(Paint), typeof(Holder));
        const string Prefix = "{\"core_InstanceType\":\"Ropeburn.Game.Tests.Framework.JsonMarksTests+";
        Assert.Equal(
            "{\"stamped\":" + Prefix + "Stamped, Ropeburn.Game.Tests\",\"n\":1},\"marked\":" + Prefix + "Paint, Ropeburn.Game.Tests\",\"shade\":3}," +
            "\"coats\":[" + Prefix + "Paint, Ropeburn.Game.Tests\",\"shade\":3}]}",
            Json.SerializeToString(new Holder()));
        // The shade 8 differs from the initial 3, so a newly created Paint that was never filled
        // in would not pass.
        var back = Json.DeserializeFromString<Holder>(Json.SerializeToString(new Holder { coats = [new Paint { shade = 8 }] }))!;
        Assert.Equal(8, Assert.IsType<Paint>(Assert.Single(back.coats)).shade);
    }
}
