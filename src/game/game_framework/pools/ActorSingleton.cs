using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// The base of a scene component that exists once: the first one created registers itself, a later copy
/// destroys its own object at creation, and <see cref="Instance"/> finds an active one when none is registered.
/// </summary>
public abstract class ActorSingleton<T> : Actor where T : ActorSingleton<T>
{
    protected static T? instance;

    /// <summary>The registered component, else the first active one in the loaded scenes; null when there is none.</summary>
    public static T? Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
                instance = SceneObject.FindFirst<T>();
            return instance;
        }
    }

    /// <summary>Whether a live component is registered; never searches.</summary>
    public static bool InstanceExists => instance is not null && !instance.IsDestroyed;

    protected override void OnCreate()
    {
        if (instance is not null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
