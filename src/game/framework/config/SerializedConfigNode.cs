/*
 * Keeps a PropertyTree beside the node's fields and stores it as JSON in serializedGenericData.
 * The tree is parsed from that text on first use and then cached, so later changes to the text are
 * not read. Code that edits the tree must call MarkDirty; OnWillSerialize then writes the tree
 * back to text through UpdateIfDirty.
 */
using Arbolith.Json;

namespace Arbolith.Data.Config;

/// <summary>A configuration node that also keeps a free-form tree, stored as JSON text inside the node.</summary>
public abstract class SerializedConfigNode : ConfigNode, IGenericDataProvider
{
    public string serializedGenericData = string.Empty;

    [DontSerializeToJson]
    public bool isDirty;

    private PropertyTree? genericData;

    public virtual PropertyTree GenericData => genericData ??= Json.Json.GetPropertyTreeFromJson(serializedGenericData);

    public virtual void MarkDirty()
    {
        isDirty = true;
        isUpToDateWithConfig = false;
    }

    public virtual void UpdateIfDirty()
    {
        if (!isDirty)
            return;
        serializedGenericData = Json.Json.GetJsonFromPropertyTree(GenericData);
        isDirty = false;
    }

    public virtual PropertyTree? GetGenericData(string path) => Walk(path, create: false);

    public virtual PropertyTree GetOrCreateGenericData(string path) => Walk(path, create: true)!;

    public override void OnWillSerialize() => UpdateIfDirty();

    private PropertyTree? Walk(string path, bool create)
    {
        var tree = GenericData;
        // Empty parts are dropped, so "a//b" equals "a/b" and an empty path gives the root.
        foreach (var part in path.Split(PropertyTree.ConfigTreeSeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            if (tree.ContainsPropertyTreeKey(part) && !part.Contains('/'))
            {
                tree = tree.GetPropertyTree(part)!;
                continue;
            }
            if (!create)
                return null;
            // Creating a branch does not set isDirty; the caller marks the node.
            var sub = new PropertyTree();
            tree.AddPropertyTree(part, sub);
            tree = sub;
        }
        return tree;
    }
}
