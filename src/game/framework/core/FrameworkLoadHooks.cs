using Arbolith.Stage;
using Arbolith.Utils;
using Ropeburn.Platform;

namespace Arbolith;

/// <summary>
/// The two moments at which the engine starts the framework: before the first scene loads (the folders are
/// copied) and after it has loaded (the main thread is recorded and the facade starts when configured to).
/// The game's entry point calls <see cref="Install"/> once, before it loads its first scene; nothing runs
/// from a static constructor.
/// </summary>
public static class FrameworkLoadHooks
{
    private static bool installed;

    /// <summary>Runs the first hook now and the second once the next scene has loaded.</summary>
    public static void Install()
    {
        if (installed)
            return;
        installed = true;
        BeforeFirstScene();
        Scenes.SceneLoaded += OnFirstSceneLoaded;
    }

    public static void BeforeFirstScene() => Application.CacheRuntimeValues();

    public static void AfterFirstScene()
    {
        ThreadUtility.SetMainThreadId();
        Core.AutoStart();
    }

    private static void OnFirstSceneLoaded(Scene scene, LoadMode mode)
    {
        Scenes.SceneLoaded -= OnFirstSceneLoaded;
        AfterFirstScene();
    }
}
