/*
 * Serves typed objects for keys of the tree and keeps them in step with later patches. A request
 * finds the sub-tree for its key, returns the live object cached for that tree, or deserializes
 * and caches a new one. A missing or unreadable sub-tree leads to a default object, cached
 * separately by key. Update merges first and then patches the live objects, so holders see new
 * values without asking again.
 */
using System.Runtime.CompilerServices;
using Arbolith.FilteredLogger;
using Arbolith.Json;

namespace Arbolith.Data.Config;

/// <summary>
/// The framework configuration: a property tree that hands out typed nodes read from its sub-trees. A node is
/// cached by weak reference, so asking again for a key gives the same object while someone holds it. A patch
/// merges into the tree and updates the live nodes in place.
/// </summary>
public class Config : PropertyTree
{
    /// <summary>
    /// Keyed by the identity of the sub-tree object, not by key text. The table keeps its values
    /// alive as long as the tree lives, so the inner WeakReference is what lets unused nodes be
    /// collected.
    /// </summary>
    private readonly ConditionalWeakTable<PropertyTree, WeakReference<object>> deserializedObjectsReferences = [];
    /// <summary>
    /// Keyed by text because a missing key has no tree to serve as the key.
    /// </summary>
    private readonly Dictionary<string, WeakReference<object>> defaultObjectsReferences = new(StringComparer.Ordinal);

    public Config()
    {
    }

    /// <summary>
    /// Copies only the top level: the sub-trees are the same objects as in the source tree, so a
    /// change inside one shows in both.
    /// </summary>
    public Config(PropertyTree tree)
    {
        foreach (var (k, v) in tree.Properties)
            properties.Add(k, v);
        foreach (var (k, t) in tree.PropertyTrees)
            propertyTrees.Add(k, t);
        HasSequentialLayout = tree.HasSequentialLayout;
    }

    public T GetDeserializedPropertyTree<T>(string key) where T : class
    {
        var result = GetDeserializedPropertyTree(typeof(T), key);
        return result as T ?? throw new InvalidCastException($"The node under '{key}' is a {result?.GetType().Name ?? "null"}, not a {typeof(T).Name}");
    }

    public object? GetDeserializedPropertyTree(Type type, string key)
    {
        try
        {
            var tree = ContainsPropertyTreeKey(key) ? GetPropertyTree(key) : null;
            if (tree is null)
                return DefaultObject(type, key);
            if (deserializedObjectsReferences.TryGetValue(tree, out var weak) && weak.TryGetTarget(out var cached))
            {
                if (type.IsInstanceOfType(cached))
                    return cached;
                Log.ErrorFormat("Requested property tree as type '{0}' is incompatible with instance cache (type '{1}'). This error might be caused because an incorrect type or property tree key was selected for getting a deserialized property tree from Config.", type, cached.GetType());
                // This object is not cached, so each such call makes a new one and later patches
                // do not reach it. The first cached type keeps its place.
                return Deserialize(tree, type) ?? DefaultObject(type, key);
            }
            var made = Deserialize(tree, type);
            if (made is null)
            {
                // An unreadable node still gives its readers the defaults, never a null.
                return DefaultObject(type, key);
            }
            // Replaces an entry whose object was already collected.
            deserializedObjectsReferences.AddOrUpdate(tree, new WeakReference<object>(made));
            return made;
        }
        catch (Exception e) when (e is not InvalidCastException)
        {
            Log.ErrorFormat("Error while deserializing config for key {0}:\n{1}\n{2}\n{3}. Defaulting values", key, e.GetType(), e.Message, e.StackTrace);
            return DefaultObject(type, key);
        }
    }

    /// <summary>The container form of <see cref="GetDeserializedPropertyTree{T}(string)"/>; containers are not supported.</summary>
    public T GetDeserializedContainer<T>(string key) where T : class => (T)GetDeserializedContainer(typeof(T), key);

    public object GetDeserializedContainer(Type type, string key) => throw new NotSupportedException("Containers are not supported by the configuration");

    /// <summary>
    /// Goes past both caches and catches nothing: a bad tree's exception reaches the caller, and
    /// Update does not know the object.
    /// </summary>
    public T DeserializePropertyTree<T>(PropertyTree tree) => (T)DeserializePropertyTree(tree, typeof(T))!;

    public object? DeserializePropertyTree(PropertyTree tree, Type type) => Json.Json.DeserializeFromPropertyTree(type, tree);

    /// <summary>
    /// Objects already handed out live on with their holders, but Update no longer finds them, and
    /// the next request for the key makes a separate object.
    /// </summary>
    public void ClearWeakReferences()
    {
        deserializedObjectsReferences.Clear();
        defaultObjectsReferences.Clear();
    }

    /// <summary>Merges the patch, then updates every live node whose sub-tree the patch touched.</summary>
    public override void Update(PropertyTree patch)
    {
        base.Update(patch);
        foreach (var (key, sub) in patch.PropertyTrees)
        {
            // Runs after the merge, so a key new in this patch is present by now. A key such as
            // "a/b" is passed over.
            if (!ContainsPropertyTreeKey(key) || key.Contains('/'))
                continue;
            var mine = GetPropertyTree(key)!;
            // Found only if the tree under the key is still the instance the object was read from.
            if (deserializedObjectsReferences.TryGetValue(mine, out var weak) && weak.TryGetTarget(out var live))
                ConfigPatcher.UpdateContents(live, sub);
        }
    }

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        // Looks up an object cached for this whole tree, not for a sub-tree, and notifies it
        // through whichever watcher interfaces it implements.
        if (deserializedObjectsReferences.TryGetValue(this, out var weak) && weak.TryGetTarget(out var root))
        {
            (root as IContainerUpdateWatcher)?.OwnerContainerUpdated();
            (root as IPropertyTreeUpdateWatcher)?.OwnerPropertyTreeUpdated();
        }
    }

    /// <summary>
    /// Turns the listed failures into null, which the caller answers with defaults. Others pass to
    /// the catch in GetDeserializedPropertyTree.
    /// </summary>
    private object? Deserialize(PropertyTree tree, Type type)
    {
        try
        {
            return Json.Json.DeserializeFromPropertyTree(type, tree);
        }
        catch (Exception e) when (e is InvalidJsonFormatException or FormatException or ArgumentException or InvalidOperationException)
        {
            Log.ErrorFormat("Json deserialization exception.\n{0}", e);
            return null;
        }
    }

    private object DefaultObject(Type type, string key)
    {
        // One default is kept per key. Asking for the key with an unrelated type makes a new
        // object that takes over the entry.
        if (defaultObjectsReferences.TryGetValue(key, out var weak) && weak.TryGetTarget(out var cached) && type.IsInstanceOfType(cached))
            return cached;
        Log.InfoFormat("Could not find property tree data under {0}. Defaulting values!", key);
        // Accepts a non-public parameterless constructor; a type with none throws, and that
        // exception leaves GetDeserializedPropertyTree too.
        var made = Activator.CreateInstance(type, nonPublic: true)!;
        defaultObjectsReferences[key] = new WeakReference<object>(made);
        return made;
    }
}
