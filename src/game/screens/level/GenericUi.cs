using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>Keeps the root of the windows shared by every scene alive across scene loads.</summary>
public class GenericUi : Actor
{
    protected override void OnCreate() => SceneObject.DontDestroyOnLoad(SceneObject);
}
