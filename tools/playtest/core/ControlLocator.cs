/*
 * Locates a control through finders that are discovered by reflection on first use, then kept for
 * the life of the process.
 */
using Ropeburn.Platform;

namespace Ropeburn.Playtest.Core;

/// <summary>Asks every <see cref="IControlFinder"/> in turn where a control is on the screen.</summary>
public static class ControlLocator
{
    static List<IControlFinder>? finders;

    static List<IControlFinder> Finders => finders ??= Discover();

    public static Rect? Find(string nameOrText)
    {
        foreach (var finder in Finders)
        {
            // An empty rectangle counts as not found, so the next finder still gets its turn.
            if (finder.Find(nameOrText) is { } rect && rect.Width > 0 && rect.Height > 0)
                return rect;
        }
        return null;
    }

    static List<IControlFinder> Discover()
    {
        var list = new List<IControlFinder>();
        foreach (var type in typeof(ControlLocator).Assembly.GetTypes())
        {
            if (!type.IsAbstract && !type.IsInterface && typeof(IControlFinder).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) != null)
                list.Add((IControlFinder)Activator.CreateInstance(type)!);
        }
        // Lower Order is asked first; the sort is unstable, so equal values have no promised
        // sequence.
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
        return list;
    }
}
