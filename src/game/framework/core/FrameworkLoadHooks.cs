using Arbolith.Stage;
using Arbolith.Utils;

namespace Arbolith;

/// <summary>
/// The two moments at which the engine starts the framework: before the first scene loads (the folders are
/// copied) and after it has loaded (the main thread is recorded and the facade starts when configured to).
/// The game's entry point calls them; nothing runs from a static constructor.
/// </summary>
public static class FrameworkLoadHooks
{
    public static void BeforeFirstScene() => Application.CacheRuntimeValues();

    public static void AfterFirstScene()
    {
        ThreadUtility.SetMainThreadId();
        Core.AutoStart();
    }
}
