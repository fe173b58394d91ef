using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Screens;

namespace Ropeburn.Content.Sdk;

/// <summary>A developer scene over the loading sky that puts up the tracking note and, after it is closed, a toast, to look at them.</summary>
public static class SdkWindowsPreviewScene
{
    public const string Name = "SdkWindowsPreview";

    public static void Register() => Scenes.Register(Name, static _ =>
    {
        var host = new SceneObject("Preview").AddComponent<EmptyActor>();
        host.InvokeAfter(static () => WindowsManager.Generic.loadingWindow?.Show(), 0f);
        host.InvokeAfter(static () =>
        {
            if (WindowsManager.Generic.idfa is not { } idfa)
                return;
            // Its closing is followed only once it has shown, as the start-up does.
            idfa.Shown += () => idfa.Hidden += static () => InfoMessage.Show(Localization.TranslationKeys.TrackingTitle, 3f);
            idfa.Show();
        }, 0.6f);
    });
}
