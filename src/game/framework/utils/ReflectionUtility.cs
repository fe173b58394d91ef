/*
 * Finds classes by name, creates instances of them and answers questions about inheritance and
 * element types. CacheTypes scans the loaded libraries once and fills typeCache and allTypes; the
 * map of former names is then built from the attributes on those classes. Setting
 * IgnoredAssemblies, calling Register or loading a further library of the same context drops all
 * three caches, and the next use rebuilds them. GetTypeIncludingFormerNames is the full path for a
 * stored name: strip qualifiers, look it up directly, then try former names.
 */
using System.Reflection;
using System.Runtime.Loader;
using Arbolith.FilteredLogger;

namespace Arbolith.Utils;

/// <summary>
/// The class registry: every class of the program's own libraries, by full name, with the names classes carried
/// before. Stored class names and configuration are resolved through it. Built lazily on first need, on the
/// main thread during start-up. Only the libraries loaded beside this one count, so a second copy of the game
/// (as a test makes) sees its own classes only.
/// </summary>
public static partial class ReflectionUtility
{
    private static List<string> ignoredAssemblies = DefaultIgnoredAssemblies();
    /// <summary>
    /// Null means not built yet; CacheTypes tests this field alone, so it must be dropped and
    /// filled together with allTypes.
    /// </summary>
    private static Dictionary<string, Type>? typeCache;
    private static List<Type>? allTypes;
    /// <summary>
    /// Maps a former name to the current "Class, Library". Entries added through AddFormerTypeName
    /// live only in this dictionary and go with it when the caches are dropped.
    /// </summary>
    private static Dictionary<string, string>? formerTypeNamesMap;
    /// <summary>
    /// Kept apart from the caches so that every rebuild can add these classes again.
    /// </summary>
    private static readonly List<Type> registeredByHand = [];
    /// <summary>
    /// Set once the load handler is attached, so that rebuilding the cache does not attach another.
    /// </summary>
    private static bool watchingLoads;

    /// <summary>
    /// Libraries whose classes never enter the registry: by short name, or with a "*" standing for any prefix or
    /// suffix. Test libraries are among them, so that their fakes are not taken for the game's classes.
    /// </summary>
    public static List<string> IgnoredAssemblies
    {
        get => ignoredAssemblies;
        set
        {
            // Only assigning a list drops the caches; changing the returned list in place has no
            // effect on a registry already built.
            ignoredAssemblies = value;
            typeCache = null;
            allTypes = null;
            formerTypeNamesMap = null;
        }
    }

    /// <summary>Adds classes to the registry by hand, from any library, as a static registration table would.</summary>
    public static void Register(params Type[] types)
    {
        registeredByHand.AddRange(types);
        typeCache = null;
        allTypes = null;
        formerTypeNamesMap = null;
    }

    public static Dictionary<string, string> FormerTypeNamesMap => formerTypeNamesMap ??= BuildFormerNames();

    public static IReadOnlyList<Type> GetAllTypes()
    {
        CacheTypes();
        return allTypes!;
    }

    /// <summary>Whether the class is one of the registry's (not merely known to the runtime).</summary>
    public static bool IsRegistered(Type type)
    {
        CacheTypes();
        // The reference comparison rejects a different class that merely shares the full name,
        // such as one from another load context.
        return type.FullName is { } n && typeCache!.TryGetValue(n, out var t) && t == type;
    }

    public static Type? GetType(string fullName)
    {
        CacheTypes();
        if (typeCache!.TryGetValue(fullName, out var t))
            return t;
        // Names outside the registry can still resolve: "System.String" is found by the runtime
        // although its library is ignored. A result from here is therefore not proof of
        // registration; IsRegistered tells that.
        return typeof(ReflectionUtility).Assembly.GetType(fullName) ?? SafeRuntimeLookup(fullName);
    }

    public static bool TryGetType(string fullName, out Type? type)
    {
        type = GetType(fullName);
        return type is not null;
    }

    /// <summary>
    /// Resolves a stored name, with or without library and version parts, under its current or a
    /// former name. Null or empty text gives null.
    /// </summary>
    public static Type? GetTypeIncludingFormerNames(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;
        var stripped = StripAssemblyFullyQualifiedTypeName(typeName);
        var (className, library) = SplitLibrary(stripped);
        var found = library.Length == 0 ? GetType(className) : GetQualified(className, library);
        if (found is not null)
            return found;
        // A name ending in "]]" is a generic class with no library behind its arguments, such as
        // "N.Box`1[[N.A, L]]". It gets the direct lookup above but is refused for the former name
        // search; with ", L" appended it would go on.
        if (!stripped.EndsWith("]]", StringComparison.Ordinal))
            return TryGetFormerType(className, library);
        Exceptions.Throw(new ArgumentException($"Invalid type name exception for type '{typeName}'. Generic types names are required to have assembly name specified"));
        return null;
    }

    /// <summary>
    /// An unknown name gives null, whereas a known class without a constructor matching the
    /// arguments makes Activator throw.
    /// </summary>
    public static object? CreateInstance(string typeName, params object?[] args)
    {
        var type = GetTypeIncludingFormerNames(typeName);
        return type is null ? null : CreateInstance(type, args);
    }

    public static object? CreateInstance(Type? type, params object?[] args) =>
        type is null ? null : Activator.CreateInstance(type, args.Length == 0 ? null : args);

    public static T? CreateInstance<T>(params object?[] args) => (T?)CreateInstance(typeof(T), args);

    public static void AddFormerTypeName(Type type, string formerName) => AddFormerTypeName(QualifiedName(type), formerName);

    /// <summary>
    /// Both names are stripped because the lookup builds its keys from stripped text; a version
    /// left in the key would never match. A second entry for the same former name replaces the
    /// first.
    /// </summary>
    public static void AddFormerTypeName(string currentQualifiedName, string formerName) =>
        FormerTypeNamesMap[StripAssemblyFullyQualifiedTypeName(formerName)] = StripAssemblyFullyQualifiedTypeName(currentQualifiedName);

    public static IEnumerable<Type> GetInheritingTypes(Type baseType) => GetInheritingTypes(baseType, false, false, null, null, false);

    public static IEnumerable<Type> GetInheritingTypes(Type baseType, bool includeAbstract) => GetInheritingTypes(baseType, includeAbstract, false, null, null, false);

    public static IEnumerable<Type> GetInheritingTypes(Type baseType, bool includeAbstract, bool includeInterfaces) =>
        GetInheritingTypes(baseType, includeAbstract, includeInterfaces, null, null, false);

    /// <summary>
    /// Being an iterator, it does no work until enumerated. The registry's list is replaced, not
    /// changed, on a rebuild, so a library loading halfway does not break a running enumeration.
    /// With customAssembly that library's classes are read directly, past the registry and its
    /// ignore list.
    /// </summary>
    public static IEnumerable<Type> GetInheritingTypes(Type baseType, bool includeAbstract, bool includeInterfaces, Assembly? customAssembly, Type[]? excludingDerivingFrom, bool includeBaseType)
    {
        IEnumerable<Type> source = customAssembly is null ? GetAllTypes() : customAssembly.GetTypes();
        foreach (var t in source)
        {
            if (t.IsInterface && !includeInterfaces)
                continue;
            // Reflection reports interfaces as abstract too, so they are excluded from this test
            // and depend on includeInterfaces alone.
            if (!t.IsInterface && t.IsAbstract && !includeAbstract)
                continue;
            if (t == baseType && !includeBaseType)
                continue;
            if (!InheritsOrImplements(t, baseType))
                continue;
            if (excludingDerivingFrom is not null && Array.Exists(excludingDerivingFrom, x => InheritsOrImplements(t, x)))
                continue;
            yield return t;
        }
    }

    /// <summary>
    /// IsAssignableFrom does not relate a closed generic class to an open definition, so for a
    /// definition the base classes and their interfaces are compared one by one. List&lt;int&gt;
    /// against IList&lt;&gt; is true because its interface IList&lt;int&gt; has that definition.
    /// </summary>
    public static bool InheritsOrImplements(Type checkedType, Type baseType)
    {
        if (!baseType.IsGenericTypeDefinition)
            return baseType.IsAssignableFrom(checkedType);
        for (var t = checkedType; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == baseType)
                return true;
            foreach (var i in t.GetInterfaces())
            {
                if (i.IsGenericType && i.GetGenericTypeDefinition() == baseType)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The class itself must be generic: a plain class derived from List&lt;int&gt; is not counted,
    /// because callers go on to read its generic arguments.
    /// </summary>
    public static bool IsListOrArray(Type type) =>
        type.IsArray || (type.IsGenericType && InheritsOrImplements(type, typeof(IList<>)));

    public static bool IsDictionary(Type type) => type.IsGenericType && InheritsOrImplements(type, typeof(IDictionary<,>));

    public static Type GetArrayTypeElementType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType()!;
        // Takes the first generic argument as the element, so List<int> gives int.
        if (type.IsGenericType && InheritsOrImplements(type, typeof(IList<>)))
            return type.GetGenericArguments()[0];
        throw new ArgumentException("Give type is not an array type");
    }

    /// <summary>
    /// Returns the Values property, whose type is the collection of values and not the type of a
    /// single value.
    /// </summary>
    public static PropertyInfo GetDictionaryValueFieldInfo(Type type)
    {
        if (!IsDictionary(type))
            throw new ArgumentException("Give type is not an dictionary type");
        return type.GetProperty("Values")!;
    }

    /// <summary>
    /// Null and reference types give null, int gives a boxed 0, and a nullable such as int? also
    /// gives null because that is how an empty one is boxed.
    /// </summary>
    public static object? GetDefaultValue(Type? type)
    {
        if (type is null || !type.IsValueType)
            return null;
        if (type.ContainsGenericParameters)
            throw new ArgumentException($"The supplied value type <{type}> contains generic parameters, so the default value cannot be retrieved");
        if (!type.IsVisible)
            throw new ArgumentException($"The supplied value type <{type}> is not a publicly-visible type, so the default value cannot be retrieved");
        try
        {
            return Activator.CreateInstance(type);
        }
        catch (Exception e)
        {
            throw new ArgumentException($"The default value of the value type <{type}> could not be created: {e.Message}", nameof(type));
        }
    }

    /// <summary>The class's own instance fields in declaration order, then its base class's, and so on.</summary>
    public static IEnumerable<FieldInfo> GetAllFieldsForType(Type? type)
    {
        // Private fields of a base class are visible only when that base is asked itself, hence
        // the walk; DeclaredOnly keeps inherited fields from coming twice.
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
        }
    }

    /// <summary>
    /// The cache is keyed by class name alone, so the library has to be compared separately. On a
    /// mismatch the runtime is asked with the qualified name, which may load that library.
    /// </summary>
    private static Type? GetQualified(string className, string library)
    {
        CacheTypes();
        if (typeCache!.TryGetValue(className, out var t) && t.Assembly.GetName().Name == library)
            return t;
        return SafeRuntimeLookup(className + ", " + library);
    }

    private static Type? SafeRuntimeLookup(string name)
    {
        try
        {
            // Even with throwOnError off, a malformed name or a library that cannot be loaded may
            // throw; those cases count as not found.
            return Type.GetType(name, throwOnError: false);
        }
        catch (Exception e) when (e is ArgumentException or FileLoadException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    private static void CacheTypes()
    {
        if (typeCache is not null)
            return;
        var cache = new Dictionary<string, Type>(StringComparer.Ordinal);
        var list = new List<Type>();
        var own = AssemblyLoadContext.GetLoadContext(typeof(ReflectionUtility).Assembly);
        if (!watchingLoads && own is { IsCollectible: false })
        {
            // A library of ours that loads later (the content, say) joins the registry at its next use. A context
            // that can be unloaded is not watched, so that the handler does not keep it alive.
            watchingLoads = true;
            AppDomain.CurrentDomain.AssemblyLoad += (_, e) =>
            {
                // The handler only drops the caches and leaves the scan to the next lookup.
                // Libraries of another context or on the ignore list change nothing in the
                // registry, so they do not cost a rebuild.
                if (AssemblyLoadContext.GetLoadContext(e.LoadedAssembly) == own && !IsIgnored(e.LoadedAssembly.GetName().Name ?? string.Empty))
                {
                    typeCache = null;
                    allTypes = null;
                    formerTypeNamesMap = null;
                }
            };
        }
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (asm.IsDynamic || AssemblyLoadContext.GetLoadContext(asm) != own || IsIgnored(asm.GetName().Name ?? string.Empty))
                continue;
            Type[] types;
            try
            {
                types = asm.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                // When some classes of a library cannot be loaded, the exception still carries the
                // others, with null in the gaps; those are kept.
                types = Array.FindAll(e.Types, static t => t is not null)!;
            }
            foreach (var t in types)
            {
                // The first class with a given full name wins, and only winners enter the list, so
                // list and dictionary hold the same classes.
                if (t.FullName is { } n && cache.TryAdd(n, t))
                    list.Add(t);
            }
        }
        // These come after the scan, so a class registered by hand cannot displace a scanned one
        // of the same name.
        foreach (var t in registeredByHand)
        {
            if (t.FullName is { } n && cache.TryAdd(n, t))
                list.Add(t);
        }
        allTypes = list;
        typeCache = cache;
    }

    /// <summary>
    /// Matching is case-sensitive. "System.*" covers "System.Text.Json" but not "System", which
    /// therefore needs its own entry, and "*.Tests" covers any name with that ending.
    /// </summary>
    private static bool IsIgnored(string name)
    {
        foreach (var pattern in ignoredAssemblies)
        {
            if (pattern.EndsWith('*') && name.StartsWith(pattern[..^1], StringComparison.Ordinal))
                return true;
            if (pattern.StartsWith('*') && name.EndsWith(pattern[1..], StringComparison.Ordinal))
                return true;
            if (pattern == name)
                return true;
        }
        return false;
    }

    private static Dictionary<string, string> BuildFormerNames()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var t in GetAllTypes())
        {
            foreach (var a in t.GetCustomAttributes<FormerlyKnownAsAttribute>(inherit: true))
            {
                var former = StripAssemblyFullyQualifiedTypeName(a.PreviousName);
                // The first class to claim a former name keeps it and a different later claimant
                // is only logged, so the outcome follows registry order. A repeat by the same
                // class is harmless.
                if (map.TryGetValue(former, out var other) && other != QualifiedName(t))
                    Log.ErrorFormat("The former name '{0}' is claimed by both '{1}' and '{2}'.", former, other, QualifiedName(t));
                else
                    map[former] = QualifiedName(t);
            }
        }
        return map;
    }

    private static List<string> DefaultIgnoredAssemblies() =>
    [
        "mscorlib", "netstandard", "System", "System.*", "Microsoft.*", "WindowsBase", "xunit*", "testhost*",
        "*.Tests", "Ropeburn.TestSupport", "Jitter2", "SkiaSharp*", "HarfBuzzSharp*", "SDL3-CS", "Silk.NET*",
    ];
}
