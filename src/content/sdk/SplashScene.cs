using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework.Startup;
using Ropeburn.Platform;
using Ropeburn.Platform.Rendering;
using Ropeburn.Platform.Ui;
using Ropeburn.Platform.Video;

namespace Ropeburn.Content.Sdk;

/// <summary>The first scene: the logo clip over the loading sky, then a fade to black before the start-up runs.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const float LogoWidth = 760f;

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var canvas = Canvas.Create("SplashCanvas", new Vector2(1280, 720));
        // Built inactive, so that the cover and the clip are in place before the splash wakes and looks for them;
        // everything it drives sits below it.
        var root = canvas.RectTransform.Child("SplashScreen").Fill();
        var splash = root.SceneObject;
        splash.SetActive(false);
        root.Child("Sky").Fill().With<RawImage>(r => r.Texture = TitleArt.LoadingBackdrop(1280, 720));
        // The logo clip plays on its own picture; the splash goes on when it ends.
        var clip = LogoClip.Clip;
        var logo = root.Child("Logo").Size(LogoWidth, LogoWidth * LogoClip.Height / LogoClip.Width).At(0, 30);
        var picture = new Texture2D(clip.Width, clip.Height, clip.Name) { MipMaps = false };
        logo.With<RawImage>(r => r.Texture = picture);
        var player = logo.SceneObject.AddComponent(new VideoPlayer { Clip = clip, TargetTexture = picture, IsLooping = false, PlayOnAwake = false });
        logo.SceneObject.AddComponent(new ClipStarter { player = player });
        var black = root.Child("Black").Fill();
        black.AddImage(null, Color.Black);
        var group = black.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        splash.AddComponent<SplashScreen>().black = group;
        splash.SetActive(true);
    }
}
