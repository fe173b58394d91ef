using Ropeburn.Platform;

namespace Ropeburn.GameFramework;

/// <summary>
/// Keeps the game's persistent objects across scene loads, including one made while a scene is being built:
/// such an object has had no creation hooks yet, and once moved out of the scene the build would not switch
/// it on, so it is switched on at the start of the next frame instead.
/// </summary>
internal static class Survivors
{
    public static void Keep(SceneObject obj, Func<bool> created)
    {
        SceneObject.DontDestroyOnLoad(obj);
        if (created())
            return;
        MainThread.Run(() =>
        {
            if (created() || obj.IsDestroyed || !obj.ActiveSelf)
                return;
            obj.SetActive(false);
            obj.SetActive(true);
        });
    }
}
