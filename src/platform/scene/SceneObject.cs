namespace Ropeburn.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a transform in the tree, and its components. Created active
/// in the scene that is building or, outside a build, the active scene. Main thread only.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    public SceneObject(string name = "Object", Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        Scene = Scenes.SceneForNewObject();
        Scene.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer, 0 to 31, that cameras and physics filter by.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31");
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    /// <summary>The template this object (or the tree it sits in) was built from; cloning reruns it.</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>Child indices from the template's root down to this object; empty for the root itself.</summary>
    internal int[] TemplatePath { get; set; } = [];

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every parent active too.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent is null || Transform.Parent.SceneObject.ActiveInHierarchy);

    internal IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object and its subtree; enable and disable hooks run inside this call.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        var nowActive = ActiveInHierarchy;
        if (wasActive == nowActive)
            return;
        if (nowActive)
            Lifecycle.ActivateTree(this);
        else
            Lifecycle.DeactivateTree(this);
    }

    /// <summary>Adds a component; outside a build its create and enable hooks run inside this call.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed object '{Name}'");
        if (component.IsAttached)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to an object");
        if (component is Transform)
            throw new InvalidOperationException("An object has exactly one transform, given when it is made");
        component.Attach(this);
        components.Add(component);
        if (component is Actor actor)
            Lifecycle.OnAdded(actor);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
                results.Add(t);
        }
    }

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first such component on this object or above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy)
                continue;
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public override string ToString() => Name;

    /// <summary>True when the object is alive.</summary>
    public static implicit operator bool(SceneObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Destroys the object and its subtree at the end of this frame (or after a delay in scaled seconds).</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        Lifecycle.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys one component at the end of this frame; destroying a transform destroys its object.</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is null || component.IsDestroyed)
            return;
        if (component is Transform t)
            Destroy(t.SceneObject, delay);
        else
            Lifecycle.QueueDestroy(component, delay);
    }

    /// <summary>Destroys now, with the hooks, instead of at the end of the frame; for loaders and tests.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj is not null && !obj.IsDestroyed)
            Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps the object (a root) alive when a single scene load replaces the others.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        Scenes.MoveToSurviving(root);
    }

    /// <summary>An active object by name, or by a path "Parent/Child" from a root; null when there is none.</summary>
    public static SceneObject? Find(string nameOrPath) => SceneQuery.Find(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => SceneQuery.FindWithTag(tag);

    public static void FindAllWithTag(string tag, List<SceneObject> results) => SceneQuery.FindAllWithTag(tag, results);

    /// <summary>The first component of the type in the loaded scenes, in load and creation order.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => SceneQuery.FindFirst<T>(includeInactive);

    public static void FindAll<T>(List<T> results, bool includeInactive = false) where T : class => SceneQuery.FindAll(results, includeInactive);

    /// <summary>A copy of the object: its template is run again when it came from one, else it is copied component by component.</summary>
    public static SceneObject Clone(SceneObject original, Transform? parent = null) => Cloner.Clone(original, parent);
}
