using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Components;

/// <summary>A per-frame callback that outlives scene loads, for code that is not a component.</summary>
public sealed class SceneObjectUpdater : Actor
{
    private static SceneObjectUpdater? instance;

    /// <summary>Raised each frame. (The hook of every component already bears the plain name.)</summary>
    public Action? OnUpdateAction;

    public static SceneObjectUpdater Instance
    {
        get
        {
            if (instance is null || instance.IsDestroyed)
            {
                var obj = new SceneObject("[SceneObjectUpdater]");
                instance = obj.AddComponent(new SceneObjectUpdater());
                SceneObject.DontDestroyOnLoad(obj);
            }
            return instance;
        }
    }

    protected override void OnUpdate() => OnUpdateAction?.Invoke();
}
