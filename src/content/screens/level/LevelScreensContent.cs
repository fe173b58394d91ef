using Ropeburn.Content.Kits.Pictures;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Screens;

namespace Ropeburn.Content.Screens.Level;

/// <summary>What the level's screens register: the tutorials' host, the how-to-play tutorial and its window, and the video icon of rich texts.</summary>
public static class LevelScreensContent
{
    /// <summary>The drawn video icon that the dial's button shows as "&lt;sprite=0&gt;".</summary>
    public static readonly InlineSpriteSheet VideoSprites = new InlineSpriteSheet { SetName = "video" }.Add(0, static () => ScreenKit.IconImage(Icon.Video));

    /// <summary>The tutorial window, shown over everything.</summary>
    public static readonly WindowConfig TutorialWindow = new() { template = TutorialContent.Window(), defaultOptions = new(0f, 0.3f) };

    public static readonly Tutorial HowToPlay = new() { name = "tutorialHowToPlay", tutorialTemplate = TutorialContent.HowToPlay(), gotItButtonDelay = 1.5f };

    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        Resources.Register(TutorialsController.TemplatePath, new Template(TutorialsController.TemplatePath, static root => root.AddComponent(new TutorialsController())));
    }
}
