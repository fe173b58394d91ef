using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Scenes;

/// <summary>The loader of the per-level interface: the loaded interface is set free as a root of the scene and the loader removes itself, so the interface outlives the level that brought it.</summary>
public sealed class LevelUITemplateLoader : TemplateLoader
{
    protected override void InternalLoadCompleted()
    {
        LoadedObject?.Transform.SetParent(null, keepWorld: true);
        SceneObject.Destroy(SceneObject);
    }
}
