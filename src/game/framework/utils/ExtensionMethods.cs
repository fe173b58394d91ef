/*
 * Adds list helpers for picking, swapping, shuffling and de-duplicating, a dependency sort, and a
 * search through scene children. Random picks and shuffles come in two forms, one drawing from the
 * shared Rng and one from a Random that the caller passes in, which a seed makes repeatable. Both
 * shuffles work through Swap, and TopologicalSort gathers its result through the recursive Visit.
 */
using Ropeburn.Platform;

namespace Arbolith.Utils;

/// <summary>Small generic list operations that the framework and the game share.</summary>
public static class ExtensionMethods
{
    public static IEnumerable<T> Yield<T>(this T item)
    {
        yield return item;
    }

    public static T? PickRandom<T>(this IList<T>? list) =>
        list is null || list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static T? PickRandom<T>(this IList<T>? list, Random randomizer) =>
        list is null || list.Count == 0 ? default : list[randomizer.Next(0, list.Count)];

    /// <summary>
    /// Runs lazily and keeps the first item for each key, in source order; every enumeration starts
    /// with a new set of seen keys.
    /// </summary>
    public static IEnumerable<T> DistinctBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keySelector)
    {
        var seen = new HashSet<TKey>();
        foreach (var item in source)
        {
            if (seen.Add(keySelector(item)))
                yield return item;
        }
    }

    public static T? Last<T>(this IList<T> list) => list.Count == 0 ? default : list[^1];

    public static void Swap<T>(this IList<T> list, int indexA, int indexB)
    {
        // An index outside the list leaves it unchanged rather than throwing.
        if (indexA < 0 || indexB < 0 || indexA >= list.Count || indexB >= list.Count)
            return;
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        // Fills the list from the end: each round swaps a drawn item into the last open place, n -
        // 1, which later rounds leave alone.
        for (var n = list.Count; n >= 2; n--)
            list.Swap(Rng.Range(0, n), n - 1);
    }

    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        for (var n = list.Count; n >= 2; n--)
            list.Swap(random.Next(0, n), n - 1);
    }

    /// <summary>Depth-first order in which every item follows its dependencies; items are visited in source order.</summary>
    public static List<T> TopologicalSort<T>(this IEnumerable<T> source, Func<T, IEnumerable<T>> dependencies, bool throwOnCycle) where T : notnull
    {
        var sorted = new List<T>();
        var visited = new HashSet<T>();
        foreach (var item in source)
            Visit(item, visited, sorted, dependencies, throwOnCycle);
        return sorted;
    }

    public static void Visit<T>(T item, HashSet<T> visited, List<T> sorted, Func<T, IEnumerable<T>> dependencies, bool throwOnCycle) where T : notnull
    {
        if (!visited.Add(item))
        {
            // An item that was visited but is not yet in sorted is still waiting for its own
            // dependencies, so meeting it again means a cycle. Without throwOnCycle that link is
            // ignored: if A and B need each other and A comes first, the result is B, A.
            if (throwOnCycle && !sorted.Contains(item))
                throw new InvalidOperationException($"Cyclic dependency found on item '{item}'");
            return;
        }
        foreach (var d in dependencies(item))
            Visit(d, visited, sorted, dependencies, throwOnCycle);
        // Added after its dependencies, which is what puts them ahead of it.
        sorted.Add(item);
    }

    /// <summary>For each direct child in order: its component of the kind, else the same search below it.</summary>
    public static List<T> GetFirstComponents<T>(this Component component) where T : class
    {
        var result = new List<T>();
        Collect(component.Transform, result);
        return result;
    }

    private static void Collect<T>(Transform parent, List<T> result) where T : class
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var c = child.SceneObject.GetComponent<T>();
            if (c is not null)
                result.Add(c);
            else
                Collect(child, result);
        }
    }
}
