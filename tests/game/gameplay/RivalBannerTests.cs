/*
 * Shows that the rival's banner title follows both the current rival and the active language. The
 * test body runs inside a fresh game: it makes a LevelChunk current, lets a RivalBanner fill a
 * Label, then switches the language and reads the same Label again.
 */
using Ropeburn.Gameplay;
using Ropeburn.Platform;
using Ropeburn.Platform.Ui;
using Ropeburn.TestSupport;

namespace Ropeburn.Game.Tests.Gameplay;

public class RivalBannerTests
{
    [Fact]
    public void The_banner_shows_the_rivals_name_in_the_active_language_and_asks_for_no_missing_text() =>
        FreshGame.Run(typeof(RivalBannerTests), nameof(Banner));

    public static void Banner()
    {
        var service = Localization.LocalizationBoot.Start(Localization.LocalizationBoot.Config(), Arbolith.Localization.SystemLanguage.English);
        var missing = new List<string>();
        // Gathers log messages about missing translations. The handler is attached before the
        // banner exists, so its first lookup is covered too.
        EngineLog.MessageLogged += m =>
        {
            if (m.Text.Contains("not found in localization", StringComparison.Ordinal))
                missing.Add(m.Text);
        };
        var rival = new SceneObject("Rival").AddComponent(new LevelChunk { settings = new ChunkSettings { title = "rival_farmer_fred" } });
        LevelChunk.CurrentChunk = rival;
        var title = new SceneObject("Title").AddComponent(new Label());
        new SceneObject("Banner").AddComponent(new RivalBanner { title = title });
        // The banner is not told about either change; it gets a few frames to write the title
        // itself.
        Frames.Run(3);
        Assert.Equal("Farmer Fred", title.Text);
        service.SetActiveLanguage("German");
        Frames.Run(3);
        Assert.Equal("Bauer Fred", title.Text);
        Assert.Empty(missing);
    }
}
