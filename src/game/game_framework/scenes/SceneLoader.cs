using System.Collections;
using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Scenes;

/// <summary>
/// Loads a scene by name, at once or in the background, and then tells the caller the new scene's root
/// objects, or that it came up empty. It lives on its own object that survives scene loads, made on first use.
/// </summary>
public sealed class SceneLoader : Actor
{
    private static SceneLoader? instance;

    public string sceneName = string.Empty;
    private SceneLoad? asyncOperation;
    private Action<SceneObject[]>? actionOnSuccess;
    private Action? actionOnFail;

    public static SceneLoader Instance
    {
        get
        {
            if (instance is not null && !instance.IsDestroyed)
                return instance;
            instance = SceneObject.FindFirst<SceneLoader>(includeInactive: true);
            if (instance is null)
            {
                var obj = new SceneObject("SceneLoader");
                SceneObject.DontDestroyOnLoad(obj);
                instance = obj.AddComponent(new SceneLoader());
            }
            return instance;
        }
    }

    public string LoadedScene => sceneName;

    public void LoadScene(string name, Action<SceneObject[]>? onSuccess, Action? onFail, bool additive)
    {
        Remember(name, onSuccess, onFail);
        if (!Platform.Scenes.IsRegistered(name))
        {
            StartRoutine(NoSuchScene());
            return;
        }
        var load = Platform.Scenes.Load(name, additive ? LoadMode.Additive : LoadMode.Single);
        StartRoutine(Check(load));
    }

    public void LoadSceneAsync(string name, Action<SceneObject[]>? onSuccess, Action? onFail, bool additive)
    {
        Remember(name, onSuccess, onFail);
        if (!Platform.Scenes.IsRegistered(name))
        {
            StartRoutine(NoSuchScene());
            return;
        }
        asyncOperation = Platform.Scenes.LoadAsync(name, additive ? LoadMode.Additive : LoadMode.Single);
        Enabled = true;
    }

    private void Remember(string name, Action<SceneObject[]>? onSuccess, Action? onFail)
    {
        sceneName = name;
        actionOnSuccess = onSuccess;
        actionOnFail = onFail;
    }

    protected override void OnUpdate()
    {
        if (asyncOperation is null)
        {
            Enabled = false;
            return;
        }
        if (!asyncOperation.IsDone)
            return;
        StartRoutine(Check(null));
        asyncOperation = null;
    }

    // A name that is no scene loads nothing: it fails as a scene that came up empty does, a frame later.
    private IEnumerator NoSuchScene()
    {
        yield return null;
        Fail();
    }

    private void Fail()
    {
        sceneName = string.Empty;
        actionOnFail?.Invoke();
    }

    private IEnumerator Check(SceneLoad? pending)
    {
        if (pending is not null)
            yield return pending;
        yield return null;
        var scene = Platform.Scenes.GetByName(sceneName);
        if (scene is not null && scene.Roots.Count > 0)
        {
            var roots = new SceneObject[scene.Roots.Count];
            for (var i = 0; i < roots.Length; i++)
                roots[i] = scene.Roots[i];
            actionOnSuccess?.Invoke(roots);
        }
        else
        {
            Fail();
        }
    }
}
