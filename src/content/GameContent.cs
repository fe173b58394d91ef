using Ropeburn.Content.GameFramework;
using Ropeburn.Content.Levels;
using Ropeburn.Content.Vehicles;
using Ropeburn.GameFramework;
using Ropeburn.Platform;

namespace Ropeburn.Content;

/// <summary>
/// Everything an editor would have set up, registered in one place: scenes, templates, configuration. The
/// desktop program and the playtest both start the game through <see cref="Boot"/>, so they run the same content.
/// </summary>
public static class GameContent
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = Sdk.SplashScene.Name;

    private static bool registered;

    /// <summary>Registers all content; safe to call more than once.</summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        Resources.TextFolder = Path.Combine(AppContext.BaseDirectory, "Resources");
        Localization.LocalizationContent.Register();
        GameFrameworkContent.Register();
        VehiclesContent.Register();
        // The part-based car and the garage.
        Parts.PartsContent.Register();
        Garage.GarageContent.Register();
        LevelsContent.Register();
        Toolbox.ToolboxContent.Register();
        Sdk.SdkContent.Register();
        Sdk.QualityContent.Register();
        CrossPromo.CrossPromoContent.Register();
        Screens.Level.LevelScreensContent.Register();
        Screens.Crates.CratesContent.Register();
        Screens.Debug.DeveloperTools.Register();
        Screens.Menu.MenuContent.Register();
    }

    /// <summary>Registers the content and loads the first scene, or the named one when it exists.</summary>
    public static void Boot(string? scene = null)
    {
        Register();
        // The save is looked over before anything reads it: a hand-edited or damaged value must not stop the game.
        SaveRules.Check();
        Arbolith.FrameworkLoadHooks.Install();
        GameController.ApplicationLoaded();
        var name = scene ?? FirstScene;
        if (Scenes.IsRegistered(name))
            Scenes.Load(name);
        else
            EngineLog.Warning($"No scene is registered as '{name}'");
    }
}
