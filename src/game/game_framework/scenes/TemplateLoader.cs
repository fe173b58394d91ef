using Ropeburn.Gameplay;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Scenes;

/// <summary>
/// Loads an object template from the resources by path in the background, builds it under itself and, by
/// default, registers the new object's level elements with the level host. A path that names nothing ends
/// the load as a failure, with nothing counted as loaded.
/// </summary>
public class TemplateLoader : Actor
{
    public SceneObject? LoadedObject { get; private set; }
    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool AutoLoad;
    public bool manageIElements = true;
    public string templatePath = string.Empty;
    private Action<SceneObject>? onCompletedAction;
    private Action? onFailAction;
    private AssetHandle<Template>? resourceRequest;

    /// <summary>While loading, how far the background load has come; 1 once loaded, 0 when nothing is.</summary>
    public float LoadingProgress => IsLoading ? resourceRequest?.Progress ?? 0f : IsLoaded ? 1f : 0f;

    public void Load() => Load(null, null);

    public virtual void Load(Action<SceneObject>? onCompleted, Action? onFail)
    {
        if (IsLoaded || IsLoading)
            return;
        if (string.IsNullOrEmpty(templatePath))
        {
            Debug.LogErrorFormat("{0}: {1}", "There isn't any object", templatePath);
            onFail?.Invoke();
            return;
        }
        onCompletedAction = onCompleted;
        onFailAction = onFail;
        Enabled = true;
        IsLoaded = false;
        resourceRequest = AssetLoader.LoadInBackground<Template>(templatePath);
        IsLoading = true;
    }

    protected virtual void InternalLoadCompleted()
    {
    }

    protected override void OnUpdate()
    {
        if (!IsLoading || resourceRequest is null || !resourceRequest.IsDone)
            return;
        Enabled = false;
        IsLoading = false;
        var template = resourceRequest.Result;
        if (template is null)
        {
            // Nothing was built, so nothing counts as loaded: a later Load may try again.
            resourceRequest = null;
            onFailAction?.Invoke();
            return;
        }
        IsLoaded = true;
        LoadedObject = template.Instantiate(Transform);
        resourceRequest = null;
        InternalLoadCompleted();
        onCompletedAction?.Invoke(LoadedObject);
        if (manageIElements && LevelBase.instance is { } host)
            host.AddElement(LoadedObject);
    }

    public void Unload()
    {
        Enabled = false;
        IsLoading = false;
        IsLoaded = false;
        onCompletedAction = null;
        onFailAction = null;
        resourceRequest = null;
        if (LoadedObject is null)
            return;
        if (manageIElements && LevelBase.instance is { } host)
            host.RemoveElement(LoadedObject);
        SceneObject.Destroy(LoadedObject);
        LoadedObject = null;
    }

    protected override void OnCreate()
    {
        Enabled = false;
        if (AutoLoad)
            Load();
    }

    protected override void OnDestroy()
    {
        if (manageIElements && LoadedObject is not null && LevelBase.instance is { } host)
            host.RemoveElement(LoadedObject);
    }
}
