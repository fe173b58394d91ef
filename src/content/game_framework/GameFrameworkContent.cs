using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Content.GameFramework;

/// <summary>The resources that the game framework's controllers are made from, registered by path at start.</summary>
public static class GameFrameworkContent
{
    public static void Register()
    {
        // The game's persistent object; it carries nothing of its own yet beyond what the controller adds.
        Resources.Register(GameController.ObjectTemplateName, new Template(GameController.ObjectTemplateName, static _ => { }));
        Resources.Register(CurrencyController.TemplatePath, new Template("CurrencyController", static root =>
            root.AddComponent(new CurrencyController { mainCurrency = Currencies.Coins, secondCurrency = Currencies.Gems })));
        Resources.Register(SoundsController.TemplatePath, () => SoundsContent.Template());
        Resources.Register(WindowsManager.TemplatePath, () => WindowsContent.Template());
        // No debug panel ships yet; the settings exist so that the developer build can look for one.
        Resources.Register(DebugConfig.configPath, new DebugConfig());
        // Reached only through --scene, which the program takes with --dev alone.
        WindowsPreviewScene.Register();
    }
}
