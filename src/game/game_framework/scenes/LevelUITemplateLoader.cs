using Ropeburn.Platform;
using Ropeburn.Screens;

namespace Ropeburn.GameFramework.Scenes;

/// <summary>
/// The loader of the per-level interface, which exists once across levels: when an interface is already there
/// the loader removes itself and loads nothing; otherwise the loaded interface is set free as a root of the
/// scene and the loader removes itself, so the interface outlives the level that brought it.
/// </summary>
public sealed class LevelUITemplateLoader : TemplateLoader
{
    public override void Load(Action<SceneObject>? onCompleted, Action? onFail)
    {
        if (LevelUI.IsLoaded)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        base.Load(onCompleted, onFail);
    }

    protected override void InternalLoadCompleted()
    {
        LoadedObject?.Transform.SetParent(null, keepWorld: true);
        SceneObject.Destroy(SceneObject);
    }
}
