using Ropeburn.Platform.Rendering;

namespace Ropeburn.Platform;

/// <summary>
/// Loads assets by key (the paths of <see cref="Resources"/>) with handles that complete on the next frame,
/// as a phone's downloadable-asset loader would.
/// </summary>
public static class AssetLoader
{
    /// <summary>Frames that a load in the background takes before it completes.</summary>
    public const int BackgroundFrames = 3;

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

    /// <summary>
    /// Loads as a large resource loads in the background: over <see cref="BackgroundFrames"/> frames, its handle's
    /// progress rising on each, and complete on the frame after them.
    /// </summary>
    public static AssetHandle<T> LoadInBackground<T>(string key) where T : class
    {
        var handle = new AssetHandle<T>(key, () => Resources.Load<T>(key), null);
        Advance(handle, BackgroundFrames);
        return handle;
    }

    private static void Advance<T>(AssetHandle<T> handle, int framesLeft) where T : class => Post(() =>
    {
        if (!handle.IsValid)
            return;
        if (framesLeft == 0)
        {
            handle.Finish();
            return;
        }
        handle.Progress = 1f - ((float)framesLeft / (BackgroundFrames + 1));
        Advance(handle, framesLeft - 1);
    });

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
