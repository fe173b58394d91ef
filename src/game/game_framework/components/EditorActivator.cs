using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Components;

/// <summary>Hides its object when the game runs: it serves only while a scene is being set up.</summary>
public sealed class EditorActivator : Actor
{
    protected override void OnStart() => SceneObject.SetActive(false);
}
