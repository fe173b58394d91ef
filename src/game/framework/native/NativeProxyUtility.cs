/*
 * Creates and caches scene objects by component type and name, so that repeated requests return
 * the same component. GetOrAddNativeProxy builds an object inactive, attaches it to the shared
 * parent, records it, runs the initializer and only then activates it. Lookups test the cached
 * component as well as the entry, so one that no longer counts as alive is treated as missing and
 * replaced on the next request.
 */
using Ropeburn.Platform;

namespace Arbolith.Native;

/// <summary>
/// Keeps the named scene objects to which the native layer sends its messages: one per component type and
/// name, under one persistent parent, made on first request. A receiver's enable-time code already sees what
/// its initializer set. Main thread only.
/// </summary>
public static class NativeProxyUtility
{
    public const string NativeProxyParentName = "NativeProxyParent";

    /// <summary>
    /// Keyed by the exact type argument, then by name: the same name under two types gives two
    /// separate objects.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, Component>> proxies = [];
    private static SceneObject? nativeProxyParent;

    public static SceneObject NativeProxyParent
    {
        get
        {
            // Made again if the earlier parent was destroyed, so callers should read the property
            // each time instead of keeping its result.
            if (nativeProxyParent is null || nativeProxyParent.IsDestroyed)
            {
                nativeProxyParent = new SceneObject(NativeProxyParentName);
                nativeProxyParent.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                nativeProxyParent.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                SceneObject.DontDestroyOnLoad(nativeProxyParent);
            }
            return nativeProxyParent;
        }
    }

    public static T GetOrAddNativeProxy<T>(string name) where T : Component, new() => GetOrAddNativeProxy<T>(name, null, []);

    public static T GetOrAddNativeProxy<T>(string name, params Type[] extraComponents) where T : Component, new() => GetOrAddNativeProxy<T>(name, null, extraComponents);

    /// <summary>
    /// When a live proxy exists it is returned as it is: the initializer doesn't run and
    /// extraComponents are not added.
    /// </summary>
    public static T GetOrAddNativeProxy<T>(string name, Action<T, Component[]>? initializer, params Type[] extraComponents) where T : Component, new()
    {
        if (!proxies.TryGetValue(typeof(T), out var byName))
            proxies[typeof(T)] = byName = new Dictionary<string, Component>(StringComparer.Ordinal);
        if (byName.TryGetValue(name, out var existing) && existing)
            return (T)existing;
        var obj = new SceneObject(name);
        // Must come before the components are added; otherwise their enable-time code could run
        // before the initializer has set anything.
        obj.SetActive(false);
        var main = obj.AddComponent<T>();
        foreach (var extra in extraComponents)
        {
            // A type that doesn't derive from Component is skipped silently.
            if (Activator.CreateInstance(extra) is Component c)
                obj.AddComponent(c);
        }
        obj.Transform.SetParent(NativeProxyParent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // Recorded before the initializer runs, so a request for the same type and name from
        // inside it gets this component and not a second object.
        byName[name] = main;
        if (initializer is not null)
        {
            var all = new List<Component>();
            obj.GetComponents(all);
            initializer(main, [.. all]);
        }
        obj.SetActive(true);
        return main;
    }

    public static T? GetNativeProxy<T>(string name) where T : Component =>
        proxies.TryGetValue(typeof(T), out var byName) && byName.TryGetValue(name, out var c) && c ? (T)c : null;

    /// <summary>
    /// Returns true whenever an entry was removed, even if its component was already destroyed;
    /// false means that nothing was recorded under that type and name.
    /// </summary>
    public static bool RemoveNativeProxy<T>(string name) where T : Component
    {
        if (!proxies.TryGetValue(typeof(T), out var byName) || !byName.Remove(name, out var c))
            return false;
        if (c)
            SceneObject.Destroy(c.SceneObject);
        return true;
    }
}
