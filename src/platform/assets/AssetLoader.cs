using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform;

/// <summary>
/// Loads assets by key (the paths of <see cref="Resources"/>) with handles that complete on the next frame,
/// as a phone's downloadable-asset loader would.
/// </summary>
public static class AssetLoader
{
    private static readonly List<Action> Due = [];
    private static readonly List<Action> Running = [];

    /// <summary>Builds the template of the key as a child of the parent once loaded; releasing the handle destroys it.</summary>
    public static AssetHandle<SceneObject> Instantiate(string key, Transform? parent)
    {
        var handle = new AssetHandle<SceneObject>(key, () =>
        {
            if (parent is not null && parent.IsDestroyed)
                return null;
            return Resources.Load<Template>(key)?.Instantiate(parent);
        }, static obj => SceneObject.Destroy(obj));
        Post(handle.Finish);
        return handle;
    }

    public static AssetHandle<Template> LoadTemplate(string key) => Load<Template>(key);

    public static AssetHandle<Mesh> LoadMesh(string key) => Load<Mesh>(key);

    public static AssetHandle<T> Load<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(key, () => Resources.Load<T>(key), null);
        Post(handle.Finish);
        return handle;
    }

    internal static void Post(Action action) => Due.Add(action);

    /// <summary>Completes what was asked for in earlier frames; run once a frame by the loop.</summary>
    internal static void Run()
    {
        if (Due.Count == 0)
            return;
        Running.AddRange(Due);
        Due.Clear();
        foreach (var a in Running)
            a();
        Running.Clear();
    }
}
