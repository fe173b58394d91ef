using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Screens;
using SkiaSharp;

namespace Ropeburn.Content.Screens.Level;

/// <summary>What the level's screens register: the tutorials' host, the how-to-play tutorial and its window, and the video icon of rich texts.</summary>
public static class LevelScreensContent
{
    /// <summary>The drawn video icon that the dial's button shows as "&lt;sprite=0&gt;".</summary>
    public static readonly InlineSpriteSheet VideoSprites = new InlineSpriteSheet { SetName = "video" }.Add(0, static () => ScreenKit.IconImage(Icon.Video));

    /// <summary>The other video icon that remote configuration may pick for the dial's button: a round play badge.</summary>
    public static readonly InlineSpriteSheet VideoBadgeSprites = new InlineSpriteSheet { SetName = "video_badge" }.Add(0, static () => PlayBadge(96));

    /// <summary>The video icon that the dial's button starts with, before remote configuration says otherwise.</summary>
    public const int VideoIconVariant = 0;

    /// <summary>The tutorial window, shown over everything.</summary>
    public static readonly WindowConfig TutorialWindow = new() { template = TutorialContent.Window(), defaultOptions = new(0f, 0.3f) };

    public static readonly Tutorial HowToPlay = new() { name = "tutorialHowToPlay", tutorialTemplate = TutorialContent.HowToPlay(), gotItButtonDelay = 1.5f };

    private static bool registered;

    private static SKImage PlayBadge(int size)
    {
        using var bitmap = PictureCanvas.Draw(size, size, c =>
        {
            c.Scale(size / 100f);
            using var badge = IconStyle.Circle(50, 50, 42);
            IconStyle.Shape(c, badge, Palette.Video);
            using var play = new SKPath();
            play.MoveTo(40, 30);
            play.LineTo(70, 50);
            play.LineTo(40, 70);
            play.Close();
            using var white = PictureCanvas.Fill(SKColors.White);
            white.PathEffect = SKPathEffect.CreateCorner(4);
            c.DrawPath(play, white);
        });
        return SKImage.FromBitmap(bitmap);
    }

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        Resources.Register(TutorialsController.TemplatePath, new Template(TutorialsController.TemplatePath, static root => root.AddComponent(new TutorialsController())));
    }
}
