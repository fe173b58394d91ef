using Ropeburn.Platform;

namespace Ropeburn.GameFramework.Components;

/// <summary>Removes its object at start on a platform whose flag is off. The desktop build counts as the phone's, so it reads <see cref="Android"/>.</summary>
public sealed class PlatformActivator : Actor
{
    public bool iOS = true;
    public bool Android = true;
    public bool checkedActivation;

    public void CheckActivation()
    {
        if (checkedActivation)
            return;
        checkedActivation = true;
        if (!Android)
            SceneObject.Destroy(SceneObject);
    }

    protected override void OnStart() => CheckActivation();
}
