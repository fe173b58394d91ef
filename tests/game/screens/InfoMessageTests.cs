using Arbolith;
using Ropeburn.Content;
using Ropeburn.Content.Localization;
using Ropeburn.GameFramework;
using Ropeburn.Platform;
using Ropeburn.Screens;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Screens;

public class InfoMessageTests
{
    [Fact]
    public void A_toast_stays_its_time_slides_away_hides_and_ignores_requests_while_up() => FreshGame.Run(typeof(InfoMessageTests), nameof(Toast));

    public static void Toast()
    {
        GameLoop.Start();
        var folder = FreshGame.NewDataFolder();
        App.DataPath = folder;
        Prefs.Open(folder);
        GameContent.Boot();
        Frames.Until(() => Core.IsInitialized, 10, "the framework");
        var window = WindowsManager.Generic.infoMessage!;

        // A translation key is shown translated.
        InfoMessage.Show(TranslationKeys.TrackingTitle, 3f);
        Frames.Run();
        var hidden = 0;
        window.Hidden += () => hidden++;
        var toast = (InfoMessage)window.Window;
        Assert.Equal("Keep Ropeburn free", toast.text!.Text);
        var start = toast.content!.LocalPosition;

        // A second request while the first is up changes nothing, also not its time.
        Frames.RunSeconds(1.5);
        InfoMessage.Show("Another one", 5f);
        Frames.RunSeconds(1.3);
        Assert.True(toast.IsShowing);
        Assert.Equal("Keep Ropeburn free", toast.text.Text);
        Assert.Equal(start, toast.content.LocalPosition);

        // At three seconds it starts moving away, and hides once the move is over.
        Frames.RunSeconds(0.3);
        Assert.False(toast.IsShowing);
        Assert.NotEqual(start, toast.content.LocalPosition);
        InfoMessage.Show("Still not", 1f);
        Frames.Until(() => hidden == 1, 2, "the toast to hide");
        Assert.Equal("Keep Ropeburn free", toast.text.Text);

        // The next one starts from the toast's place again, and any other text is shown as it is.
        InfoMessage.Show("Saved!", 1f);
        Frames.Run();
        Assert.Equal("Saved!", toast.text.Text);
        Assert.Equal(start, toast.content.LocalPosition);
        Assert.Equal(0, EngineLog.ErrorCount);
    }
}
