using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// The base of a controller that exists once and lasts the whole run: the registered one, else the first active
/// one in the loaded scenes, else one made from its resource template; it is kept across scene loads, and a
/// later copy destroys itself when created.
/// </summary>
public abstract class PersistentController<T> : Actor where T : PersistentController<T>
{
    protected static T? instance;

    private bool created;

    /// <summary>Whether a live controller is registered; never makes one, so shutdown code can ask.</summary>
    public static bool InstanceExists => instance is not null && !instance.IsDestroyed;

    /// <summary>
    /// The registered controller, or the one found or made now; <paramref name="found"/> tells the caller to set
    /// the new one up. A missing template is a content fault, reported with the path.
    /// </summary>
    protected static T FindOrCreate(string templatePath, out bool found)
    {
        found = false;
        if (instance is not null && !instance.IsDestroyed)
            return instance;
        found = true;
        var live = SceneObject.FindFirst<T>();
        if (live is null)
        {
            var template = Resources.Load<Template>(templatePath)
                ?? throw new InvalidOperationException($"No template is registered at '{templatePath}' to make the {typeof(T).Name} from");
            var obj = template.Instantiate();
            live = obj.GetComponentInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"The template '{templatePath}' has no {typeof(T).Name}");
        }
        // Made inside a scene build, its creation hook has not run yet; register it now so that it is the one kept.
        instance = live;
        Survivors.Keep(live.SceneObject, () => live.created);
        return live;
    }

    /// <summary>Registers this controller and keeps it across scene loads, or destroys it when another one is already registered.</summary>
    protected override void OnCreate()
    {
        if (instance is not null && !instance.IsDestroyed && instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        instance = (T)this;
        created = true;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Whether this is the registered controller (a duplicate is on its way out).</summary>
    protected bool IsRegistered => instance == this;

    /// <summary>Keeps the controller across scene loads.</summary>
    protected void KeepAcrossLoads() => Survivors.Keep(SceneObject, () => created);
}
