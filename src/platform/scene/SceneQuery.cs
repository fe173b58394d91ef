/*
 * Finds objects by name, path or tag, and components by type, by walking the trees under the roots
 * of each scene. Find has its own loop for names and paths, while tag and type lookups share Walk
 * and WalkTree and pass in what to do at each object. Nothing is cached here, so each call reads
 * the live trees again.
 */
namespace Ropeburn.Platform;

/// <summary>Searches of the loaded scenes, in load order and, within a scene, depth first in creation order.</summary>
internal static class SceneQuery
{
    /// <summary>
    /// A slash switches to path lookup: "Car/Body/Hood" needs a root named "Car", whose transform
    /// then resolves "Body/Hood". Without a slash, names are compared at any depth.
    /// </summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        var scenes = Scenes.SearchOrder;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                SceneObject? hit;
                if (slash >= 0)
                {
                    var root = roots[i];
                    if (root.Name != nameOrPath[..slash])
                        continue;
                    hit = root.Transform.Find(nameOrPath[(slash + 1)..])?.SceneObject;
                }
                else
                    hit = FindByName(roots[i], nameOrPath);
                // The path branch does not test activity itself, so an inactive hit is dropped
                // here and the search goes on with the next root.
                if (hit is not null && hit.ActiveInHierarchy)
                    return hit;
            }
        }
        return null;
    }

    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        // Cuts the whole branch: nothing below an inactive or dying object is looked at.
        if (!obj.ActiveInHierarchy || obj.DestroyPending)
            return null;
        if (obj.Name == name)
            return obj;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var hit = FindByName(t.GetChild(i).SceneObject, name);
            if (hit is not null)
                return hit;
        }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list.Count > 0 ? list[0] : null;
    }

    public static void FindAllWithTag(string tag, List<SceneObject> results)
    {
        Walk(o =>
        {
            if (o.Tag == tag)
                results.Add(o);
        }, includeInactive: false);
    }

    public static T? FindFirst<T>(bool includeInactive) where T : class
    {
        T? found = null;
        // Both callbacks share found, and stop is asked after each visit, so the walk ends at the
        // first match.
        Walk(o =>
        {
            found ??= o.GetComponent<T>();
        }, includeInactive, () => found is not null);
        return found;
    }

    public static void FindAll<T>(List<T> results, bool includeInactive) where T : class =>
        Walk(o => o.GetComponents(results), includeInactive);

    private static void Walk(Action<SceneObject> visit, bool includeInactive, Func<bool>? stop = null)
    {
        var scenes = Scenes.SearchOrder;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                if (WalkTree(roots[i], visit, includeInactive, stop))
                    return;
            }
        }
    }

    /// <summary>
    /// True ends the whole walk and is handed up through each level; false, also given for a
    /// skipped branch, lets the siblings continue.
    /// </summary>
    private static bool WalkTree(SceneObject obj, Action<SceneObject> visit, bool includeInactive, Func<bool>? stop)
    {
        // Objects being destroyed are left out even when inactive ones are wanted, and their
        // children with them.
        if (obj.IsDestroyed || obj.DestroyPending || (!includeInactive && !obj.ActiveInHierarchy))
            return false;
        visit(obj);
        if (stop?.Invoke() == true)
            return true;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (WalkTree(t.GetChild(i).SceneObject, visit, includeInactive, stop))
                return true;
        }
        return false;
    }
}
