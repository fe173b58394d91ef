using Ropeburn.Platform;

namespace Ropeburn.GameFramework.States;

/// <summary>Shows or hides a target object each time a key goes down.</summary>
public sealed class SceneObjectActivator : Actor
{
    public Key toggleKey;
    public SceneObject? target;

    protected override void OnUpdate()
    {
        if (target is not null && Input.GetKeyDown(toggleKey))
            target.SetActive(!target.ActiveSelf);
    }
}
