/*
 * Stores text in two ordered dictionaries per level, one for values and one for sub-trees, both
 * with case-sensitive keys. Lookups try the whole key at the current level, then split it at the
 * first separator and recurse, while adding and removing take the key literally. Update lets Merge
 * walk the patch and collect changed values with their old text, then sends the value events.
 * Branches and values new to the tree are shared with the patch, not copied, so a later edit to
 * either shows in both.
 */
using Arbolith.FilteredLogger;

namespace Arbolith.Data.Config;

/// <summary>
/// A tree of text values read by "/"-separated key paths: the framework's configuration and JSON's in-memory
/// form. Values and sub-trees keep the order they were added in. Main thread only; subscribing to values is
/// safe from any thread.
/// </summary>
public class PropertyTree
{
    public const char ConfigTreeSeparatorChar = '/';

    protected readonly OrderedDictionary<string, SmartProperty<string>> properties = new(StringComparer.Ordinal);
    protected readonly OrderedDictionary<string, PropertyTree> propertyTrees = new(StringComparer.Ordinal);

    /// <summary>Set when the tree stands for a JSON array: its keys are "0", "1", … and it is written back as one.</summary>
    public bool HasSequentialLayout { get; set; }

    /// <summary>Silences <see cref="ObjectChanged"/>.</summary>
    public bool SilenceEvents { get; set; }

    /// <summary>
    /// Raised by updates; adding or removing a key directly does not raise it.
    /// </summary>
    public event Action? ObjectChanged;

    /// <summary>The values, as key and property pairs in insertion order.</summary>
    public IEnumerable<KeyValuePair<string, SmartProperty<string>>> Properties => properties;

    /// <summary>The sub-trees, as key and tree pairs in insertion order.</summary>
    public IEnumerable<KeyValuePair<string, PropertyTree>> PropertyTrees => propertyTrees;

    public int PropertiesCount => properties.Count;

    public int PropertyTreesCount => propertyTrees.Count;

    // The tree holds text only; containers are not supported, so every container operation refuses rather than lose data.
    private const string ContainersUnsupported = "Containers are not supported by the property tree";

    public object Containers => throw new NotSupportedException(ContainersUnsupported);

    public void AddContainer(string key, object container) => throw new NotSupportedException(ContainersUnsupported);

    public object GetContainer(string key) => throw new NotSupportedException(ContainersUnsupported);

    public bool ContainsContainerKey(string key) => throw new NotSupportedException(ContainersUnsupported);

    public bool RemoveContainer(string key) => throw new NotSupportedException(ContainersUnsupported);

    public SmartProperty<string>? GetProperty(string key)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return null;
        }
        // The path "a/b/c" is first tried as a literal key, then sub-tree "a" is asked for "b/c",
        // which in turn asks "b" for "c". A missing step gives null with no log entry.
        if (properties.TryGetValue(key, out var p))
            return p;
        var slash = key.IndexOf(ConfigTreeSeparatorChar);
        if (slash < 0)
            return null;
        return propertyTrees.TryGetValue(key[..slash], out var sub) ? sub.GetProperty(key[(slash + 1)..]) : null;
    }

    /// <summary>The value at the path, made with <paramref name="defaultValue"/> (and the sub-trees on the way) when missing.</summary>
    public SmartProperty<string> GetProperty(string key, string defaultValue)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return new SmartProperty<string>(defaultValue);
        }
        // An existing value wins and the default is ignored. On an empty tree, "ui/font/size" with
        // default "12" adds the trees ui and font, then size with 12.
        if (properties.TryGetValue(key, out var p))
            return p;
        var slash = key.IndexOf(ConfigTreeSeparatorChar);
        if (slash < 0)
            return AddProperty(key, defaultValue)!;
        var head = key[..slash];
        if (!propertyTrees.TryGetValue(head, out var sub))
        {
            sub = new PropertyTree();
            AddPropertyTree(head, sub);
        }
        return sub.GetProperty(key[(slash + 1)..], defaultValue);
    }

    public PropertyTree? GetPropertyTree(string key)
    {
        // Finding nothing is logged as a warning here, so code that merely tests for a branch
        // should use ContainsPropertyTreeKey, which is silent.
        var found = FindTree(key);
        if (found is null)
            Log.WarningFormat("Requested path {0} cannot be resolved in property tree ", key);
        return found;
    }

    public bool ContainsPropertyKey(string key) => GetPropertyQuiet(key) is not null;

    public bool ContainsPropertyTreeKey(string key) => FindTree(key) is not null;

    public bool ContainsKey(string key) => ContainsPropertyKey(key) || ContainsPropertyTreeKey(key);

    public SmartProperty<string>? AddProperty(string key, string value) => AddProperty(key, new SmartProperty<string>(value));

    public SmartProperty<string>? AddProperty(string key, SmartProperty<string> property)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return null;
        }
        // A duplicate key leaves the first property in place. Otherwise the instance itself is
        // stored, so whoever holds it shares its value with the tree.
        if (properties.ContainsKey(key))
        {
            Exceptions.Throw(new ArgumentException($"A property with the same key '{key}' already exists in the property tree. Consider using AddOrUpdateProperty method if you want different behaviour."));
            return null;
        }
        properties.Add(key, property);
        return property;
    }

    public SmartProperty<string> AddOrUpdateProperty(string key, string value)
    {
        if (properties.TryGetValue(key, out var p))
        {
            // Setting the value on the existing property keeps its subscribers, which replacing
            // the instance would lose.
            p.Value = value;
            return p;
        }
        return AddProperty(key, value)!;
    }

    public bool RemoveProperty(string key) => properties.Remove(key);

    public void AddPropertyTree(string key, PropertyTree tree)
    {
        if (key is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(key)));
            return;
        }
        if (propertyTrees.ContainsKey(key))
        {
            Exceptions.Throw(new ArgumentException($"A property tree with the same key '{key}' already exists in the property tree."));
            return;
        }
        propertyTrees.Add(key, tree);
    }

    public bool RemovePropertyTree(string key) => propertyTrees.Remove(key);

    /// <summary>Merges a patch: sub-trees recursively, values silently; the change events follow once all is stored.</summary>
    public virtual void Update(PropertyTree patch)
    {
        var changed = new List<(SmartProperty<string> Property, string Old)>();
        Merge(patch, changed);
        // Handlers run after the whole patch is stored, so one that reads a second changed key
        // sees its new value too.
        foreach (var (property, old) in changed)
            property.SendUpdateEvent(old);
        OnObjectChanged();
    }

    protected virtual void OnObjectChanged()
    {
        // The flag covers this tree's own event; value events and nested trees, which have their
        // own flag, are unaffected.
        if (!SilenceEvents)
            ObjectChanged?.Invoke();
    }

    private void Merge(PropertyTree patch, List<(SmartProperty<string>, string)> changed)
    {
        foreach (var (key, subPatch) in patch.propertyTrees)
        {
            if (propertyTrees.TryGetValue(key, out var mine))
            {
                // The nested tree raises ObjectChanged while the outer merge is still going on,
                // ahead of the value events, and even when nothing in it changed.
                mine.Merge(subPatch, changed);
                mine.OnObjectChanged();
            }
            else
            {
                // The key turns from a value into a branch, so the old value is removed; left in
                // place, it would still be found by GetProperty.
                properties.Remove(key);
                propertyTrees.Add(key, subPatch);
            }
        }
        foreach (var (key, value) in patch.properties)
        {
            if (propertyTrees.ContainsKey(key))
            {
                // Exactly "null" in lower case may replace a branch, which is how a counter-patch
                // takes out what its patch added. Any other value is dropped with a warning and
                // the branch stays.
                if (string.Equals(value.Value, "null", StringComparison.Ordinal))
                {
                    propertyTrees.Remove(key);
                    properties.Add(key, value);
                }
                else
                {
                    Log.Warning("The change from PropertyTree to Property is not supported for values other than 'null'!");
                }
            }
            else if (properties.TryGetValue(key, out var mine))
            {
                (mine as Json.JsonProperty)?.TakeKindOf(value);
                // The old text must be read before Update overwrites it; a false result means no
                // event is sent for this value.
                var old = mine.Value;
                if (mine.Update(value.Value))
                    changed.Add((mine, old));
            }
            else
            {
                // A value new to the tree isn't put in the changed list, so it sends no event from
                // here; listeners learn of it through ObjectChanged.
                properties.Add(key, value);
            }
        }
    }

    private SmartProperty<string>? GetPropertyQuiet(string key)
    {
        if (properties.TryGetValue(key, out var p))
            return p;
        var slash = key.IndexOf(ConfigTreeSeparatorChar);
        return slash >= 0 && propertyTrees.TryGetValue(key[..slash], out var sub) ? sub.GetPropertyQuiet(key[(slash + 1)..]) : null;
    }

    private PropertyTree? FindTree(string key)
    {
        // A literal match comes first, so a branch whose own key contains '/' can still be
        // reached.
        if (propertyTrees.TryGetValue(key, out var t))
            return t;
        var slash = key.IndexOf(ConfigTreeSeparatorChar);
        return slash >= 0 && propertyTrees.TryGetValue(key[..slash], out var sub) ? sub.FindTree(key[(slash + 1)..]) : null;
    }
}
