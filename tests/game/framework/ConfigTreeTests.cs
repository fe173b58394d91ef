/*
 * Pins how a property tree parsed from JSON is read, patched and turned into typed nodes. Slashed
 * paths walk down sub-trees, and Update merges a second tree into the first before ValueChanged is
 * raised. Config builds ConfigNode instances from sub-trees, hands the same one out again for the
 * same key and type, and writes later patches into it. Tests that count log entries run a static
 * body through FreshGame.Run; the others run in place.
 */
using Arbolith.Data.Config;
using Arbolith.Json;
using Ropeburn.Platform;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Framework;

public class ConfigTreeTests
{
    public class WheelNode : ConfigNode
    {
        public float grip = 1f;
        public List<int> sizes = [1, 2];
        public int updates;

        public override string Key => "wheel";

        /// <summary>
        /// Counts calls of the hook, which tells one call per patch from one call per changed
        /// value.
        /// </summary>
        protected override void OnContentExternallyUpdated() => updates++;
    }

    public class OtherNode : ConfigNode
    {
        public override string Key => "wheel";
    }

    [Fact]
    public void Paths_read_through_sub_trees_and_a_default_makes_them()
    {
        var tree = Json.GetPropertyTreeFromJson("{\"a\":{\"b\":{\"c\":\"x\"}}}");
        Assert.Equal("x", tree.GetProperty("a/b/c")!.Value);
        Assert.Null(tree.GetProperty("a/q/c"));
        var empty = new PropertyTree();
        // Reading with a default stores it and creates the missing sub-trees on the way, so the
        // later read without a default finds d too.
        Assert.Equal("d", empty.GetProperty("a/b/c", "d").Value);
        Assert.True(empty.ContainsPropertyTreeKey("a/b"));
        Assert.Equal("d", empty.GetProperty("a/b/c")!.Value);
    }

    [Fact]
    public void A_patch_tells_listeners_only_after_every_value_is_stored()
    {
        var tree = Json.GetPropertyTreeFromJson("{\"a\":\"1\",\"b\":\"1\",\"s\":{\"c\":\"1\"}}");
        var seen = new List<string>();
        // Ignores its argument and joins all three values from the tree. Were listeners told while
        // values were still being stored, the first entry could read 211 instead of 222.
        void Snapshot(string _) => seen.Add(tree.GetProperty("a")!.Value + tree.GetProperty("b")!.Value + tree.GetProperty("s/c")!.Value);
        tree.GetProperty("a")!.ValueChanged += Snapshot;
        tree.GetProperty("b")!.ValueChanged += Snapshot;
        tree.GetProperty("s/c")!.ValueChanged += Snapshot;
        tree.Update(Json.GetPropertyTreeFromJson("{\"a\":\"2\",\"b\":\"2\",\"s\":{\"c\":\"2\"}}"));
        Assert.Equal(["222", "222", "222"], seen);
        // Setting the value already held raises no event, so the count stays at 3.
        tree.GetProperty("a")!.Value = "2";
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_number_patched_to_a_text_is_written_as_a_text()
    {
        var tree = Json.GetPropertyTreeFromJson("{\"a\":5,\"b\":\"x\"}");
        // The written kind follows the patch, not the old value: were a still written as a number,
        // five would lack its quotes and the JSON would be invalid.
        tree.Update(Json.GetPropertyTreeFromJson("{\"a\":\"five\",\"b\":true}"));
        Assert.Equal("{\"a\":\"five\",\"b\":true}", Json.GetJsonFromPropertyTree(tree));
    }

    [Fact]
    public void A_sub_tree_turns_into_a_value_only_for_null() => FreshGame.Run(typeof(ConfigTreeTests), nameof(SubTreeToValue));

    public static void SubTreeToValue()
    {
        using var log = new LogCapture();
        var tree = Json.GetPropertyTreeFromJson("{\"s\":{\"c\":1},\"t\":{\"c\":1}}");
        // Null replaces s with a property whose value is the text null, while 5 is refused for t,
        // which keeps its sub-tree and costs one warning.
        tree.Update(Json.GetPropertyTreeFromJson("{\"s\":null,\"t\":5}"));
        Assert.Equal("null", tree.GetProperty("s")!.Value);
        Assert.True(tree.ContainsPropertyTreeKey("t"));
        Assert.Equal(1, log.Count(LogSeverity.Warning, "The change from PropertyTree to Property is not supported"));
    }

    [Fact]
    public void Nodes_are_shared_while_held_and_default_when_absent_or_unreadable() => FreshGame.Run(typeof(ConfigTreeTests), nameof(Nodes));

    public static void Nodes()
    {
        using var log = new LogCapture();
        var config = new Config(Json.GetPropertyTreeFromJson("{\"wheel\":{\"grip\":2.5},\"broken\":{\"grip\":[1]}}"));
        var a = config.GetDeserializedPropertyTree<WheelNode>("wheel");
        Assert.Same(a, config.GetDeserializedPropertyTree<WheelNode>("wheel"));
        Assert.Equal(2.5f, a.grip);
        // The instance cached for wheel is a WheelNode, so each of these two requests logs an
        // error and gets a separate OtherNode.
        var other = config.GetDeserializedPropertyTree<OtherNode>("wheel");
        Assert.NotSame(other, config.GetDeserializedPropertyTree<OtherNode>("wheel"));
        Assert.Equal(2, log.Count(LogSeverity.Error, "is incompatible with instance cache"));
        var absent = config.GetDeserializedPropertyTree<WheelNode>("missing");
        Assert.Same(absent, config.GetDeserializedPropertyTree<WheelNode>("missing"));
        Assert.Equal(1f, absent.grip);
        Assert.NotNull(config.GetDeserializedPropertyTree<WheelNode>("broken"));
        // The runtime may collect an object after its last use; this keeps the first node
        // reachable while the mismatch checks above depend on it being cached.
        GC.KeepAlive(a);
    }

    public class ChainNode : ConfigNode
    {
        public ChainNode? next;
        public int value = 4;

        public override string Key => "chain";
    }

    [Fact]
    public void A_node_that_cannot_be_read_gives_its_defaults_not_null() => FreshGame.Run(typeof(ConfigTreeTests), nameof(Unreadable));

    public static void Unreadable()
    {
        using var log = new LogCapture();
        var root = new PropertyTree();
        var tree = root;
        // Nests 400 sub-trees, each the next of the one before, which is too deep to deserialize.
        // Built by hand rather than parsed, the tree fails only when the node is read.
        for (var i = 0; i < 400; i++)
        {
            var sub = new PropertyTree();
            tree.AddPropertyTree("next", sub);
            tree = sub;
        }
        var config = new Config(Json.GetPropertyTreeFromJson("{}"));
        config.AddPropertyTree("chain", root);
        var node = config.GetDeserializedPropertyTree<ChainNode>("chain");
        Assert.NotNull(node);
        Assert.Equal(4, node.value);
        Assert.Null(node.next);
        Assert.Equal(1, log.Count(LogSeverity.Error, "Json deserialization exception."));
    }

    [Fact]
    public void A_patch_updates_a_live_node_in_place()
    {
        var config = new Config(Json.GetPropertyTreeFromJson("{\"wheel\":{\"grip\":2,\"sizes\":[1,2]}}"));
        var node = config.GetDeserializedPropertyTree<WheelNode>("wheel");
        // The node fetched before the patch changes itself. Lists are merged by index: 7
        // overwrites the first element, and the 2 beyond the patch's end stays. Two values change,
        // but the hook runs once.
        config.Update(Json.GetPropertyTreeFromJson("{\"wheel\":{\"grip\":3,\"sizes\":[7]}}"));
        Assert.Equal(3f, node.grip);
        Assert.Equal([7, 2], node.sizes);
        Assert.Equal(1, node.updates);
    }

    public static TheoryData<Action<Config>> ContainerOperations() =>
    [
        c => _ = c.Containers,
        c => c.AddContainer("a", new object()),
        c => c.GetContainer("a"),
        c => c.ContainsContainerKey("a"),
        c => c.RemoveContainer("a"),
        c => c.GetDeserializedContainer<WheelNode>("a"),
    ];

    [Theory]
    [MemberData(nameof(ContainerOperations))]
    public void Container_operations_refuse_and_leave_the_tree_alone(Action<Config> operation)
    {
        // The key a exists as a sub-tree, so an operation that touched the tree before refusing
        // would show in the text compared below.
        var config = new Config(Json.GetPropertyTreeFromJson("{\"a\":{\"b\":1}}"));
        Assert.Throws<NotSupportedException>(() => operation(config));
        Assert.Equal("{\"a\":{\"b\":1}}", Json.GetJsonFromPropertyTree(config));
    }
}
