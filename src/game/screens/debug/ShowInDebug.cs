using Ropeburn.Platform;

namespace Ropeburn.Screens;

/// <summary>Marks an object that only developers see: it hides itself when created, and the developer set-up shows it.</summary>
public class ShowInDebug : Actor
{
    protected override void OnCreate() => SceneObject.SetActive(false);
}
