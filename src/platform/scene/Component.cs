namespace Ropeburn.Platform;

/// <summary>A part of a <see cref="SceneObject"/>: data or behaviour that lives and dies with it.</summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    public string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag => SceneObject.Tag;

    /// <summary>Whether the component or its object has been destroyed; a destroyed component must not be used.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool IsAttached => owner is not null;

    internal void Attach(SceneObject obj) => owner = obj;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>True when the component is alive; lets callers write <c>if (car)</c> as for a live reference.</summary>
    public static implicit operator bool(Component? c) => c is not null && !c.IsDestroyed;

    /// <summary>A copy for cloning an object that did not come from a template; references are remapped by the caller.</summary>
    internal virtual Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.IsDestroyed = false;
        return copy;
    }
}
