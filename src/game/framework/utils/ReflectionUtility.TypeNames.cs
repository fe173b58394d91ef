/*
 * Takes class names apart and rebuilds them as text, and resolves names that a direct registry
 * lookup missed. TryGetFormerType looks the bare name up in FormerTypeNamesMap and, for a generic
 * class, may hand over to TryMappingGenericType. That method splits the arguments and sends each
 * back through GetTypeIncludingFormerNames, so nested and renamed arguments resolve by recursion.
 * The code keeps no state of its own; it relies on the registry's caches.
 */
using System.Text;
using System.Text.RegularExpressions;
using Arbolith.FilteredLogger;

namespace Arbolith.Utils;

// Class names as text: library qualifiers, generic arguments and the names classes carried before.
public static partial class ReflectionUtility
{
    public static string StripAssemblyFullyQualifiedTypeName(string name) => QualifierParts().Replace(name, string.Empty);

    /// <summary>
    /// Everything from the first backtick on is dropped, a library behind the generic part
    /// included, so a caller that needs the library must split it off first.
    /// </summary>
    public static string StripGenericSpecification(string name)
    {
        var tick = name.IndexOf('`');
        return tick < 0 ? name : name[..tick];
    }

    public static string CreateGenericTypeName(string qualifiedBaseName, string genericPart)
    {
        // The generic part belongs between class and library, so the library is taken off and put
        // back behind it: "N.Box, L" with "`1[[N.A, L]]" gives "N.Box`1[[N.A, L]], L".
        var (cls, lib) = SplitLibrary(qualifiedBaseName);
        return lib.Length == 0 ? cls + genericPart : cls + genericPart + ", " + lib;
    }

    /// <summary>The top-level bracketed arguments of a generic part such as "`2[[A, L],[B, L]]".</summary>
    public static List<string>? ParseGenericArguments(string genericPart)
    {
        var result = new List<string>();
        var depth = 0;
        StringBuilder? current = null;
        foreach (var c in genericPart)
        {
            if (c == '[')
            {
                depth++;
                // Depth 1 is the outer list and depth 2 opens an argument. Deeper brackets are
                // copied as text, so a nested generic argument stays whole and can be parsed again
                // by the next lookup.
                if (depth == 2 && current is null)
                {
                    current = new StringBuilder();
                    continue;
                }
            }
            else if (c == ']')
            {
                depth--;
                if (depth == 1)
                {
                    if (current is null)
                    {
                        Log.ErrorFormat("'{0}' is not a valid generic arguments format.", genericPart);
                        return null;
                    }
                    result.Add(current.ToString());
                    current = null;
                    continue;
                }
            }
            current?.Append(c);
        }
        // Text in which no argument was closed gives an empty list rather than null, which is why
        // the caller tests for both.
        return result;
    }

    /// <summary>
    /// Builds a closed generic class from its definition and separately resolved arguments. One
    /// unknown argument fails the whole name, and type stays null whenever the result is false.
    /// </summary>
    public static bool TryMappingGenericType(string baseName, string genericPart, string library, out Type? type)
    {
        type = null;
        var args = ParseGenericArguments(genericPart);
        if (args is null || args.Count == 0)
        {
            Log.ErrorFormat("Invalid generic arguments format for type '{0}'. Passed arguments string was: '{1}'", baseName, genericPart);
            return false;
        }
        var resolved = new Type[args.Count];
        for (var i = 0; i < args.Count; i++)
        {
            // The full lookup is used here, so an argument may itself be generic or carry a former
            // name.
            var a = GetTypeIncludingFormerNames(args[i]);
            if (a is null)
            {
                Log.ErrorFormat("Unknown type '{0}' while resolving generic type.", args[i]);
                return false;
            }
            resolved[i] = a;
        }
        // The arity is the number of arguments actually parsed, not the digit in the text: "N.Box"
        // with two arguments looks for "N.Box`2".
        var definitionName = baseName + "`" + args.Count;
        var definition = library.Length == 0 ? GetType(definitionName) : GetQualified(definitionName, library);
        if (definition is null && FormerTypeNamesMap.TryGetValue(library.Length == 0 ? baseName : baseName + ", " + library, out var current))
            definition = GetTypeIncludingFormerNames(StripGenericSpecification(current) + "`" + args.Count);
        // MakeGenericType throws on anything but a generic definition, so a plain class found
        // under that name is turned away first.
        if (definition is null || !definition.IsGenericTypeDefinition)
            return false;
        type = definition.MakeGenericType(resolved);
        return true;
    }

    /// <summary>
    /// Second stage of the lookup, entered when the name as given was not found. It returns null
    /// when the class has no former name entry and no generic part whose arguments could be mapped.
    /// </summary>
    public static Type? TryGetFormerType(string className, string library)
    {
        // The map knows element classes only, so "[]" is cut off here and the array type is made
        // again from the class found.
        var isArray = className.EndsWith("[]", StringComparison.Ordinal);
        if (isArray)
            className = className[..^2];
        var tick = className.IndexOf('`');
        var baseName = tick < 0 ? className : className[..tick];
        var genericPart = tick < 0 ? string.Empty : className[tick..];
        // The key must have the same form as the map's keys, "Class, Library", or the class alone
        // when the name mentions no library.
        var key = library.Length == 0 ? baseName : baseName + ", " + library;
        Type? found;
        if (FormerTypeNamesMap.TryGetValue(key, out var current))
        {
            // The new name is first tried with the arguments as written, which suffices when they
            // are all current. Only when that fails are they resolved one by one.
            var name = genericPart.Length > 0 ? CreateGenericTypeName(current, genericPart) : current;
            var (cls, lib) = SplitLibrary(name);
            found = lib.Length == 0 ? GetType(cls) : GetQualified(cls, lib);
            if (found is null && genericPart.Length > 0)
                TryMappingGenericType(StripGenericSpecification(SplitLibrary(current).Class), genericPart, SplitLibrary(current).Library, out found);
        }
        else if (genericPart.Length > 0)
        {
            // The class itself was not renamed, but one of its arguments may have been.
            TryMappingGenericType(baseName, genericPart, library, out found);
        }
        else
        {
            return null;
        }
        return found is not null && isArray ? found.MakeArrayType() : found;
    }

    /// <summary>
    /// Whether every library that a class name mentions is already loaded, so that resolving it cannot load
    /// another library. Names read from data go through this first.
    /// </summary>
    public static bool NamesOnlyLoadedLibraries(string typeName)
    {
        var loaded = new HashSet<string>(StringComparer.Ordinal);
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (a.GetName().Name is { } n)
                loaded.Add(n);
        }
        var text = StripAssemblyFullyQualifiedTypeName(typeName);
        var depth = 0;
        var start = -1;
        // The loop runs one step past the end and sees a closing bracket there, so a library at
        // the very end is checked as well. In "N.Box`1[[N.A, L1]], L2" the first bracket after L1
        // ends L1 and the added one ends L2.
        for (var i = 0; i <= text.Length; i++)
        {
            var c = i < text.Length ? text[i] : ']';
            if (c == '[')
                depth++;
            if (c == ',' && start < 0)
                start = i + 1;
            if (c is ']' or '[' && start >= 0)
            {
                // The comma between two arguments, as in "],[", leaves an empty text here; it
                // names no library and is passed over.
                var library = text[start..i].Trim();
                if (library.Length > 0 && !loaded.Contains(library))
                    return false;
                start = -1;
            }
            if (c == ']')
                depth--;
        }
        return true;
    }

    /// <summary>"Namespace.Class, Library" with no version, culture or key parts.</summary>
    public static string QualifiedName(Type type) => StripAssemblyFullyQualifiedTypeName(type.FullName + ", " + type.Assembly.GetName().Name);

    /// <summary>
    /// Scanning from the right, a closing bracket raises the depth and an opening one lowers it.
    /// "N.Box`1[[N.A, L1]], L2" splits at the last comma, while "N.Box`1[[N.A, L1]]" has its only
    /// comma inside brackets and yields an empty library.
    /// </summary>
    private static (string Class, string Library) SplitLibrary(string text)
    {
        // The library follows the last comma that lies outside the generic brackets.
        var depth = 0;
        for (var i = text.Length - 1; i > 0; i--)
        {
            var c = text[i];
            if (c == ']')
                depth++;
            else if (c == '[')
                depth--;
            else if (c == ',' && depth == 0)
                return (text[..i].Trim(), text[(i + 1)..].Trim());
        }
        return (text.Trim(), string.Empty);
    }

    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex QualifierParts();
}
