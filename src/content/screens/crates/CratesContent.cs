using Ropeburn.Gameplay.Crates;
using Ropeburn.Platform;

namespace Ropeburn.Content.Screens.Crates;

/// <summary>Registers the crates controller's template, made on first use, and the scenes to look at a crate in.</summary>
public static class CratesContent
{
    public static void Register()
    {
        Resources.Register(CratesController.TemplatePath, static () => CratesStage.Template());
        CratesPreviewScene.Register();
    }
}
