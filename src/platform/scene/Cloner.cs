/*
 * Copies a scene object by one of two routes, chosen by whether it has a source template: rerun
 * that template, or walk the tree, copying components and recording each source and its copy in a
 * map. The tree copy and the sub-object rebuild run inside a Lifecycle build, which holds back
 * create and enable hooks until the result is complete. Field references are redirected in a
 * second pass over the map, and activation comes last.
 */
using System.Reflection;

namespace Ropeburn.Platform;

/// <summary>
/// Makes copies of objects. An object from a template is rebuilt by running the template again (and taking the
/// same sub-object when it was one); any other object is copied component by component, with references inside
/// the copied tree pointed at their copies.
/// </summary>
internal static class Cloner
{
    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        if (original.IsDestroyed)
            throw new InvalidOperationException($"Cannot clone the destroyed object '{original.Name}'");
        if (original.SourceTemplate is { } template)
            return CloneFromTemplate(original, template, parent);
        Lifecycle.BeginBuild();
        SceneObject copy;
        try
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            copy = CopyTree(original, parent, map);
            // Waits for the whole tree, since a field may point at an object copied later than its
            // holder.
            foreach (var (from, to) in map)
            {
                if (to is Component c && c is not Transform)
                    Remap(c, map);
            }
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        // Inside an outer build the hooks stay held back; activating the tree is left to whoever
        // runs that build.
        if (!Lifecycle.IsBuilding && copy.ActiveInHierarchy)
            Lifecycle.ActivateTree(copy);
        return copy;
    }

    private static SceneObject CloneFromTemplate(SceneObject original, Template template, Transform? parent)
    {
        // Only the name is carried over from the original here; the rest is what the template
        // builds.
        if (original.TemplatePath.Length == 0)
        {
            var whole = template.Instantiate(parent);
            whole.Name = original.Name;
            return whole;
        }
        Lifecycle.BeginBuild();
        SceneObject part;
        try
        {
            var root = template.Instantiate(null);
            var t = root.Transform;
            // A path of [1, 0] takes the root's second child, then that child's first.
            foreach (var index in original.TemplatePath)
                t = t.GetChild(index);
            part = t.SceneObject;
            // Must leave the root before the root is destroyed, because destruction marks the
            // whole subtree.
            part.Transform.SetParent(parent, keepWorld: false);
            part.Name = original.Name;
            SceneObject.DestroyImmediate(root);
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        if (!Lifecycle.IsBuilding && part.ActiveInHierarchy)
            Lifecycle.ActivateTree(part);
        return part;
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType())!;
        var copy = new SceneObject(source.Name, transform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        map[source] = copy;
        map[source.Transform] = transform;
        if (parent is not null)
            transform.SetParent(parent, keepWorld: false);
        transform.LocalPosition = source.Transform.LocalPosition;
        transform.LocalRotation = source.Transform.LocalRotation;
        transform.LocalScale = source.Transform.LocalScale;
        if (source.Transform is ICopyable copyable)
            copyable.CopyTo(transform);
        // No actors are attached yet, so switching off runs no disable hooks.
        if (!source.ActiveSelf)
            copy.SetActive(false);
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            // Its fields still hold the source's references until Remap runs.
            var cc = c.CloneShallow();
            copy.AddComponent(cc);
            map[c] = cc;
        }
        for (var i = 0; i < source.Transform.ChildCount; i++)
            CopyTree(source.Transform.GetChild(i).SceneObject, transform, map);
        return copy;
    }

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        // Climbs the base types because reflection does not return inherited private fields;
        // stopping at Component leaves its owner field alone.
        for (var type = c.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType)
                    continue;
                // Arrays, lists and interface-typed fields are not followed; a component needing
                // its own must make them in CloneShallow, as TrailRenderer does.
                if (!typeof(Component).IsAssignableFrom(f.FieldType) && f.FieldType != typeof(SceneObject))
                    continue;
                var value = f.GetValue(c);
                // A reference to something outside the copied tree is not in the map and stays as
                // it is.
                if (value is not null && map.TryGetValue(value, out var replacement))
                    f.SetValue(c, replacement);
            }
        }
    }
}
