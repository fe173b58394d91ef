using System.Text;
using Arbolith.Data.Config;

namespace Arbolith.Json;

/// <summary>
/// What one write of an object graph shares: the text being built, the provider of generic data (none in this
/// game) and the path of keys from the root to the value being written, for messages about that value.
/// </summary>
public sealed class JsonSerializationArgs
{
    private readonly List<string> keys = [];

    public JsonSerializationArgs(StringBuilder? builder = null, IGenericDataProvider? genericDataProvider = null)
    {
        Builder = builder ?? new StringBuilder();
        GenericDataProvider = genericDataProvider;
    }

    /// <summary>The text written so far; every value of the graph is appended to it.</summary>
    public StringBuilder Builder { get; }

    public IGenericDataProvider? GenericDataProvider { get; }

    /// <summary>How many objects, collections or maps enclose the value being written.</summary>
    public int Depth { get; private set; }

    /// <summary>The keys from the root down to the value being written, joined by "/"; empty at the root.</summary>
    public string Path => string.Join(PropertyTree.ConfigTreeSeparatorChar, keys.Where(static k => k.Length > 0));

    /// <summary>Steps into a member; an element without a key counts for the depth but adds nothing to the path.</summary>
    public void Enter(string? key)
    {
        Depth++;
        keys.Add(key ?? string.Empty);
    }

    public void Leave()
    {
        Depth--;
        keys.RemoveAt(keys.Count - 1);
    }
}
