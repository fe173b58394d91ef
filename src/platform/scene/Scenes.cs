namespace Ropeburn.Platform;

/// <summary>
/// The scene registry and loader. Scenes are C# functions registered by name; loading runs the function at the
/// end of the frame in which it was asked for. A single load replaces every scene but the surviving one.
/// </summary>
public static class Scenes
{
    /// <summary>The name of the scene that holds objects kept across loads.</summary>
    public const string SurvivingName = "Surviving";

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> LoadedScenes = [];
    private static readonly List<SceneLoad> Pending = [];
    private static readonly Stack<Scene> Building = new();
    private static readonly List<SceneObject> MovedDuringBuild = [];
    private static Scene? surviving;
    private static Scene? active;

    /// <summary>Raised after a scene has been built and its objects enabled.</summary>
    public static event Action<Scene, LoadMode>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    public static Scene Active => active ??= CreateDefault();

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    internal static Scene Surviving => surviving ??= new Scene(SurvivingName);

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static IEnumerable<string> Registered => Builders.Keys;

    /// <summary>Loads a scene at the end of this frame.</summary>
    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single) => Queue(name, mode, 0);

    /// <summary>Loads a scene over a few frames, reporting progress; activation can be held back.</summary>
    public static SceneLoad LoadAsync(string name, LoadMode mode = LoadMode.Single) => Queue(name, mode, 3);

    /// <summary>Makes an empty scene of that name at once, loaded beside the others; a single load replaces it as any other.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        return scene;
    }

    /// <summary>Removes a loaded scene and its objects at the end of this frame.</summary>
    public static void Unload(string name)
    {
        foreach (var s in LoadedScenes)
        {
            if (s.Name == name)
            {
                for (var i = 0; i < s.Roots.Count; i++)
                    SceneObject.Destroy(s.Roots[i]);
                s.IsLoaded = false;
            }
        }
    }

    public static Scene? GetByName(string name)
    {
        foreach (var s in LoadedScenes)
        {
            if (s.Name == name && s.IsLoaded)
                return s;
        }
        return null;
    }

    public static void SetActive(Scene scene) => active = scene;

    internal static Scene SceneForNewObject() => Building.Count > 0 ? Building.Peek() : Active;

    internal static void MoveToSurviving(SceneObject root)
    {
        if (root.Scene == Surviving)
            return;
        root.Scene.RemoveRoot(root);
        Surviving.AddRoot(root);
        if (Building.Count > 0)
            MovedDuringBuild.Add(root);
        SetSceneDeep(root.Transform, Surviving);
        if (!LoadedScenes.Contains(Surviving))
            LoadedScenes.Insert(0, Surviving);
    }

    /// <summary>All scenes in load order, the surviving one first; for searches.</summary>
    internal static IReadOnlyList<Scene> SearchOrder
    {
        get
        {
            _ = Active;
            return LoadedScenes;
        }
    }

    private static SceneLoad Queue(string name, LoadMode mode, int frames)
    {
        if (!Builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered as '{name}'", nameof(name));
        var load = new SceneLoad(name, mode, frames);
        Pending.Add(load);
        return load;
    }

    /// <summary>Runs at the end of each frame, after destruction: moves pending loads on and builds those that are due.</summary>
    internal static void ProcessLoads()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var load = Pending[i];
            if (load.FramesLeft > 0)
            {
                load.FramesLeft--;
                load.Progress = 0.9f * (1f - (load.FramesLeft / 3f));
                continue;
            }
            load.Progress = 0.9f;
            if (!load.AllowActivation)
                continue;
            Pending.RemoveAt(i--);
            Build(load);
        }
        for (var i = LoadedScenes.Count - 1; i >= 0; i--)
        {
            var s = LoadedScenes[i];
            if (!s.IsLoaded && s.Roots.Count == 0)
            {
                LoadedScenes.RemoveAt(i);
                SceneUnloaded?.Invoke(s);
                if (active == s)
                    active = LoadedScenes.Count > 0 ? LoadedScenes[^1] : null;
            }
        }
    }

    private static void Build(SceneLoad load)
    {
        if (load.Mode == LoadMode.Single)
        {
            for (var i = LoadedScenes.Count - 1; i >= 0; i--)
            {
                var old = LoadedScenes[i];
                if (old == surviving)
                    continue;
                while (old.Roots.Count > 0)
                    SceneObject.DestroyImmediate(old.Roots[^1]);
                old.IsLoaded = false;
                LoadedScenes.RemoveAt(i);
                SceneUnloaded?.Invoke(old);
            }
        }
        var scene = new Scene(load.Name);
        LoadedScenes.Add(scene);
        if (load.Mode == LoadMode.Single || active is null || !active.IsLoaded)
            active = scene;
        Building.Push(scene);
        Lifecycle.BeginBuild();
        try
        {
            Builders[load.Name](scene);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"building scene '{load.Name}'");
        }
        finally
        {
            Building.Pop();
            Lifecycle.EndBuild();
        }
        // A create hook may move a root to the surviving scene, so walk a copy; what moved is switched on too.
        var roots = new List<SceneObject>(scene.Roots);
        roots.AddRange(MovedDuringBuild);
        MovedDuringBuild.Clear();
        foreach (var root in roots)
        {
            if (!root.IsDestroyed && root.ActiveInHierarchy)
                Lifecycle.ActivateTree(root);
        }
        load.Complete(scene);
        SceneLoaded?.Invoke(scene, load.Mode);
    }

    private static Scene CreateDefault()
    {
        var s = new Scene("Untitled");
        LoadedScenes.Add(s);
        return s;
    }

    private static void SetSceneDeep(Transform t, Scene scene)
    {
        t.SceneObject.Scene = scene;
        for (var i = 0; i < t.ChildCount; i++)
            SetSceneDeep(t.GetChild(i), scene);
    }
}
