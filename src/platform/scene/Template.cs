using System.Numerics;

namespace Ropeburn.Platform;

/// <summary>
/// What an editor would call a prefab: a named function that builds an object tree and binds its events.
/// Instantiating runs it; create and enable hooks run once the whole tree is built.
/// </summary>
public class Template
{
    private readonly Action<SceneObject>? build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>For templates that override <see cref="Build"/>.</summary>
    protected Template(string name) => Name = name;

    public string Name { get; }

    /// <summary>Fills the root object, which already carries the template's name.</summary>
    protected virtual void Build(SceneObject root) => build?.Invoke(root);

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public SceneObject Instantiate(Transform? parent, Vector3? localPosition, Quaternion? localRotation)
    {
        Lifecycle.BeginBuild();
        SceneObject root;
        try
        {
            root = new SceneObject(Name);
            if (parent is not null)
                root.Transform.SetParent(parent, keepWorld: false);
            if (localPosition is { } p)
                root.Transform.LocalPosition = p;
            if (localRotation is { } r)
                root.Transform.LocalRotation = r;
            Build(root);
            Stamp(root.Transform, this, []);
        }
        finally
        {
            Lifecycle.EndBuild();
        }
        if (!Lifecycle.IsBuilding && root.ActiveInHierarchy)
            Lifecycle.ActivateTree(root);
        return root;
    }

    /// <summary>Marks every object of a fresh tree with the template and its path, unless a nested template already did.</summary>
    private static void Stamp(Transform t, Template template, int[] path)
    {
        var obj = t.SceneObject;
        if (obj.SourceTemplate is not null && path.Length > 0)
            return;
        obj.SourceTemplate = template;
        obj.TemplatePath = path;
        for (var i = 0; i < t.ChildCount; i++)
            Stamp(t.GetChild(i), template, [.. path, i]);
    }

    public override string ToString() => Name;
}
