using System.Numerics;
using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework.Startup;
using Ropeburn.Platform;
using Ropeburn.Platform.Tweening;
using Ropeburn.Platform.Ui;

namespace Ropeburn.Content.Sdk;

/// <summary>The first scene: the title over the loading sky, which pops in and then fades to black before the start-up runs.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    private const float LogoWidth = 760f;
    private const float LogoPopSeconds = 0.6f;

    public static void Register() => Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var canvas = Canvas.Create("SplashCanvas", new Vector2(1280, 720));
        var root = canvas.RectTransform;
        root.Child("Sky").Fill().With<RawImage>(r => r.Texture = TitleArt.LoadingBackdrop(1280, 720));
        var logo = root.Child("Logo").Size(LogoWidth, LogoWidth / 2).At(0, 30);
        logo.AddImage(TitleArt.Logo(), Color.White).PreserveAspect = true;
        logo.LocalScale = new Vector3(0.7f, 0.7f, 1);
        logo.ScaleTo(Vector3.One, LogoPopSeconds).SetEase(Ease.OutBack);
        var black = root.Child("Black").Fill();
        black.AddImage(null, Color.Black);
        var group = black.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Built inactive, so that the cover is set before the splash wakes and checks it.
        var splash = new SceneObject("SplashScreen");
        splash.SetActive(false);
        splash.Transform.SetParent(canvas.Transform, false);
        splash.AddComponent<SplashScreen>().black = group;
        splash.SetActive(true);
    }
}
