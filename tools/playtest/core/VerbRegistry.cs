/*
 * Builds one instance of each usable verb class on first access to the table, then keeps and
 * shares those instances, so state left in a verb outlasts a lookup.
 */
namespace Ropeburn.Playtest.Core;

/// <summary>Every <see cref="IVerb"/> in this program, found by reflection so that a new verb needs no list to edit.</summary>
public static class VerbRegistry
{
    static SortedDictionary<string, IVerb>? verbs;

    public static IReadOnlyDictionary<string, IVerb> All => verbs ??= Discover();

    /// <summary>
    /// Names match case-sensitively; an unknown one gives null.
    /// </summary>
    public static IVerb? Find(string name) => All.TryGetValue(name, out var v) ? v : null;

    static SortedDictionary<string, IVerb> Discover()
    {
        var found = new SortedDictionary<string, IVerb>(StringComparer.Ordinal);
        foreach (var type in typeof(VerbRegistry).Assembly.GetTypes())
        {
            // A verb class without a public parameterless constructor is skipped silently.
            if (type.IsAbstract || type.IsInterface || !typeof(IVerb).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null)
                continue;
            var verb = (IVerb)Activator.CreateInstance(type)!;
            // A shared name stops discovery, since a lookup could reach only one of the two.
            if (!found.TryAdd(verb.Name, verb))
                throw new InvalidOperationException($"two verbs are called '{verb.Name}': {found[verb.Name].GetType().Name} and {type.Name}");
        }
        return found;
    }
}
