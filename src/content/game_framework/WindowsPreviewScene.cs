using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Content.GameFramework;

/// <summary>A developer scene that puts the framework's windows up one after another, to look at them.</summary>
public static class WindowsPreviewScene
{
    public const string Name = "WindowsPreview";

    public static void Register() => Scenes.Register(Name, static _ =>
    {
        var host = new SceneObject("Preview").AddComponent<EmptyActor>();
        host.InvokeAfter(static () => WindowsManager.Generic.loadingWindow?.Show(), 0.1f);
        host.InvokeAfter(static () =>
        {
            WindowsManager.Generic.loadingWindow?.Hide();
            WindowsManager.Generic.processingScreen?.Show();
        }, 4f);
    });
}
